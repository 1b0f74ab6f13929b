using Engine;
using Engine.Testing;
using Game.Tests.scenes;

namespace Game.Tests.effects;

/// <summary>Celebration confetti and freezer snow read as bright and clean: light colours, and pieces without a dark outline.</summary>
public class ParticleLookTests
{
    public static TheoryData<string, string> Effects() => new()
    {
        { SceneNames.SplashScene, "MyPart" },
        { SceneNames.LevelComplete, "PuppyConfetti" },
        { SceneNames.ChocolateFreezer, "tray_done" },
        { SceneNames.ChocolateFreezer, "snow" },
    };

    private static float Lightness(Color c) => 0.5f * (MathF.Max(c.R, MathF.Max(c.G, c.B)) + MathF.Min(c.R, MathF.Min(c.G, c.B)));

    [Theory]
    [MemberData(nameof(Effects))]
    public void Confetti_and_snow_are_light_pieces_without_a_dark_outline(string scene, string effect)
    {
        var host = GameHost.Start(scene);
        var ps = host.All(effect).Single().GetComponent<ParticleEmitter>()!;
        foreach (var c in ps.StartColors ?? new[] { ps.StartColor })
            Assert.True(Lightness(c) >= 0.55f, $"{effect} throws a dark colour {c}");
        Assert.NotNull(ps.Sprite);
        var art = File.ReadAllText(Assets.SvgPath(ps.Sprite!.Path));
        Assert.DoesNotContain("#4B2A3A", art, StringComparison.OrdinalIgnoreCase);   // the ink outline turns a tiny piece to dust
    }
}
