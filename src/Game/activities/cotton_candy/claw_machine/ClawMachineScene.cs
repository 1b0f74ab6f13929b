namespace Game.Activities.CottonCandy.ClawMachine;

/// <summary>
/// The claw machine's scene controller: draws which five of the thirteen sweets in the machine can be caught
/// this time, marks them and makes them catchable, and shows the "catch the sweets" banner for a moment.
/// </summary>
public sealed class ClawMachineScene : GameComponent
{
    public const int CandyCount = 13;
    /// <summary>Sorting order of a catchable sweet (the others lie a little further back).</summary>
    public const int CatchableOrder = 8;

    public static ClawMachineScene? Current => GameParts.Find<ClawMachineScene>();

    public SceneObject[] MachineSweets { get; set; } = Array.Empty<SceneObject>();
    public SceneObject[] CatchableMarkers { get; set; } = Array.Empty<SceneObject>();
    public SceneObject[] BasketSweets { get; set; } = Array.Empty<SceneObject>();
    private SceneObject[] hangingSweets = Array.Empty<SceneObject>();
    public int CatchableGroup { get; set; }
    public ParticleEmitter? BurstEffect { get; set; }
    public SoundPlayer? BurstSound { get; set; }
    private Vector3 touchPoint;
    public SceneObject? CollectBanner { get; set; }
    /// <summary>Where the banner shows (local y), beside the machine and below the top bar, and where it waits out of sight.</summary>
    public float BannerShownY { get; set; } = 1f;
    public float BannerAwayY { get; set; } = 6.5f;
    public const float BannerSeconds = 5f;

    /// <summary>The sweets that can be caught in game <paramref name="group"/> (0, 1 or 2): every third one from the group's own, and the last one always.</summary>
    public static int[] Catchable(int group) => new[] { group, group + 3, group + 6, group + 9, 12 };

    protected override void OnStarted()
    {
        CatchableGroup = GameRandom.Range(0, 3);
        GameParts.Register(this);
        foreach (int i in Catchable(CatchableGroup))
        {
            StepActions.Show(At(CatchableMarkers, i));
            var candy = At(MachineSweets, i);
            if (!Alive(candy)) continue;
            var box = candy.GetComponent<BoxCollider>();
            if (Alive(box)) box.Enabled = true;
            var sprite = candy.GetComponent<SpriteDrawer>();
            if (Alive(sprite)) sprite.Order = CatchableOrder;
        }
        StartSequence(Intro());
    }

    private IEnumerator<Wait> Intro()
    {
        yield return Wait.Seconds(0.1f);
        // It grows in beside the machine, clear of the bar, the claw and its hint, and shrinks away again.
        if (Alive(CollectBanner)) yield return Wait.Run(BannerShow.Play(CollectBanner, BannerShownY, BannerSeconds, BannerAwayY));
    }

    /// <summary>The touch burst: a pop and a burst under the finger.</summary>
    public void PlayTouchBurst() => StartSequence(TouchBurst.Run(0.0001f, null, BurstSound, BurstEffect, w => touchPoint = w));

    private static SceneObject? At(SceneObject[] list, int i) => i >= 0 && i < list.Length ? list[i] : null;
}
