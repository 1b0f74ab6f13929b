namespace Game.Effects;

/// <summary>Bobs right by 0.2 (and to z −1): an arrow pointing left at its target.</summary>
public sealed class LeftArrowEffect : BobEffect
{
    private protected override Vector3 Target(Vector3 p) => new(p.X + 0.2f, p.Y, -1f);
}
