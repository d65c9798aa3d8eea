/*
 * Completes itself after duration seconds, counted from Perform rather than Initialize, so waiting
 * in the sequencer does not use them up.
 */
namespace Vantor.Velmora;

/// <summary>Waits for a moment of game time.</summary>
public sealed class DelayTutorialStep : TutorialStep
{
    public float duration = 0.5f;

    public override void Perform()
    {
        base.Perform();
        StartRoutine(Delay());
    }

    private IEnumerator<FrameWait> Delay()
    {
        yield return Wait.Seconds(duration);
        OnStepComplete();
    }
}
