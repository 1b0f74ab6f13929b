namespace Game.Activities.Chocolate;

/// <summary>
/// The actions the activity steps are written in, each one tween started through the key/value tween
/// facility (the sequence does not wait for it). Times are seconds; positions are world units, local to
/// the object's parent unless the name says world; rotations are degrees about z.
/// </summary>
public static class StepActions
{
    /// <summary>Where the pointer is in the world, converted by the main camera at <paramref name="depth"/>.</summary>
    public static Vector3 PointerInWorld(float depth)
    {
        var touch = PlayerInput.PointerPosition;
        return Camera.Main!.ScreenToWorld(new Vector3(touch.X, touch.Y, depth));
    }

    public static void MoveLocal(SceneObject go, float x, float y, float time, Easing ease = Easing.Linear)
        => Tweens.MoveTo(go, new TweenArgs { X = x, Y = y, Time = time, Ease = ease, Local = true });

    /// <summary>Moves along x only; y stays.</summary>
    public static void MoveLocalX(SceneObject go, float x, float time, Easing ease = Easing.Linear)
        => Tweens.MoveTo(go, new TweenArgs { X = x, Time = time, Ease = ease, Local = true });

    /// <summary>Moves along y only; x stays.</summary>
    public static void MoveLocalY(SceneObject go, float y, float time, Easing ease = Easing.Linear)
        => Tweens.MoveTo(go, new TweenArgs { Y = y, Time = time, Ease = ease, Local = true });

    public static void MoveWorld(SceneObject go, float x, float y, float time, Easing ease = Easing.Linear)
        => Tweens.MoveTo(go, new TweenArgs { X = x, Y = y, Time = time, Ease = ease });

    /// <summary>Local scale x and y; z stays.</summary>
    public static void ScaleTo(SceneObject go, float x, float y, float time, Easing ease = Easing.Linear)
        => Tweens.ScaleTo(go, new TweenArgs { X = x, Y = y, Time = time, Ease = ease });

    public static void RotateLocalZ(SceneObject go, float z, float time, Easing ease = Easing.Linear)
        => Tweens.RotateTo(go, new TweenArgs { Z = z, Time = time, Ease = ease, Local = true });

    /// <summary>Alpha of the object's sprites (children too).</summary>
    public static void FadeTo(SceneObject go, float alpha, float time, Easing ease = Easing.Linear)
        => Tweens.FadeTo(go, new TweenArgs { Alpha = alpha, Time = time, Ease = ease });

    public static void ShakeRotationZ(SceneObject go, float z, float time, bool local = true)
        => Tweens.ShakeRotation(go, new TweenArgs { Z = z, Time = time, Ease = Easing.Linear, Local = local });

    public static void Show(SceneObject? go)
    {
        if (EngineObject.Alive(go)) go.SetShown(true);
    }

    public static void Hide(SceneObject? go)
    {
        if (EngineObject.Alive(go)) go.SetShown(false);
    }
}
