namespace Game.Effects;

/// <summary>Bobs left by 0.2 (and to z −1).</summary>
public sealed class RightArrowEffect : BobEffect
{
    private protected override Vector3 Target(Vector3 p) => new(p.X - 0.2f, p.Y, -1f);
}
