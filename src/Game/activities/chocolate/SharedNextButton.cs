namespace Game.Activities.Chocolate;

/// <summary>The shared next button every activity scene holds off-screen until its last step brings it in.</summary>
public static class SharedNextButton
{
    public const string ObjectName = Game.Scenes.Shared.NextButton.Name;
    public const float RevealSeconds = 1.1f;

    /// <summary>Slides the scene's "Next_Btn_All_Items" to (0, 0) local, linear; revealing it again repeats the move.</summary>
    public static void Reveal(float time = RevealSeconds, Easing ease = Easing.Linear)
    {
        var next = SceneObject.FindNamed(ObjectName);
        if (EngineObject.Alive(next)) StepActions.MoveLocal(next, 0f, 0f, time, ease);
    }
}
