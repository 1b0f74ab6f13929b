namespace Game;

/// <summary>The machine's switch pictures: starting shows the stop button; stopping hides both and the hint.</summary>
public sealed class On_Off_Btn : GameComponent
{
    public SceneObject? on_Btn, off_Btn, hand_stove;

    public void Off_Btn_cotton_candy() => StartSequence(Switched_On());

    public void On_Btn_Cotton_candy() => StartSequence(Switched_Off());

    private IEnumerator<Wait> Switched_On()
    {
        yield return Wait.Seconds(0.1f);
        StepActions.Show(on_Btn);
        StepActions.Hide(hand_stove);
        StepActions.Hide(off_Btn);
    }

    private IEnumerator<Wait> Switched_Off()
    {
        yield return Wait.Seconds(0.1f);
        StepActions.Hide(on_Btn);
        StepActions.Hide(hand_stove);
        StepActions.Hide(off_Btn);
    }
}
