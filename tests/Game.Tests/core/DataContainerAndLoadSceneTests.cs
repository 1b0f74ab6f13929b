/*
 * Checks that a DataContainer turns its three selectors into a sprite, and that LoadScene opens
 * the right scene. The first test builds a fixture scene around an uneven table, changes the
 * selectors and looks at the drawn sprite; the second calls the button methods directly and
 * watches the active scene and the preferences.
 */
using Engine;
using Engine.Layout;
using Engine.Testing;
using Game.Tests.scenes;

namespace Game.Tests.core;

public class DataContainerAndLoadSceneTests
{
    private static Sprite S(string name) => new("test/" + name);

    /// <summary>Two main items; the first has two sub-items with two and three colours, the second one sub-item with one.</summary>
    private static MainSelection[] Table() => new[]
    {
        new MainSelection { _SubItem = new[]
        {
            new SubCategory { _ItemColor = new ItemColor { itemColor = new[] { S("a1c1"), S("a1c2") } } },
            new SubCategory { _ItemColor = new ItemColor { itemColor = new[] { S("a2c1"), S("a2c2"), S("a2c3") } } },
        } },
        new MainSelection { _SubItem = new[] { new SubCategory { _ItemColor = new ItemColor { itemColor = new[] { S("b1c1") } } } } },
    };

    /// <summary>
    /// The last two cases point at gaps: the second item has no second sub-item, and the first
    /// sub-item has no third colour.
    /// </summary>
    [Theory]
    [InlineData(MainItem.Item1, SubItem.SubItem1, _Color.Color2, "test/a1c2")]
    [InlineData(MainItem.Item1, SubItem.SubItem2, _Color.Color3, "test/a2c3")]
    [InlineData(MainItem.Item2, SubItem.SubItem1, _Color.Color1, "test/b1c1")]
    [InlineData(MainItem.Item2, SubItem.SubItem2, _Color.Color1, "start")]
    [InlineData(MainItem.Item1, SubItem.SubItem1, _Color.Color3, "start")]
    public void The_three_selectors_pick_the_sprite_on_the_next_frame_and_a_gap_in_the_table_keeps_the_sprite(MainItem main, SubItem sub, _Color color, string shown)
    {
        DataContainer? container = null;
        var host = GameHost.Start("Data_Fixture", extraScenes: w => w.Scenes.Register("Data_Fixture", () =>
        {
            container = Build.Object("Shown").Sprite("start").With<DataContainer>(d => d._MainItem = Table());
        }));
        host.Frame();
        // The default selectors have already replaced "start" with the first colour of the first
        // sub-item.
        Assert.Equal("test/a1c1", container!.GetComponent<SpriteDrawer>()!.Sprite!.Path);
        (container._Main, container._SubItem, container._color) = (main, sub, color);
        // Going back to "start" makes a kept sprite tell apart from one picked out of the table.
        container.GetComponent<SpriteDrawer>()!.Sprite = new Sprite("start");
        host.Frames(2);
        Assert.Equal(shown, container.GetComponent<SpriteDrawer>()!.Sprite!.Path);
        // A gap has to be passed over quietly, without an exception in the log.
        Assert.DoesNotContain(host.Log, l => l.Contains("Exception"));
    }

    [Fact]
    public void LoadScene_buttons_open_their_scene_and_a_character_choice_is_stored()
    {
        var host = GameHost.Start(SceneNames.Selection_1);
        host.Frame();
        // The two methods find their scene differently: LoadMomDress uses the object's own
        // _SceneName, SelectCharacter the static _LevelName, which must be set before the call.
        var loader = new SceneObject("Loader").AddComponent<LoadScene>();
        loader._SceneName = SceneNames.Main_Scene;
        loader.LoadMomDress();
        host.Frame();
        Assert.Equal(SceneNames.Main_Scene, host.ActiveScene);

        var chooser = new SceneObject("Chooser").AddComponent<LoadScene>();
        LoadScene._LevelName = SceneNames.Selection_2;
        chooser.SelectCharacter(4);
        host.Frame();
        Assert.Equal(4, host.Prefs.GetInt("Selected_Ch"));
        Assert.Equal(SceneNames.Selection_2, host.ActiveScene);
    }
}
