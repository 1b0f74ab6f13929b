namespace Engine;

/// <summary>
/// Key/value tweens: move, scale, turn, fade or shake an object over a time, described by a <see cref="TweenArgs"/>
/// (<c>Tweens.MoveTo(obj, new TweenArgs { X = 1, Time = 0.5f, Ease = Easing.OutBounce, Then = nameof(Op) })</c>).
/// Start values are read when the delay is over. A tween of the same kind (<see cref="TweenKind"/>) that starts on
/// the same object stops the running one where it is, without its completion call. Looping tweens never end; they
/// call their completion operation at the end of every cycle (each way of a ping-pong). A time of 0 reaches the
/// target at once, completion included. Tweens hold still while their object is hidden and are dropped with it.
/// </summary>
public static class Tweens
{
    /// <summary>Moves to <see cref="TweenArgs.To"/> or the axes <see cref="TweenArgs.X"/>/<see cref="TweenArgs.Y"/>/<see cref="TweenArgs.Z"/>.</summary>
    public static void MoveTo(SceneObject target, in TweenArgs args) => StartVector(target, args, TweenKind.Move, VectorMode.To);
    public static void MoveTo(SceneObject target, Vector3 position, float time) => MoveTo(target, new TweenArgs { To = position, Time = time });

    /// <summary>Jumps to the given position and moves back to the current one.</summary>
    public static void MoveFrom(SceneObject target, in TweenArgs args) => StartVector(target, args, TweenKind.Move, VectorMode.From);
    public static void MoveFrom(SceneObject target, Vector3 position, float time) => MoveFrom(target, new TweenArgs { To = position, Time = time });

    /// <summary>Moves by <see cref="TweenArgs.Amount"/> (or the axes) from where the object is when the delay ends.</summary>
    public static void MoveBy(SceneObject target, in TweenArgs args) => StartVector(target, args, TweenKind.Move, VectorMode.By);
    public static void MoveBy(SceneObject target, Vector3 amount, float time) => MoveBy(target, new TweenArgs { Amount = amount, Time = time });

    /// <summary>Scales the local scale to the target.</summary>
    public static void ScaleTo(SceneObject target, in TweenArgs args) => StartVector(target, args, TweenKind.Scale, VectorMode.To);
    public static void ScaleTo(SceneObject target, Vector3 scale, float time) => ScaleTo(target, new TweenArgs { To = scale, Time = time });

    public static void ScaleFrom(SceneObject target, in TweenArgs args) => StartVector(target, args, TweenKind.Scale, VectorMode.From);
    public static void ScaleFrom(SceneObject target, Vector3 scale, float time) => ScaleFrom(target, new TweenArgs { To = scale, Time = time });

    /// <summary>Turns the Euler angles (degrees) to the target, each angle on its own, without wrapping.</summary>
    public static void RotateTo(SceneObject target, in TweenArgs args) => StartVector(target, args, TweenKind.Rotate, VectorMode.To);
    public static void RotateTo(SceneObject target, Vector3 rotation, float time) => RotateTo(target, new TweenArgs { To = rotation, Time = time });

    public static void RotateFrom(SceneObject target, in TweenArgs args) => StartVector(target, args, TweenKind.Rotate, VectorMode.From);
    public static void RotateFrom(SceneObject target, Vector3 rotation, float time) => RotateFrom(target, new TweenArgs { To = rotation, Time = time });

    /// <summary>
    /// Fades the colour alpha of the object's sprites and screen graphics to <see cref="TweenArgs.Alpha"/>, 0..1;
    /// children are included (hidden ones too) unless <see cref="TweenArgs.IncludeChildren"/> is false.
    /// </summary>
    public static void FadeTo(SceneObject target, in TweenArgs args)
    {
        if (!Usable(target)) return;
        Start(new FadeTween(target) { alpha = args.Alpha, includeChildren = args.IncludeChildren }, args);
    }

    public static void FadeTo(SceneObject target, float alpha, float time) => FadeTo(target, new TweenArgs { Alpha = alpha, Time = time });

    /// <summary>
    /// Shakes the rotation by up to <see cref="TweenArgs.Amount"/> (or the axes) degrees, shrinking over the time,
    /// then puts it back exactly where it was. The easing is not used.
    /// </summary>
    public static void ShakeRotation(SceneObject target, in TweenArgs args)
    {
        if (!Usable(target)) return;
        Start(new ShakeTween(target, args.Local) { amount = args.Axes(args.Amount).value }, args);
    }

    public static void ShakeRotation(SceneObject target, Vector3 amount, float time) => ShakeRotation(target, new TweenArgs { Amount = amount, Time = time });

    /// <summary>Stops every key/value tween, where it is.</summary>
    public static void Stop() => World.Current.Tweens.StopKeyTweens(null, null);

    /// <summary>Stops the object's tweens where they are; no completion calls.</summary>
    public static void Stop(SceneObject target) => World.Current.Tweens.StopKeyTweens(target, null);

    /// <summary>Stops the object's tweens of one kind.</summary>
    public static void Stop(SceneObject target, TweenKind kind) => World.Current.Tweens.StopKeyTweens(target, kind);

    /// <summary>Holds the object's tweens (delays included) until <see cref="Resume"/>.</summary>
    public static void Pause(SceneObject target) => World.Current.Tweens.PauseKeyTweens(target, true);

    public static void Resume(SceneObject target) => World.Current.Tweens.PauseKeyTweens(target, false);

    /// <summary>How many key/value tweens are active on the object.</summary>
    public static int Count(SceneObject target) => World.Current.Tweens.CountKeyTweens(target);

    private enum VectorMode { To, From, By }

    private static bool Usable(SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        return !target.IsDestroyed;
    }

    private static void StartVector(SceneObject target, in TweenArgs args, TweenKind kind, VectorMode mode)
    {
        if (!Usable(target)) return;
        bool local = args.Local;
        var channel = kind switch
        {
            TweenKind.Move => local ? TransformChannel.LocalPosition : TransformChannel.Position,
            TweenKind.Scale => TransformChannel.LocalScale,
            _ => local ? TransformChannel.LocalEuler : TransformChannel.WorldEuler,
        };
        var tw = World.Current.Tweens.NewVectorTween(target, kind, channel);
        tw.isLocal = local;
        switch (mode)
        {
            case VectorMode.To:
                tw.target = args.Axes(args.To);
                break;
            case VectorMode.By:
                tw.relative = true;
                tw.amount = args.Axes(args.Amount).value;
                break;
            case VectorMode.From:
                var t = target.Transform;
                var current = TransformChannels.Read(t, channel);
                var from = args.Axes(args.To).Resolve(current, channel);
                TransformChannels.Write(t, channel, from, channel == TransformChannel.WorldEuler && TransformChannels.Planar(t, current, from));
                tw.hasFixedEnd = true;
                tw.fixedEnd = current;
                break;
        }
        Start(tw, args);
    }

    private static void Start(KeyTween tw, in TweenArgs args)
    {
        tw.duration = Math.Max(0f, args.Time);
        tw.speed = args.Speed;
        tw.delayLeft = Math.Max(0f, args.Delay);
        tw.ease = args.Ease;
        tw.loopType = args.Loop;
        tw.loops = args.Loop == LoopType.None ? 1 : -1;
        tw.ignoreTimeScale = args.RealTime;
        tw.onComplete = args.Then;
        tw.onCompleteTarget = args.ThenTarget;
        tw.onCompleteParams = args.ThenArg;
        tw.onCompleteAction = args.ThenDo;
        tw.onStart = args.OnBegin;
        tw.onStartTarget = args.OnBeginTarget;
        tw.onStartParams = args.OnBeginArg;
        World.Current.Tweens.Add(tw);
        tw.StartNow();
    }
}
