namespace Game;

/// <summary>
/// The actions the activity steps are written in, each one tween started through the key/value tween
/// facility (the sequence does not wait for it). Times are seconds; positions are world units, local to
/// the object's parent unless the name says world; rotations are degrees about z.
/// </summary>
public static class StepActions
{
    public static void MoveLocal(GameObject go, float x, float y, float time, Ease ease = Ease.Linear)
        => iTween.MoveTo(go, iTween.Hash("x", x, "y", y, "time", time, "easetype", ease, "islocal", true));

    /// <summary>Moves along x only; y stays.</summary>
    public static void MoveLocalX(GameObject go, float x, float time, Ease ease = Ease.Linear)
        => iTween.MoveTo(go, iTween.Hash("x", x, "time", time, "easetype", ease, "islocal", true));

    /// <summary>Moves along y only; x stays.</summary>
    public static void MoveLocalY(GameObject go, float y, float time, Ease ease = Ease.Linear)
        => iTween.MoveTo(go, iTween.Hash("y", y, "time", time, "easetype", ease, "islocal", true));

    public static void MoveWorld(GameObject go, float x, float y, float time, Ease ease = Ease.Linear)
        => iTween.MoveTo(go, iTween.Hash("x", x, "y", y, "time", time, "easetype", ease));

    /// <summary>Local scale x and y; z stays.</summary>
    public static void ScaleTo(GameObject go, float x, float y, float time, Ease ease = Ease.Linear)
        => iTween.ScaleTo(go, iTween.Hash("x", x, "y", y, "time", time, "easetype", ease));

    public static void RotateLocalZ(GameObject go, float z, float time, Ease ease = Ease.Linear)
        => iTween.RotateTo(go, iTween.Hash("z", z, "time", time, "easetype", ease, "islocal", true));

    /// <summary>Alpha of the object's sprites (children too).</summary>
    public static void FadeTo(GameObject go, float alpha, float time, Ease ease = Ease.Linear)
        => iTween.FadeTo(go, iTween.Hash("alpha", alpha, "time", time, "easetype", ease));

    public static void ShakeRotationZ(GameObject go, float z, float time, bool local = true)
        => iTween.ShakeRotation(go, iTween.Hash("z", z, "time", time, "easetype", Ease.Linear, "islocal", local));

    public static void Show(GameObject? go)
    {
        if (go) go!.SetActive(true);
    }

    public static void Hide(GameObject? go)
    {
        if (go) go!.SetActive(false);
    }
}
