using Engine;
using Game.Tests.scenes;

namespace Game.Tests.core;

/// <summary>The splash: the logo has played in full before the menu opens, and the long-lived objects arrive in the menu.</summary>
public class SplashTests
{
    [Fact]
    public void The_whole_logo_has_played_before_the_menu_opens()
    {
        var host = GameHost.Start();
        host.Frame();
        Assert.False(host.Shows("Face"));
        host.Run(Splash_Scene.WaitSeconds - 0.1f);
        Assert.Equal(SceneNames.SplashScene, host.ActiveScene);

        var face = host.Object("Face").Transform.Position;
        Assert.Equal(SplashAnimation.FaceRest.Y, face.Y, 0.01f);
        Assert.Equal(1f, host.Object("Open-Eye").Transform.LocalScale.Y, 0.01f);
        Assert.NotNull(host.Object("Open-Eye").GetComponent<DownArrowEffect>());
        Assert.Equal(1f, host.Object("Wobs").Transform.LocalScale.Y, 0.01f);
        Assert.Equal(1f, host.Object("zumpy").Transform.LocalScale.Y, 0.01f);
        Assert.Equal(1f, host.Object("Pink-Straight-Line").Transform.LocalScale.Y, 0.01f);
        foreach (var (name, x) in new[] { ("Pink-Arrow", -SplashAnimation.ArrowRest.X), ("Blue-Arrow", SplashAnimation.ArrowRest.X) })
            Assert.Equal(x, host.Object(name).Transform.Position.X, 0.01f);
        foreach (var (name, x) in new[] { ("Pink-Angular-Line", -SplashAnimation.AngularRest.X), ("Blue-Angular-Line", SplashAnimation.AngularRest.X) })
        {
            var line = host.Object(name);
            Assert.True(line.GetComponent<ScreenImage>()!.Enabled);
            Assert.True(line.GetComponent<FillUpFast>()!.Enabled);
            Assert.Equal(1f, line.GetComponent<ScreenImage>()!.Fill);
            Assert.Equal(x, line.Transform.Position.X, 0.01f);
        }
        Assert.NotEqual(1f, host.Object("NameParent").Transform.LocalScale.X);
    }

    [Fact]
    public void The_long_lived_objects_of_the_splash_are_there_in_the_menu_and_after()
    {
        var host = GameHost.Start();
        host.Run(3.2f);
        host.Go(SceneNames.Selection_1);
        Assert.Equal(SceneNames.Selection_1, host.ActiveScene);
        foreach (var name in new[] { "AdsManager", "AdsInitilizer", "AdMob", "AddReporting", "GeneralScript", "SoundManager", "TaskComplete", "MyPart", "BgSound" })
            Assert.True(host.Exists(name), name + " did not survive");
        Assert.True(EngineObject.Alive(AssignAdIds_ZV.instance) && EngineObject.Alive(AdsInitilizer.instance) && EngineObject.Alive(CheckInternetConnectivity_ZV._instance) && EngineObject.Alive(IntitializeAdmobAds_ZV._instance)
            && EngineObject.Alive(InitializeIronSource_ZV.instance) && EngineObject.Alive(IntiizeLovin_ZV.instance) && EngineObject.Alive(IntitializeOrtisAds_ZV.instance) && EngineObject.Alive(AddReporting.instace)
            && EngineObject.Alive(GeneralScript._instance) && EngineObject.Alive(SoundManager.Instance) && EngineObject.Alive(BgSoundController.Instance));
        Assert.False(host.Exists("Pink-Arrow"));
    }
}
