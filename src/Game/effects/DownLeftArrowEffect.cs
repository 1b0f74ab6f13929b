namespace Game.Effects;

/// <summary>Bobs down and left by 0.2 (and to z 0).</summary>
public sealed class DownLeftArrowEffect : BobEffect
{
    private protected override Vector3 Target(Vector3 p) => new(p.X - 0.2f, p.Y - 0.2f, 0f);
}
