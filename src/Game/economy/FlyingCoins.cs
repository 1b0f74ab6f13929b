namespace Game.Economy;

/// <summary>
/// The coins a handler flies to the coin bar, kept once they have landed and used again for the next award, so
/// that a coin costs no new object once a few have flown. A coin at rest is hidden (under the handler, or made ahead
/// where a shower will fall); one taken is put back as a fresh copy of the prefab would be (its place under the coin
/// parent, size, turn and colour).
/// Also the tween settings of a flight.
/// </summary>
public sealed class FlyingCoins
{
    private readonly Stack<SceneObject> spare = new(16);

    /// <summary>The coin's turn as it lands: to 90° and back, for as long as it lives.</summary>
    public static readonly TweenArgs Turn = new() { Z = 90f, Time = 0.7f, Ease = Easing.Linear, Loop = LoopType.PingPong };

    /// <summary>A coin under <paramref name="parent"/>, as a new copy of <paramref name="prefab"/> would be.</summary>
    public SceneObject Take(SceneObject prefab, Transform parent)
    {
        while (spare.TryPop(out var coin))
        {
            if (!EngineObject.Alive(coin)) continue;
            var t = coin.Transform;
            t.SetParent(parent, worldPositionStays: false);
            t.LocalPosition = prefab.Transform.LocalPosition;
            t.LocalRotation = prefab.Transform.LocalRotation;
            t.LocalScale = prefab.Transform.LocalScale;
            var image = coin.GetComponent<ScreenImage>();
            var original = prefab.GetComponent<ScreenImage>();
            if (image is not null && original is not null) image.Color = original.Color;
            coin.SetShown(prefab.IsShown);
            return coin;
        }
        return EngineObject.Copy(prefab, parent)!;
    }

    /// <summary>
    /// Makes spare coins ahead, hidden under <paramref name="rest"/>, until <paramref name="count"/> wait there: a
    /// shower of coins then costs its new objects once, at its start, and none while it falls.
    /// </summary>
    public void Fill(SceneObject prefab, Transform rest, int count)
    {
        while (spare.Count < count)
        {
            var coin = EngineObject.Copy(prefab, rest)!;
            coin.SetShown(false);
            spare.Push(coin);
        }
    }

    /// <summary>A landed coin goes to rest, hidden under <paramref name="rest"/>, its tweens stopped.</summary>
    public void Put(SceneObject coin, Transform rest)
    {
        Tweens.Stop(coin);
        coin.SetShown(false);
        coin.Transform.SetParent(rest, worldPositionStays: false);
        spare.Push(coin);
    }

    /// <summary>The 1 s flight to the bar's local position (eased as the duration tweens are by default).</summary>
    public static TweenArgs ToBar(Vector3 bar) => new() { To = bar, Local = true, Time = 1f, Ease = DurationTweens.DefaultEase };

    /// <summary>The 0.7 s scale to <paramref name="size"/> as the coin lands.</summary>
    public static TweenArgs Landing(float size) => new() { X = size, Y = size, Time = 0.7f, Ease = Easing.Linear, Loop = LoopType.None };
}
