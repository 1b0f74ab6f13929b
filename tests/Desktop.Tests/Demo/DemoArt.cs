using Engine;
using Engine.Platform;
namespace Desktop.Tests.Demo;

using Color = Engine.Color;
using Transform = Engine.Transform;
using Camera = Engine.Camera;
using Material = Engine.Material;

/// <summary>Picks the game's interface art for the demo when it is there, else the small test drawings.</summary>
public static class DemoArt
{
    public static string Pick(string gameArt, string testArt) => File.Exists(Assets.SvgPath(gameArt)) ? gameArt : testArt;
}
