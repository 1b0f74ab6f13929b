using Engine;
using Engine.Testing;

namespace Game.Tests.activities.chocolate;

public class MakingSceneTests
{
    [Fact]
    public void Playing_the_scene_through()
    {
        var host = ChocolateHost.Start(ChocolateScenes.Making);
        host.Run(0.8f);
        Assert.Equal(4.73f, host.Local("jug").X, 2);
        host.Drag("jug", "pan_coll");
        host.Run(4f);
        Assert.Equal(1f, host.Object("pan_water").transform.localScale.X, 2);
        Assert.Equal(4.73f, host.Local("sugar_bottle").X, 2);
        host.Drag("sugar_bottle", "pan_coll");
        host.Run(6f);
        Assert.Equal(4.73f, host.Local("chocolate_piece").X, 2);
        host.Drag("chocolate_piece", "pan_coll");
        host.Run(7.5f);
        Assert.True(host.Get<ToolkitButton>("stove_switch").enabled);
        host.Tap("stove_switch");
        host.Run(5f);
        Assert.Equal(Vector3.Zero, host.Local(SharedNext.ObjectName));
    }
}
