using Engine;
using Engine.Testing;
using Game.Tests.scenes;

namespace Game.Tests.activities.minigame;

/// <summary>The bird game, headless at a chosen frame step, with a finger that taps at given game times.</summary>
internal sealed class BirdHost
{
    public readonly TestHost Host;
    public readonly float Step;
    private int _frames;

    public BirdHost(float step = 1f / 60f)
    {
        GameParts.Replace<BirdGame>(null);
        GameParts.Replace<CoinWallet>(null);
        Step = step;
        Host = GameHost.Start(SceneNames.BirdMiniGame, GameHost.Consented, fixedDelta: step);
    }

    public BirdGame Control => BirdGame.Current!;
    public Bird Bird => Host.Object("Bird").GetComponent<Bird>()!;
    public Vector3 BirdAt => Host.Object("Bird").Transform.Position;
    /// <summary>Seconds of game time since the scene was built.</summary>
    public double Now => _frames * (double)Step;

    public void Frame()
    {
        Host.Frame();
        _frames++;
    }

    /// <summary>Steps until <paramref name="seconds"/> of game time have passed since the scene was built.</summary>
    public void RunTo(double seconds)
    {
        while (Now < seconds - 1e-9) Frame();
    }

    /// <summary>A tap that lands at game time <paramref name="at"/>: the press frame starts there.</summary>
    public void TapAt(double at)
    {
        RunTo(at);
        Host.World.Input.SetPointer(new Vector2(960, 540), true);
        Frame();
        Host.World.Input.SetPointer(new Vector2(960, 540), false);
    }

    /// <summary>Plays the taps, then flies on until the game is over (or <paramref name="until"/>); returns when it ended.</summary>
    public double? Fly(IEnumerable<double> taps, double until = 60)
    {
        foreach (var t in taps)
        {
            if (Control.IsOver) break;
            TapAt(t);
        }
        while (!Control.IsOver && Now < until) Frame();
        return Control.IsOver ? Now : null;
    }

    /// <summary>The name of what the bird ran into (the line logged before "What was that").</summary>
    public string? HitName
    {
        get
        {
            var log = Host.Log;
            int i = log.ToList().IndexOf("What was that");
            return i > 0 ? log[i - 1] : null;
        }
    }
}
