namespace Game.Activities.CottonCandy.ClawMachine;

/// <summary>
/// The claw machine's scene controller: draws which five of the thirteen sweets in the machine can be caught
/// this time, marks them and makes them catchable, and slides the "catch the sweets" banner in and out.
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
        if (Alive(CollectBanner)) StepActions.MoveLocalY(CollectBanner, 1.0f, 0.5f);
        yield return Wait.Seconds(2.5f);
        if (Alive(CollectBanner)) StepActions.MoveLocalY(CollectBanner, 6.5f, 4.5f);
    }

    /// <summary>The touch burst: a pop and a burst under the finger.</summary>
    public void PlayTouchBurst() => StartSequence(TouchBurst.Run(0.0001f, null, BurstSound, BurstEffect, w => touchPoint = w));

    private static SceneObject? At(SceneObject[] list, int i) => i >= 0 && i < list.Length ? list[i] : null;
}
