
/*
 * Checks the state that is carried between scenes. Current must return the same zeroed object on
 * repeated access, and ResetChoices must clear the choices but leave DragOrigin and the earned
 * coins alone.
 */
namespace Game.Tests.core;

public class GameManagerTests
{
    [Fact]
    public void First_access_gives_one_zeroed_object_and_the_reset_keeps_the_drag_origin()
    {
        CrossSceneState.ResetForNewRun();
        var gm = CrossSceneState.Current;
        Assert.Same(gm, CrossSceneState.Current);
        Assert.Equal(0, gm.ChosenSweet + gm.CandyShape + gm.ChocolateShape + gm.CottonCandyShape + gm.CandyColor + gm.FilledCandyCavities + gm.StickCollectsFloss + gm.CottonCandyReadyToEat + gm.SceneCoinsEarned);
        // The values are non-zero and positive, so a choice that the reset forgot would keep the
        // later sum above zero.
        gm.ChosenSweet = 2; gm.CandyShape = 3; gm.ChocolateShape = 4; gm.CottonCandyShape = 5;
        gm.CandyColor = 6; gm.FilledCandyCavities = 7; gm.StickCollectsFloss = 1; gm.CottonCandyReadyToEat = 1;
        gm.DragOrigin = new Vector3(1, 2, 3);
        gm.SceneCoinsEarned = 40;
        gm.ResetChoices();
        Assert.Equal(0, gm.ChosenSweet + gm.CandyShape + gm.ChocolateShape + gm.CottonCandyShape + gm.CandyColor + gm.FilledCandyCavities + gm.StickCollectsFloss + gm.CottonCandyReadyToEat);
        Assert.Equal(new Vector3(1, 2, 3), gm.DragOrigin);
        Assert.Equal(40, gm.SceneCoinsEarned);
    }
}
