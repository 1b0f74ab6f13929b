/*
 * Checks that GameManager hands out one shared object that starts at zero, and that ResetChoices
 * clears the choices but not everything.
 */
using Game;

namespace Game.Tests.core;

public class GameManagerTests
{
    [Fact]
    public void First_access_gives_one_zeroed_object_and_the_reset_keeps_the_drag_origin()
    {
        // Drops an instance left by an earlier test, so the next access creates a new one.
        GameManager.ResetForNewRun();
        var gm = GameManager.Instance;
        Assert.Same(gm, GameManager.Instance);
        Assert.Equal(0, gm.main_sweet + gm.candy_mold + gm.choco_mold + gm.cotton_candy_mold + gm._G_clr + gm._G_count + gm._G_drag + gm._G_eat + gm._TotalEarnCoin);
        gm.main_sweet = 2; gm.candy_mold = 3; gm.choco_mold = 4; gm.cotton_candy_mold = 5;
        gm._G_clr = 6; gm._G_count = 7; gm._G_drag = 1; gm._G_eat = 1;
        gm.is_old_position = new Vector3(1, 2, 3);
        gm._TotalEarnCoin = 40;
        // The drag origin and the 40 earned coins outlive this; the eight summed fields go back to
        // zero.
        gm.ResetChoices();
        Assert.Equal(0, gm.main_sweet + gm.candy_mold + gm.choco_mold + gm.cotton_candy_mold + gm._G_clr + gm._G_count + gm._G_drag + gm._G_eat);
        Assert.Equal(new Vector3(1, 2, 3), gm.is_old_position);
        Assert.Equal(40, gm._TotalEarnCoin);
    }
}
