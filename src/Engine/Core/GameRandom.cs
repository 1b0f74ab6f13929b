namespace Engine;

/// <summary>
/// The game's random draws, from the current world's generator, so that a seed makes a run repeatable.
/// </summary>
public static class GameRandom
{
    private static System.Random G => World.Current.Rng;

    /// <summary>Restarts the generator with a seed.</summary>
    public static void Seed(int seed) => World.Current.Rng = new System.Random(seed);

    /// <summary>An integer in [min, max); min when the range is empty.</summary>
    public static int Range(int minInclusive, int maxExclusive) => maxExclusive <= minInclusive ? minInclusive : G.Next(minInclusive, maxExclusive);

    /// <summary>A float in [min, max].</summary>
    public static float Range(float minInclusive, float maxInclusive) => minInclusive + (float)G.NextDouble() * (maxInclusive - minInclusive);

    /// <summary>A float in [0, 1].</summary>
    public static float Value => (float)G.NextDouble();

    /// <summary>A point inside the unit circle.</summary>
    public static Vector2 InsideUnitCircle
    {
        get
        {
            double a = G.NextDouble() * Math.PI * 2, r = Math.Sqrt(G.NextDouble());
            return new Vector2((float)(Math.Cos(a) * r), (float)(Math.Sin(a) * r));
        }
    }
}
