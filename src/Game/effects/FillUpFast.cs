namespace Game.Effects;

/// <summary>Fills the image on this object quickly: empty when enabled, then 0.05 more every frame until full (20 frames).</summary>
public sealed class FillUpFast : FillEveryFrame
{
    protected override float From => 0f;
    protected override float PerFrame => 0.05f;
}
