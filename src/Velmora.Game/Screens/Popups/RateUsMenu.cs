namespace Vantor.Velmora;

/// <summary>Asks the player to rate the game; its opener closes it.</summary>
public sealed class RateUsMenu : BaseMenu
{
    public Button rateButton = null!;
    public Button closeButton = null!;

    [Transient]
    public Action? OnFinish;

    public override void Prepare()
    {
        rateButton.Clicked.RemoveAddListener(OnRateButtonClicked);
        closeButton.Clicked.RemoveAddListener(OnCloseButtonClicked);
    }

    /// <summary>Hands over to the store's prompt, which outlives this menu.</summary>
    public void RateApp() => RequestReview().Forget();

    private static async Task RequestReview()
    {
        Log.Info("<color=yellow>RateUsMenu --> requesting store review</color>");
        var step = "request";
        try
        {
            var client = Services.Require<IReviewClient>();
            var ticket = await client.RequestReview();
            step = "launch";
            await client.LaunchReview(ticket);
            Log.Info("<color=green>RateUsMenu --> store review completed</color>");
        }
        catch (Exception failure)
        {
            Log.Info($"<color=red>RateUsMenu --> cannot {step} store review</color>");
            Log.Info(failure.Message);
        }
    }

    private void OnRateButtonClicked()
    {
        RateApp();
        OnFinish?.Invoke();
    }

    private void OnCloseButtonClicked() => OnFinish?.Invoke();
}
