namespace Game.Effects;

/// <summary>Fills the image on this object: empty when enabled, then 0.005 more every frame until full.</summary>
public sealed class FillUp : FillEveryFrame
{
    protected override float From => 0f;
    protected override float PerFrame => 0.005f;
}
