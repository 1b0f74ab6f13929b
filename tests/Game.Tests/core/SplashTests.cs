/*
 * Runs the real splash scene and looks at two things: the state of the logo just before the menu
 * opens, and the objects that must outlive the splash. The second part enters the splash
 * repeatedly through VisitSplashAgain, since each entry builds the scene anew and could leave
 * duplicates behind. Duplicates are looked for by counting live objects and by comparing the
 * instance that each component type offers as Current.
 */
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
        // Stops 0.1 s before the wait ends, the last moment at which the finished logo can be
        // examined in the splash itself.
        host.Run(SplashController.WaitSeconds - 0.1f);
        Assert.Equal(SceneNames.SplashScene, host.ActiveScene);

        var face = host.Object("Face").Transform.Position;
        // The pieces must have come to rest at their final places and full size, within 0.01 for
        // the last step of a movement.
        Assert.Equal(SplashAnimation.FaceRest.Y, face.Y, 0.01f);
        Assert.Equal(1f, host.Object("Open-Eye").Transform.LocalScale.Y, 0.01f);
        Assert.NotNull(host.Object("Open-Eye").GetComponent<DownArrowEffect>());
        Assert.Equal(1f, host.Object("Wobs").Transform.LocalScale.Y, 0.01f);
        Assert.Equal(1f, host.Object("zumpy").Transform.LocalScale.Y, 0.01f);
        Assert.Equal(1f, host.Object("Pink-Straight-Line").Transform.LocalScale.Y, 0.01f);
        // The pink and blue pieces are mirrored about the centre, so one rest position serves both
        // with its sign turned.
        foreach (var (name, x) in new[] { ("Pink-Arrow", -SplashAnimation.ArrowRest.X), ("Blue-Arrow", SplashAnimation.ArrowRest.X) })
            Assert.Equal(x, host.Object(name).Transform.Position.X, 0.01f);
        foreach (var (name, x) in new[] { ("Pink-Angular-Line", -SplashAnimation.AngularRest.X), ("Blue-Angular-Line", SplashAnimation.AngularRest.X) })
        {
            var line = host.Object(name);
            Assert.True(line.GetComponent<ScreenImage>()!.Enabled);
            // The line has to be completely filled as well as in place, so the fill component must
            // have been switched on in time to finish.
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
        // Long enough for the splash to end by itself, after which a further scene change tests
        // survival beyond the menu too.
        host.Run(3.2f);
        host.Go(SceneNames.SweetSelection);
        Assert.Equal(SceneNames.SweetSelection, host.ActiveScene);
        foreach (var name in new[] { "AdsManager", "AdsInitilizer", "AdMob", "AddReporting", "GeneralScript", "SoundManager", "TaskComplete", "MyPart", "BgSound" })
            Assert.True(host.Exists(name), name + " did not survive");
        // Existing by name does not show that the shared reference is usable, so each Current is
        // checked for being alive as well.
        Assert.True(EngineObject.Alive(AdConfiguration.Current) && EngineObject.Alive(AdNetworkStartup.Current) && EngineObject.Alive(ConnectivityCheck.Current) && EngineObject.Alive(AdMobAdapter.Current)
            && EngineObject.Alive(IronSourceAdapter.Current) && EngineObject.Alive(AppLovinMaxAdapter.Current) && EngineObject.Alive(OrtisAdsAdapter.Current) && EngineObject.Alive(AdEventReporter.Current)
            && EngineObject.Alive(GeneralServices.Current) && EngineObject.Alive(CelebrationEffects.Current) && EngineObject.Alive(BackgroundMusic.Current));
        // The counterpart: an ordinary piece of the logo must go away with its scene.
        Assert.False(host.Exists("Pink-Arrow"));
    }

    /// <summary>Enters the splash again (as the level-complete home button does) and waits for the menu.</summary>
    private static void VisitSplashAgain(Engine.Testing.TestHost host)
    {
        // Returns only once the menu is open again, plus two frames, so a count made afterwards
        // does not fall in the middle of a scene change.
        host.Go(SceneNames.SplashScene);
        Assert.True(host.RunUntil(() => host.ActiveScene == SceneNames.MainScene, 5f));
        host.Frames(2);
    }

    /// <summary>
    /// Leaves out destroyed objects that may still be listed, which would otherwise look like a
    /// leak.
    /// </summary>
    private static int LiveObjects(Engine.Testing.TestHost host) => host.World.AllObjects.Count(o => !o.IsDestroyed);

    [Fact]
    public void Thirty_visits_of_the_splash_leave_as_many_live_objects_as_one()
    {
        var host = GameHost.Start(prefs: GameHost.Consented);
        Assert.True(host.RunUntil(() => host.ActiveScene == SceneNames.MainScene, 5f));
        // Objects created late by the ads must be part of the first count, or they would be taken
        // for growth caused by the later visits.
        host.Run(5f);   // the ad networks start and the banner comes
        int once = LiveObjects(host);
        // Starts at 1 because the game's start was the first visit: 29 more make thirty.
        for (int i = 1; i < 30; i++) VisitSplashAgain(host);
        Assert.Equal(once, LiveObjects(host));
        // An equal total could hide one object too many and one too few, so three of the kept
        // objects are also counted by name.
        Assert.Single(host.All("AdsManager"));
        Assert.Single(host.All("BgSound"));
        Assert.Single(host.All("SoundManager"));
    }

    /// <summary>
    /// Gives names instead of instances, because the instances exist only after a test has started
    /// its game. Each name becomes a test case of its own through InstanceOf.
    /// </summary>
    public static TheoryData<string> LongLived() => new()
    {
        nameof(AdConfiguration), nameof(AdNetworkStartup), nameof(ConnectivityCheck), nameof(AdMobAdapter),
        nameof(IronSourceAdapter), nameof(AppLovinMaxAdapter), nameof(OrtisAdsAdapter), nameof(AdEventReporter),
        nameof(GeneralServices), nameof(CelebrationEffects), nameof(BackgroundMusic),
    };

    /// <summary>
    /// Reads Current anew at each call, which lets a test compare the instance before and after.
    /// Names without an arm of their own end at the background music, so a type added to LongLived
    /// needs an arm here too.
    /// </summary>
    private static GameComponent? InstanceOf(string component) => component switch
    {
        nameof(AdConfiguration) => AdConfiguration.Current,
        nameof(AdNetworkStartup) => AdNetworkStartup.Current,
        nameof(ConnectivityCheck) => ConnectivityCheck.Current,
        nameof(AdMobAdapter) => AdMobAdapter.Current,
        nameof(IronSourceAdapter) => IronSourceAdapter.Current,
        nameof(AppLovinMaxAdapter) => AppLovinMaxAdapter.Current,
        nameof(OrtisAdsAdapter) => OrtisAdsAdapter.Current,
        nameof(AdEventReporter) => AdEventReporter.Current,
        nameof(GeneralServices) => GeneralServices.Current,
        nameof(CelebrationEffects) => CelebrationEffects.Current,
        _ => BackgroundMusic.Current,
    };

    [Theory]
    [MemberData(nameof(LongLived))]
    public void The_first_long_lived_instance_stays_the_one_every_scene_reaches_after_the_splash_is_entered_again(string component)
    {
        var host = GameHost.Start(prefs: GameHost.Consented);
        Assert.True(host.RunUntil(() => host.ActiveScene == SceneNames.MainScene, 5f));
        var first = InstanceOf(component);
        Assert.True(EngineObject.Alive(first));
        // Three more entries give a later copy several chances to replace the first instance.
        for (int i = 0; i < 3; i++) VisitSplashAgain(host);
        Assert.Same(first, InstanceOf(component));
        // Current could still point to the first instance after it was destroyed, so sameness
        // alone is not enough.
        Assert.True(EngineObject.Alive(first));
    }
}
