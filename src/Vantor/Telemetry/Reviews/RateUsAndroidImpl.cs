/*
 * ShowPrompt starts a request and does not wait for it; when the ticket arrives the prompt is
 * launched with it, provided the host component still exists. A failure on the way ends in the
 * log.
 */
namespace Vantor.Ads;

/// <summary>Asks through the store's own prompt. Whether that really shows is the store's decision.</summary>
public sealed class RateUsAndroidImpl(Component host) : RateUsImpl
{
    private readonly IReviewClient _reviewClient = Services.Require<IReviewClient>();

    public void ShowPrompt() => RequestAndLaunch().Forget();

    private async Task RequestAndLaunch()
    {
        try
        {
            Log.Info("<color=yellow>RateUsManager --> requesting store review</color>");
            var ticket = await _reviewClient.RequestReview();
            // The host may be destroyed while the ticket is awaited, and then no prompt should
            // open.
            if (!host.IsAlive())
                return;

            Log.Info("<color=yellow>RateUsManager --> launching store review</color>");
            await _reviewClient.LaunchReview(ticket);
        }
        catch (Exception failure)
        {
            Log.Info("<color=red>RateUsManager --> cannot request store review</color>");
            Log.Info(failure.Message);
        }
    }
}
