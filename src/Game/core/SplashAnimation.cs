namespace Game;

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
    public SceneObject? FacialParent;

    /// <summary>Multiplies every step time (1 = the design times, about 6.5 s in all).</summary>
    public float timeFactor = 0.4f;

    private static readonly Dictionary<string, SoundClip> Clips = new();

    private float T(float seconds) => seconds * timeFactor;

    protected override void OnStarted()
    {
        Sound("whoosh");
        ArrowCollid();
    }

    /// <summary>Step 1: the arrows fly in from beyond the screen edges and meet.</summary>
    public void ArrowCollid()
    {
        Move(PinkArrow, -ArrowRest.X, ArrowRest.Y, T(2f), Easing.InOutBounce, nameof(AngularBarMove));
        Move(BlueArrow, ArrowRest.X, ArrowRest.Y, T(2f), Easing.InOutBounce, null);
    }

    /// <summary>Step 2: the angular lines appear and spring out past their places.</summary>
    public void AngularBarMove()
    {
        Sound("pop");
        foreach (var name in new[] { PinkAngular, BlueAngular })
        {
            var image = Find(name)?.GetComponent<ScreenImage>();
            if (Alive(image)) image.Enabled = true;
        }
        Move(PinkAngular, -AngularRest.X - AngularOvershoot.X, AngularRest.Y + AngularOvershoot.Y, T(0.2f), Easing.Linear, nameof(AngularBarOnOrignal));
        Move(BlueAngular, AngularRest.X + AngularOvershoot.X, AngularRest.Y + AngularOvershoot.Y, T(0.2f), Easing.Linear, null);
    }

    /// <summary>Step 3: the angular lines settle.</summary>
    public void AngularBarOnOrignal()
    {
        Move(PinkAngular, -AngularRest.X, AngularRest.Y, T(0.5f), Easing.Linear, nameof(FillAmount));
        Move(BlueAngular, AngularRest.X, AngularRest.Y, T(0.5f), Easing.Linear, null);
    }

    /// <summary>Step 4: the angular lines fill in quickly.</summary>
    public void FillAmount()
    {
        Sound("star");
        foreach (var name in new[] { PinkAngular, BlueAngular })
        {
            var fill = Find(name)?.GetComponent<FillUpFast>();
            if (Alive(fill)) fill.Enabled = true;
        }
        CallAfter(nameof(CenterBarOn), T(0.25f));
    }

    /// <summary>Step 5: the straight lines stretch past their length.</summary>
    public void CenterBarOn()
    {
        Scale(PinkStraight, null, 1.5f, T(1f), nameof(CenterBarOrignal));
        Scale(BlueStraight, null, 1.5f, T(1f), null);
    }

    /// <summary>Step 6: the straight lines settle; the face comes now and once more half a step later.</summary>
    public void CenterBarOrignal()
    {
        Scale(PinkStraight, 1f, 1f, T(0.5f), null);
        Scale(BlueStraight, 1f, 1f, T(0.5f), null);
        FaceActive();
        CallAfter(nameof(FaceActive), T(0.5f));
    }

    /// <summary>Step 7: the face shows and bounces up to its place (a second call takes over the first move).</summary>
    public void FaceActive()
    {
        if (!Alive(FacialParent)) return;
        if (!FacialParent.IsShown) Sound("pop");
        FacialParent.SetShown(true);
        Tweens.MoveTo(FacialParent, new TweenArgs { X = FaceRest.X, Y = FaceRest.Y, Time = T(1f), Ease = Easing.OutBounce, Then = nameof(NameActive), ThenTarget = Owner });
    }

    /// <summary>Step 8: the eyes come alive and the two words of the name grow in.</summary>
    public void NameActive()
    {
        Sound("boing");
        AddEffectOnEye();
        Scale(Wobs, null, 1f, T(1f), nameof(NameEffect));
        Scale(Zumpy, null, 1f, T(1f), null);
    }

    /// <summary>The eyes open and start to bob.</summary>
    public void AddEffectOnEye()
    {
        var eye = Find(Eye);
        if (!Alive(eye)) return;
        Tweens.ScaleTo(eye, new TweenArgs { Y = 1f, Time = 0.12f, Ease = Easing.OutBack });
        eye.AddComponent<DownArrowEffect>();
    }

    /// <summary>Step 9: the name pulses until the scene ends.</summary>
    public void NameEffect()
    {
        var name = Find(NameParent);
        if (!Alive(name)) return;
        Tweens.ScaleTo(name, new TweenArgs { X = 0.9f, Y = 0.9f, Time = 0.5f, Ease = Easing.Linear, Loop = LoopType.PingPong });
    }

    private void Move(string name, float x, float y, float time, Easing ease, string? next)
    {
        var go = Find(name);
        if (!Alive(go)) return;
        Tweens.MoveTo(go, new TweenArgs { X = x, Y = y, Time = time, Ease = ease, Then = next, ThenTarget = Owner });
    }

    private void Scale(string name, float? x, float y, float time, string? next)
    {
        var go = Find(name);
        if (!Alive(go)) return;
        Tweens.ScaleTo(go, new TweenArgs { X = x, Y = y, Time = time, Ease = Easing.Linear, Then = next, ThenTarget = Owner });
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
