namespace Game.Effects;

/// <summary>
/// How the game's celebration and weather particles look: confetti in the bright sweet colours of the palette
/// (paper strips without an outline, as they are drawn tiny), snow as soft white flakes.
/// </summary>
public static class ParticleLooks
{
    /// <summary>Strawberry, lemon, mint, blueberry, grape, orange and apple.</summary>
    public static readonly Color[] ConfettiColours =
    {
        Color.FromHex("#FF5C8A"), Color.FromHex("#FFD93B"), Color.FromHex("#4FD6B8"), Color.FromHex("#4AA8FF"),
        Color.FromHex("#A66BFF"), Color.FromHex("#FF9A2E"), Color.FromHex("#7ED957"),
    };

    public static ParticleEmitter BrightConfetti(this ParticleEmitter ps)
    {
        ps.Sprite = new Sprite("effects/confetti_piece");
        ps.StartColor = Color.White;
        ps.StartColors = (Color[])ConfettiColours.Clone();
        ps.StartSize = new(0.16f, 0.26f);
        return ps;
    }

    public static ParticleEmitter SoftSnow(this ParticleEmitter ps)
    {
        ps.Sprite = new Sprite("effects/snow_soft");
        ps.StartColor = Color.White;
        ps.StartSize = new(0.14f, 0.3f);
        return ps;
    }
}
