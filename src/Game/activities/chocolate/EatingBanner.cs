namespace Game.Activities.Chocolate;

/// <summary>What the eating scenes share: the ad banner and the tap-to-eat banner's slide.</summary>
public static class EatingBanner
{
    /// <summary>Local y of the tap-to-eat banner once it has left again.</summary>
    public const float AwayY = 6.5f;

    /// <summary>Asks for the ad banner (it does nothing until the ad configuration is in the build).</summary>
    public static void ShowAdBanner() { }

    /// <summary>The tap-to-eat banner comes down to y 0 (local) in 2.5 s and at once goes back up to y 6.5 in 4.5 s, linear.</summary>
    public static IEnumerator<Wait> Slide(SceneObject banner)
    {
        yield return Wait.Seconds(0.1f);
        StepActions.MoveLocalY(banner, 0f, 2.5f);
        yield return Wait.Seconds(2.5f);
        StepActions.MoveLocalY(banner, AwayY, 4.5f);
    }
}
