/*
 * Holds the sequencer while the hint is open. The job ends through MarkComplete, called by
 * ShowHint when the time is up or by a caller that ends it sooner.
 */
namespace Vantor.Velmora;

/// <summary>Shows for a few seconds the hint that a building could be upgraded.</summary>
public sealed class NothingHappenedEffectJob(MainMenuNothingHappenedEffect effect) : JobSequencer.IJob
{
    private CancellationTokenSource? _cancellationTokenSource;

    public Action? OnJobComplete { get; set; }

    public void Perform()
    {
        _cancellationTokenSource = new CancellationTokenSource();
        ShowHint(_cancellationTokenSource.Token).Forget();
    }

    public void MarkComplete(bool closeImmediate)
    {
        // Cancelled first, so that a wait still running can't complete the job a second time;
        // ShowHint sees the cancellation and returns.
        _cancellationTokenSource?.Cancel();
        effect.Close(closeImmediate);
        OnJobComplete?.Invoke();
    }

    private async Task ShowHint(CancellationToken token)
    {
        effect.Open();
        var cancelled = await Wait.Seconds(effect.animationDuration, token).Quietly();
        if (!cancelled)
            MarkComplete(closeImmediate: false);
    }
}
