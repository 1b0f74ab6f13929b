namespace Game.Activities.Chocolate;

/// <summary>
/// A banner that tells the child what to do without covering the top bar or the play: it grows in at its own place,
/// stays, and shrinks away, rather than slide in across the bar.
/// </summary>
public static class BannerShow
{
    public const float GrowSeconds = 0.4f, ShrinkSeconds = 0.4f;

    /// <summary>
    /// Shows <paramref name="banner"/> at local y <paramref name="y"/> for <paramref name="seconds"/> in all (growing and
    /// shrinking included), then puts it back at local y <paramref name="awayY"/>, out of sight, at its own size.
    /// </summary>
    public static IEnumerator<Wait> Play(SceneObject banner, float y, float seconds, float awayY)
    {
        var t = banner.Transform;
        var size = t.LocalScale;
        var at = t.LocalPosition;
        t.LocalPosition = new Vector3(at.X, y, at.Z);
        t.LocalScale = new Vector3(0, 0, size.Z);
        Tweens.ScaleTo(banner, new TweenArgs { X = size.X, Y = size.Y, Time = GrowSeconds, Ease = Easing.OutQuad });
        yield return Wait.Seconds(seconds - ShrinkSeconds);
        Tweens.ScaleTo(banner, new TweenArgs { X = 0, Y = 0, Time = ShrinkSeconds, Ease = Easing.InQuad });
        yield return Wait.Seconds(ShrinkSeconds);
        if (!EngineObject.Alive(banner)) yield break;
        Tweens.Stop(banner);
        t.LocalPosition = new Vector3(at.X, awayY, at.Z);
        t.LocalScale = size;
    }
}
