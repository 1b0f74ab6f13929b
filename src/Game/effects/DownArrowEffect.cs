namespace Game.Effects;

/// <summary>Bobs down by 0.2 (and to z −1).</summary>
public sealed class DownArrowEffect : BobEffect
{
    private protected override Vector3 Target(Vector3 p) => new(p.X, p.Y - 0.2f, -1f);
}
