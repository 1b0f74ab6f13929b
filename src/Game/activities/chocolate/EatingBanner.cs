namespace Game.Activities.Chocolate;

/// <summary>What the eating scenes share: the ad banner and the tap-to-eat banner's slide.</summary>
public static class EatingBanner
{
    /// <summary>Local y of the tap-to-eat banner once it has left again.</summary>
    public const float AwayY = 6.5f;

    /// <summary>Asks for the ad banner (it does nothing until the ad configuration is in the build).</summary>
    public static void ShowAdBanner() { }

    /// <summary>How long the tap-to-eat banner shows, from 0.1 s after the scene starts.</summary>
    public const float ShownSeconds = 4.7f;

    /// <summary>
    /// The tap-to-eat banner grows in at its place (local y 0), below the top bar and above the sweet, stays and
    /// shrinks away again: it never crosses the bar on its way.
    /// </summary>
    public static IEnumerator<Wait> Slide(SceneObject banner)
    {
        yield return Wait.Seconds(0.1f);
        yield return Wait.Run(BannerShow.Play(banner, 0f, ShownSeconds, AwayY));
    }
}
