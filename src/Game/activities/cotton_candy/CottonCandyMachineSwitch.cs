/*
 * Swaps the switch's pictures through two sequences, each waiting 0.1 s before it shows or hides
 * anything; StepActions skips a missing or destroyed picture.
 */
namespace Game.Activities.CottonCandy;

/// <summary>The machine's switch pictures: starting shows the stop button; stopping hides both and the hint.</summary>
public sealed class CottonCandyMachineSwitch : GameComponent
{
    public SceneObject? StopButton { get; set; }
    public SceneObject? StartButton { get; set; }
    public SceneObject? SwitchHintHand { get; set; }

    public void SwitchOn() => StartSequence(SwitchOnSteps());

    /// <summary>
    /// Does not cancel a SwitchOn still waiting: both sequences run, and the later to resume
    /// decides whether the stop button stays shown.
    /// </summary>
    public void SwitchOff() => StartSequence(SwitchOffSteps());

    private IEnumerator<Wait> SwitchOnSteps()
    {
        yield return Wait.Seconds(0.1f);
        StepActions.Show(StopButton);
        StepActions.Hide(SwitchHintHand);
        StepActions.Hide(StartButton);
    }

    private IEnumerator<Wait> SwitchOffSteps()
    {
        yield return Wait.Seconds(0.1f);
        StepActions.Hide(StopButton);
        StepActions.Hide(SwitchHintHand);
        StepActions.Hide(StartButton);
    }
}
