/*
 * Shows the stock as count and capacity, with a countdown while there is room for more balls. Init
 * takes a snapshot of the bank, so it has to be called again whenever the count changes.
 */
namespace Vantor.Velmora;

/// <summary>The ball count of the pet drops, with the time to the next ball.</summary>
public sealed class PetPlinkoDropStock : Component
{
    public SceneObject timerGroup = null!;
    public Label timerText = null!;
    public Label ballCountText = null!;
    public Button infoButton = null!;
    public SceneObject infoPopup = null!;

    public void Init(PetPlinkoManager.PetPlinkoBallBank ballBank)
    {
        ballCountText.Text = $"{ballBank.CurrentBallCount}/{ballBank.BallCapacity}";
        timerGroup.SetActive(!ballBank.HasReachedCapacity);
        StopAllRoutines();
        // An inactive component gets no countdown, and needs another Init once it is active. The
        // minutes are not cut at the hour: 75 minutes and 5 seconds read 75m 5s.
        if (!ballBank.HasReachedCapacity && IsActiveAndEnabled)
            StartRoutine(
                Countdown.Run(
                    timerText,
                    ballBank.TimeToNextBall(),
                    static (TimeSpan time, Span<char> text, out int written) =>
                        text.TryWrite($"{(int)time.TotalMinutes}m {time.Seconds}s", out written)
                )
            );
        // Each Init also closes the info popup.
        SetInfoPopupEnabled(false);
        infoButton.Rebind(() => SetInfoPopupEnabled(true));
    }

    public void SetInfoPopupEnabled(bool enabled) => infoPopup.SetActive(enabled);

    public void OnMenuPointerDown(PointerEvent pointer) => SetInfoPopupEnabled(false);
}
