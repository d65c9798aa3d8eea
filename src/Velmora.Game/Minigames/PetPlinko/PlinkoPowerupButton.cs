/*
 * Switches between an open button and a running countdown, as told by Init, which has to be called
 * with false to open the button again after OnTimerFinished.
 */
namespace Vantor.Velmora;

/// <summary>Opens a powerup's popup, or counts down while the powerup runs.</summary>
public sealed class PlinkoPowerupButton : Component
{
    public Button button = null!;
    public Label timerText = null!;

    public DesignerEvent OnTimerFinished { get; } = new();

    public void Init(bool isPowerupActive, TimeSpan remainingTime)
    {
        timerText.SceneObject.SetActive(isPowerupActive);
        button.Interactable = !isPowerupActive;
        if (!isPowerupActive || !IsActiveAndEnabled)
            return;
        // Stops the earlier countdown, or two would write to the same label and each raise
        // OnTimerFinished.
        StopAllRoutines();
        StartRoutine(Countdown.Run(timerText, remainingTime, Countdown.MinutesAndSeconds, OnTimerFinished.Raise));
    }
}
