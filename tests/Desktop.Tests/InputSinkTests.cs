/*
 * Feeds wheel turns into the engine through the window's input sink and steps the world once after
 * each, while a component in the scene records what the game reads in every update.
 */
namespace Desktop.Tests;

/// <summary>The window's feed into the engine's input, without a window.</summary>
public class InputSinkTests
{
    private sealed class WheelReader : GameComponent
    {
        public readonly List<float> Turns = [];
        protected override void Update() => Turns.Add(PlayerInput.WheelTurn);
    }

    [Fact]
    public void The_wheel_read_each_frame_reaches_the_game_once_in_the_next_frame()
    {
        var world = new World();
        world.Scenes.Register("Reading", () => new SceneObject("reader").AddComponent<WheelReader>());
        world.LoadFirstScene();
        var sink = new Input.EngineInputSink(world);
        foreach (var turn in new[] { 0f, 1f, 0f, -2.5f })
        {
            // The turn is handed over before the step, so that this step's update reads it.
            sink.Wheel(turn);
            world.Step(1f / 60);
        }
        world.MakeCurrent();
        var reader = SceneObject.FindFirst<WheelReader>()!;
        // Updates run before the loop would add readings of their own, so the last four are
        // compared.
        Assert.Equal(new[] { 0f, 1f, 0f, -2.5f }, reader.Turns.TakeLast(4));
        Assert.Equal(-2.5f, sink.LastWheel);
    }
}
