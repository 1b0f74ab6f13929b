namespace Game.Effects;

/// <summary>Empties the image on this object: full when enabled, then 0.005 less every frame until empty.</summary>
public sealed class FillDown : FillEveryFrame
{
    protected override float From => 1f;
    protected override float PerFrame => -0.005f;
}
