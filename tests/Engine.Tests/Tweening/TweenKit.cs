using System.Numerics;
using Engine;

namespace Engine.Tests.Tweening;

/// <summary>Frame stepping and message receivers for the tween tests.</summary>
internal static class TweenKit
{
    public const float Frame = 1f / 60f;

    /// <summary>Runs whole frames of 1/60 s covering <paramref name="seconds"/>.</summary>
    public static void Run(this World w, float seconds)
    {
        int frames = (int)MathF.Round(seconds / Frame);
        for (int i = 0; i < frames; i++) w.Step(Frame);
    }

    public static void Near(float expected, float actual, float tolerance = 1e-3f)
        => Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected}, got {actual}");

    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f)
        => Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}

/// <summary>Counts the operations that tweens call by name, and when.</summary>
internal sealed class Receiver : GameComponent
{
    public int done, first, second, got;
    public readonly List<object?> args = new();
    public float doneAt = -1;

    private void Done() { done++; doneAt = GameTime.Seconds; }
    private void First() => first++;
    private void Second() => second++;
    private void Got(int value) { got++; args.Add(value); }
}

/// <summary>Answers the same operation without taking the parameter.</summary>
internal sealed class PlainReceiver : GameComponent
{
    public int got;
    private void Got() => got++;
}

/// <summary>Starts a one-second linear move from inside a sequence, in the middle of a frame, and counts frames after it.</summary>
internal sealed class SequenceStarter : GameComponent
{
    public bool duration;

    protected internal override void OnStarted() => StartSequence(Run());

    private IEnumerator<Wait> Run()
    {
        yield return Wait.Seconds(0.1f);
        if (duration) Transform.TweenLocalPositionTo(new Vector3(1, 0, 0), 1f).Eased(Easing.Linear);
        else Tweens.MoveTo(Owner, new TweenArgs { X = 1f, Time = 1f, Ease = Easing.Linear });
    }
}
