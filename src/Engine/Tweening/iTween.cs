namespace Engine;

/// <summary>
/// The key/value tween facility: moves, scales, turns, fades or shakes an object over a time.
/// Arguments are a table built with <see cref="Hash"/>; keys ignore case:
/// <list type="bullet">
/// <item>"x", "y", "z" — target axes (axes not named keep their value); "position" / "scale" / "rotation" — a vector or a transform to go to; "amount" — for shakes and moves by an offset.</item>
/// <item>"time" (seconds, default 1) or "speed" (units, or degrees, per second: the time is the distance over the speed); "delay" (seconds, default 0).</item>
/// <item>"easetype" — an <see cref="Easing"/> or its name ("easeOutExpo", the default); "looptype" — "none" (default), "loop" or "pingPong".</item>
/// <item>"islocal" — move and turn in the parent's space (default false: world space).</item>
/// <item>"oncomplete", "oncompletetarget" (default the tweened object), "oncompleteparams"; "onstart", "onstarttarget", "onstartparams".</item>
/// <item>"ignoretimescale" — run in real time (default false).</item>
/// </list>
/// Start values are read when the delay is over. A tween of the same kind (move, scale, rotate, fade, shake)
/// that starts on the same object stops the running one where it is, without its completion call. Looping
/// tweens never complete. A time of 0 reaches the target at once, callback included. Tweens hold still
/// while their object is inactive and are dropped with it.
/// </summary>
public static class iTween
{
    public const float DefaultTime = 1f;
    public const Easing DefaultEase = Easing.OutExpo;

    /// <summary>A table of arguments from alternating keys and values.</summary>
    public static Dictionary<string, object> Hash(params object[] keyValues)
    {
        if (keyValues.Length % 2 != 0) throw new ArgumentException("Tween arguments come in key and value pairs.", nameof(keyValues));
        var d = new Dictionary<string, object>(keyValues.Length / 2, StringComparer.OrdinalIgnoreCase);
        for (int i = 0; i < keyValues.Length; i += 2)
        {
            if (keyValues[i] is not string key) throw new ArgumentException($"Tween argument key {i / 2} is not a string.", nameof(keyValues));
            d[key] = keyValues[i + 1];
        }
        return d;
    }

    /// <summary>Moves to "position" or "x"/"y"/"z".</summary>
    public static void MoveTo(SceneObject target, IDictionary<string, object> args) => StartVector(target, args, TweenKind.Move, "moveto", "position", VectorMode.To);
    public static void MoveTo(SceneObject target, Vector3 position, float time) => MoveTo(target, Hash("position", position, "time", time));

    /// <summary>Jumps to the given position and moves back to the current one.</summary>
    public static void MoveFrom(SceneObject target, IDictionary<string, object> args) => StartVector(target, args, TweenKind.Move, "movefrom", "position", VectorMode.From);
    public static void MoveFrom(SceneObject target, Vector3 position, float time) => MoveFrom(target, Hash("position", position, "time", time));

    /// <summary>Moves by "amount" (or "x"/"y"/"z") from where the object is when the delay ends.</summary>
    public static void MoveBy(SceneObject target, IDictionary<string, object> args) => StartVector(target, args, TweenKind.Move, "moveby", "amount", VectorMode.By);
    public static void MoveBy(SceneObject target, Vector3 amount, float time) => MoveBy(target, Hash("amount", amount, "time", time));

    /// <summary>Scales the local scale to "scale" or "x"/"y"/"z".</summary>
    public static void ScaleTo(SceneObject target, IDictionary<string, object> args) => StartVector(target, args, TweenKind.Scale, "scaleto", "scale", VectorMode.To);
    public static void ScaleTo(SceneObject target, Vector3 scale, float time) => ScaleTo(target, Hash("scale", scale, "time", time));

    public static void ScaleFrom(SceneObject target, IDictionary<string, object> args) => StartVector(target, args, TweenKind.Scale, "scalefrom", "scale", VectorMode.From);
    public static void ScaleFrom(SceneObject target, Vector3 scale, float time) => ScaleFrom(target, Hash("scale", scale, "time", time));

    /// <summary>Turns the Euler angles (degrees) to "rotation" or "x"/"y"/"z", each angle on its own, without wrapping.</summary>
    public static void RotateTo(SceneObject target, IDictionary<string, object> args) => StartVector(target, args, TweenKind.Rotate, "rotateto", "rotation", VectorMode.To);
    public static void RotateTo(SceneObject target, Vector3 rotation, float time) => RotateTo(target, Hash("rotation", rotation, "time", time));

    public static void RotateFrom(SceneObject target, IDictionary<string, object> args) => StartVector(target, args, TweenKind.Rotate, "rotatefrom", "rotation", VectorMode.From);
    public static void RotateFrom(SceneObject target, Vector3 rotation, float time) => RotateFrom(target, Hash("rotation", rotation, "time", time));

    /// <summary>
    /// Fades the colour alpha of the object's sprite renderers and interface graphics to "alpha" (or "amount"), 0..1.
    /// Children are included (also hidden ones) unless "includechildren" is false.
    /// </summary>
    public static void FadeTo(SceneObject target, IDictionary<string, object> args)
    {
        if (!Usable(target)) return;
        var tw = new FadeTween(target)
        {
            alpha = TweenArgs.TryFloat(args, "alpha", out var a) ? a : TweenArgs.Float(args, "amount", 0f),
            includeChildren = TweenArgs.Bool(args, "includechildren", true),
        };
        Start(tw, args);
    }

    public static void FadeTo(SceneObject target, float alpha, float time) => FadeTo(target, Hash("alpha", alpha, "time", time));

    /// <summary>
    /// Shakes the rotation by up to "amount" (or "x"/"y"/"z") degrees, shrinking over the time, then puts it back
    /// exactly where it was. The easing is not used.
    /// </summary>
    public static void ShakeRotation(SceneObject target, IDictionary<string, object> args)
    {
        if (!Usable(target)) return;
        var tw = new ShakeTween(target, TweenArgs.Bool(args, "islocal", false))
        {
            amount = TweenArgs.Axes(args, "amount").value,
        };
        Start(tw, args);
    }

    public static void ShakeRotation(SceneObject target, Vector3 amount, float time) => ShakeRotation(target, Hash("amount", amount, "time", time));

    /// <summary>Stops every tween of this facility, where it is.</summary>
    public static void Stop() => World.Current.Tweens.StopKeyTweens(null, null);

    /// <summary>Stops the object's tweens where they are; no completion calls.</summary>
    public static void Stop(SceneObject target) => World.Current.Tweens.StopKeyTweens(target, null);

    /// <summary>Stops the object's tweens whose operation starts with <paramref name="type"/>: "move", "scale", "rotate", "fade", "shake", or "moveto", "scalefrom", ...</summary>
    public static void Stop(SceneObject target, string type) => World.Current.Tweens.StopKeyTweens(target, type);

    /// <summary>Holds the object's tweens (delays included) until <see cref="Resume"/>.</summary>
    public static void Pause(SceneObject target) => World.Current.Tweens.PauseKeyTweens(target, true);

    public static void Resume(SceneObject target) => World.Current.Tweens.PauseKeyTweens(target, false);

    /// <summary>How many tweens of this facility are active on the object.</summary>
    public static int Count(SceneObject target) => World.Current.Tweens.CountKeyTweens(target);

    private enum VectorMode { To, From, By }

    private static bool Usable(SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        return !target.IsDestroyed;
    }

    private static void StartVector(SceneObject target, IDictionary<string, object> args, TweenKind kind, string operation, string vectorKey, VectorMode mode)
    {
        if (!Usable(target)) return;
        bool local = TweenArgs.Bool(args, "islocal", false);
        var channel = kind switch
        {
            TweenKind.Move => local ? TransformChannel.LocalPosition : TransformChannel.Position,
            TweenKind.Scale => TransformChannel.LocalScale,
            _ => local ? TransformChannel.LocalEuler : TransformChannel.WorldEuler,
        };
        var tw = new VectorTween(target, kind, operation, channel) { isLocal = local };
        var axes = TweenArgs.Axes(args, vectorKey);
        switch (mode)
        {
            case VectorMode.To:
                tw.target = axes;
                break;
            case VectorMode.By:
                tw.relative = true;
                tw.amount = axes.value;
                break;
            case VectorMode.From:
                var t = target.Transform;
                var current = TransformChannels.Read(t, channel);
                var from = axes.Resolve(current, channel);
                TransformChannels.Write(t, channel, from, channel == TransformChannel.WorldEuler && TransformChannels.Planar(t, current, from));
                tw.hasFixedEnd = true;
                tw.fixedEnd = current;
                break;
        }
        Start(tw, args);
    }

    private static void Start(KeyTween tw, IDictionary<string, object> args)
    {
        tw.duration = Math.Max(0f, TweenArgs.Float(args, "time", DefaultTime));
        tw.speed = TweenArgs.Float(args, "speed", 0f);
        tw.delayLeft = Math.Max(0f, TweenArgs.Float(args, "delay", 0f));
        tw.ease = TweenArgs.Ease(args, DefaultEase);
        tw.loopType = TweenArgs.Loop(args);
        tw.loops = tw.loopType == LoopType.None ? 1 : -1;
        tw.ignoreTimeScale = TweenArgs.Bool(args, "ignoretimescale", false);
        tw.onComplete = TweenArgs.String(args, "oncomplete");
        tw.onCompleteTarget = TweenArgs.Object(args, "oncompletetarget");
        tw.onCompleteParams = TweenArgs.Value(args, "oncompleteparams");
        tw.onStart = TweenArgs.String(args, "onstart");
        tw.onStartTarget = TweenArgs.Object(args, "onstarttarget");
        tw.onStartParams = TweenArgs.Value(args, "onstartparams");
        World.Current.Tweens.Add(tw);
        tw.StartNow();
    }
}
