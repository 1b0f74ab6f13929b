/*
 * Checks two components: the selector that turns three enum values into one sprite of a nested
 * table, and the loader that buttons use to change scenes. The selector test builds its own
 * one-object scene from Table(), while the loader test starts the sweet selection scene and adds
 * loaders by hand. In both, a change is made first and frames are run before its effect is
 * asserted.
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
    private static SpriteTableEntry[] Table() => new[]
    {
        new SpriteTableEntry { SubEntries = new[]
        {
            new SpriteTableSubEntry { ColorSet = new SpriteTableColorSet { Sprites = new[] { S("a1c1"), S("a1c2") } } },
            new SpriteTableSubEntry { ColorSet = new SpriteTableColorSet { Sprites = new[] { S("a2c1"), S("a2c2"), S("a2c3") } } },
        } },
        new SpriteTableEntry { SubEntries = new[] { new SpriteTableSubEntry { ColorSet = new SpriteTableColorSet { Sprites = new[] { S("b1c1") } } } } },
    };

    /// <summary>
    /// The first three rows address entries that exist, such as Item1, SubItem2, Color3 for the
    /// third sprite of the second sub-item. The last two hit gaps: Item2 has no second sub-item,
    /// and the first sub-item of Item1 has only two colours.
    /// </summary>
    [Theory]
    [InlineData(SpriteTableEntryNumber.Item1, SpriteTableSubEntryNumber.SubItem1, SpriteTableColorNumber.Color2, "test/a1c2")]
    [InlineData(SpriteTableEntryNumber.Item1, SpriteTableSubEntryNumber.SubItem2, SpriteTableColorNumber.Color3, "test/a2c3")]
    [InlineData(SpriteTableEntryNumber.Item2, SpriteTableSubEntryNumber.SubItem1, SpriteTableColorNumber.Color1, "test/b1c1")]
    [InlineData(SpriteTableEntryNumber.Item2, SpriteTableSubEntryNumber.SubItem2, SpriteTableColorNumber.Color1, "start")]
    [InlineData(SpriteTableEntryNumber.Item1, SpriteTableSubEntryNumber.SubItem1, SpriteTableColorNumber.Color3, "start")]
    public void The_three_selectors_pick_the_sprite_on_the_next_frame_and_a_gap_in_the_table_keeps_the_sprite(SpriteTableEntryNumber main, SpriteTableSubEntryNumber sub, SpriteTableColorNumber color, string shown)
    {
        SpriteTableSelector? container = null;
        var host = GameHost.Start("Data_Fixture", extraScenes: w => w.Scenes.Register("Data_Fixture", () =>
        {
            container = Build.Object("Shown").Sprite("start").With<SpriteTableSelector>(d => d.Entries = Table());
        }));
        // With the selectors untouched, the first frame already replaces "start" by a1c1, the
        // first sprite at every level of the table.
        host.Frame();
        Assert.Equal("test/a1c1", container!.GetComponent<SpriteDrawer>()!.Sprite!.Path);
        (container.EntryNumber, container.SubEntryNumber, container.ColorNumber) = (main, sub, color);
        // Without putting "start" back, a gap would leave a1c1 on show and could not be told from
        // a selector that fell back to the first entry.
        container.GetComponent<SpriteDrawer>()!.Sprite = new Sprite("start");
        host.Frames(2);
        Assert.Equal(shown, container.GetComponent<SpriteDrawer>()!.Sprite!.Path);
        Assert.DoesNotContain(host.Log, l => l.Contains("Exception"));
    }

    [Fact]
    public void LoadScene_buttons_open_their_scene_and_a_character_choice_is_stored()
    {
        var host = GameHost.Start(SceneNames.SweetSelection);
        host.Frame();
        var loader = new SceneObject("Loader").AddComponent<NamedSceneLoader>();
        loader.SceneName = SceneNames.MainScene;
        loader.LoadMomDress();
        host.Frame();
        Assert.Equal(SceneNames.MainScene, host.ActiveScene);

        // SceneName is left unset on this loader: SelectCharacter takes its destination from
        // CrossSceneState and stores the chosen number under "Selected_Ch".
        var chooser = new SceneObject("Chooser").AddComponent<NamedSceneLoader>();
        CrossSceneState.Current.CharacterSceneName = SceneNames.ShapeSelection;
        chooser.SelectCharacter(4);
        host.Frame();
        Assert.Equal(4, host.Prefs.GetInt("Selected_Ch"));
        Assert.Equal(SceneNames.ShapeSelection, host.ActiveScene);
    }
}
