namespace Game.Core;

/// <summary>
/// The animated logo of the splash. Each step starts the next when its tween completes (or after a
/// timed call): the arrows fly in and meet, the angular lines spring out and fill, the straight lines
/// stretch, the face bounces up out of the meeting point, the eyes open and bob, the two words of the
/// name grow in and the name pulses until the scene ends.
/// The parts end at the rest positions of this logo's art. Step times are the logo's design times
/// multiplied by <see cref="timeFactor"/>, so that the whole logo has played (about 2.6 s) before the
/// splash opens the menu at 3.1 s.
/// </summary>
public sealed class SplashAnimation : GameComponent
{
    public const string PinkArrow = "Pink-Arrow", BlueArrow = "Blue-Arrow";
    public const string PinkAngular = "Pink-Angular-Line", BlueAngular = "Blue-Angular-Line";
    public const string PinkStraight = "Pink-Straight-Line", BlueStraight = "Blue-Straight-Line";
    public const string Eye = "Open-Eye", Wobs = "Wobs", Zumpy = "zumpy", NameParent = "NameParent";

    // Rest positions of the logo's parts (world units).
    public static readonly Vector2 ArrowRest = new(1.30f, -1.12f);
    public static readonly Vector2 AngularRest = new(2.50f, 3.10f);
    /// <summary>How far past their rest the angular lines spring before settling.</summary>
    public static readonly Vector2 AngularOvershoot = new(0.52f, 0.55f);
    public static readonly Vector2 FaceRest = new(0f, 1.20f);

    /// <summary>The face of the logo, hidden until its step.</summary>
    public SceneObject? Face { get; set; }

    /// <summary>Multiplies every step time (1 = the design times, about 6.5 s in all).</summary>
    private float timeFactor = 0.4f;

    private static readonly Dictionary<string, SoundClip> Clips = new();

    private float Scaled(float seconds) => seconds * timeFactor;

    protected override void OnStarted()
    {
        Sound("whoosh");
        ArrowsMeet();
    }

    /// <summary>Step 1: the arrows fly in from beyond the screen edges and meet.</summary>
    public void ArrowsMeet()
    {
        Move(PinkArrow, -ArrowRest.X, ArrowRest.Y, Scaled(2f), Easing.InOutBounce, AngularLinesSpringOut);
        Move(BlueArrow, ArrowRest.X, ArrowRest.Y, Scaled(2f), Easing.InOutBounce, null);
    }

    /// <summary>Step 2: the angular lines appear and spring out past their places.</summary>
    public void AngularLinesSpringOut()
    {
        Sound("pop");
        foreach (var name in new[] { PinkAngular, BlueAngular })
        {
            var image = Find(name)?.GetComponent<ScreenImage>();
            if (Alive(image)) image.Enabled = true;
        }
        Move(PinkAngular, -AngularRest.X - AngularOvershoot.X, AngularRest.Y + AngularOvershoot.Y, Scaled(0.2f), Easing.Linear, AngularLinesSettle);
        Move(BlueAngular, AngularRest.X + AngularOvershoot.X, AngularRest.Y + AngularOvershoot.Y, Scaled(0.2f), Easing.Linear, null);
    }

    /// <summary>Step 3: the angular lines settle.</summary>
    public void AngularLinesSettle()
    {
        Move(PinkAngular, -AngularRest.X, AngularRest.Y, Scaled(0.5f), Easing.Linear, FillAngularLines);
        Move(BlueAngular, AngularRest.X, AngularRest.Y, Scaled(0.5f), Easing.Linear, null);
    }

    /// <summary>Step 4: the angular lines fill in quickly.</summary>
    public void FillAngularLines()
    {
        Sound("star");
        foreach (var name in new[] { PinkAngular, BlueAngular })
        {
            var fill = Find(name)?.GetComponent<FillUpFast>();
            if (Alive(fill)) fill.Enabled = true;
        }
        CallAfter(StraightLinesStretch, Scaled(0.25f));
    }

    /// <summary>Step 5: the straight lines stretch past their length.</summary>
    public void StraightLinesStretch()
    {
        Scale(PinkStraight, null, 1.5f, Scaled(1f), StraightLinesSettle);
        Scale(BlueStraight, null, 1.5f, Scaled(1f), null);
    }

    /// <summary>Step 6: the straight lines settle; the face comes now and once more half a step later.</summary>
    public void StraightLinesSettle()
    {
        Scale(PinkStraight, 1f, 1f, Scaled(0.5f), null);
        Scale(BlueStraight, 1f, 1f, Scaled(0.5f), null);
        ShowFace();
        CallAfter(ShowFace, Scaled(0.5f));
    }

    /// <summary>Step 7: the face shows and bounces up to its place (a second call takes over the first move).</summary>
    public void ShowFace()
    {
        if (!Alive(Face)) return;
        if (!Face.IsShown) Sound("pop");
        Face.SetShown(true);
        Tweens.MoveTo(Face, new TweenArgs { X = FaceRest.X, Y = FaceRest.Y, Time = Scaled(1f), Ease = Easing.OutBounce, ThenDo = ShowName });
    }

    /// <summary>Step 8: the eyes come alive and the two words of the name grow in.</summary>
    public void ShowName()
    {
        Sound("boing");
        OpenEyes();
        Scale(Wobs, null, 1f, Scaled(1f), PulseName);
        Scale(Zumpy, null, 1f, Scaled(1f), null);
    }

    /// <summary>The eyes open and start to bob.</summary>
    public void OpenEyes()
    {
        var eye = Find(Eye);
        if (!Alive(eye)) return;
        Tweens.ScaleTo(eye, new TweenArgs { Y = 1f, Time = 0.12f, Ease = Easing.OutBack });
        eye.AddComponent<DownArrowEffect>();
    }

    /// <summary>Step 9: the name pulses until the scene ends.</summary>
    public void PulseName()
    {
        var name = Find(NameParent);
        if (!Alive(name)) return;
        Tweens.ScaleTo(name, new TweenArgs { X = 0.9f, Y = 0.9f, Time = 0.5f, Ease = Easing.Linear, Loop = LoopType.PingPong });
    }

    private void Move(string name, float x, float y, float time, Easing ease, Action? next)
    {
        var go = Find(name);
        if (!Alive(go)) return;
        Tweens.MoveTo(go, new TweenArgs { X = x, Y = y, Time = time, Ease = ease, ThenDo = next });
    }

    private void Scale(string name, float? x, float y, float time, Action? next)
    {
        var go = Find(name);
        if (!Alive(go)) return;
        Tweens.ScaleTo(go, new TweenArgs { X = x, Y = y, Time = time, Ease = Easing.Linear, ThenDo = next });
    }

    private static SceneObject? Find(string name) => SceneObject.FindNamed(name);

    private void Sound(string clip)
    {
        var source = GetComponent<SoundPlayer>();
        if (!Alive(source) || !source.IsLive) return;
        var path = "sounds/" + clip;
        if (!Clips.TryGetValue(path, out var c)) Clips[path] = c = new SoundClip(path);
        source.PlayOnce(c);
    }
}
