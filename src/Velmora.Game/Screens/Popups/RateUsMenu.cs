namespace Vantor.Velmora;

/// <summary>Asks the player to rate the game; its opener closes it.</summary>
public sealed class RateUsMenu : BaseMenu
{
    public Button rateButton = null!;
    public Button closeButton = null!;

    [Transient]
    public Action? OnFinish;

    private IReviewClient? _reviewClient;
    private object? _reviewTicket;

    public override void Prepare()
    {
        rateButton.Clicked.RemoveAddListener(OnRateButtonClicked);
        closeButton.Clicked.RemoveAddListener(OnCloseButtonClicked);
        _reviewClient = Services.Require<IReviewClient>();
    }

    /// <summary>Hands over to the store's prompt without finishing the menu.</summary>
    public void RateApp() => RequestAndroidReview().Forget();

    // The hand-over is a task of the game, not a routine of this object: it goes on after the menu has closed,
    // which it does as soon as the rate button has been pressed.
    private async Task RequestAndroidReview()
    {
        if (_reviewClient is not { } client)
            return;

        Log.Info("<color=yellow>RateUsMenu --> requesting store review</color>");
        try
        {
            _reviewTicket = await client.RequestReview();
        }
        catch (Exception failure)
        {
            Log.Info("<color=red>RateUsMenu --> cannot request store review</color>");
            Log.Info(failure.Message);
            return;
        }
        await LaunchAndroidReview(client);
    }

    private async Task LaunchAndroidReview(IReviewClient client)
    {
        Exception? failure = null;
        try
        {
            await client.LaunchReview(_reviewTicket!);
        }
        catch (Exception exception)
        {
            failure = exception;
        }

        _reviewTicket = null;
        if (failure is null)
        {
            Log.Info("<color=green>RateUsMenu --> store review completed</color>");
            return;
        }
        Log.Info("<color=red>RateUsMenu --> cannot launch store review</color>");
        Log.Info(failure.Message);
    }

    private void OnRateButtonClicked()
    {
        RateApp();
        OnFinish?.Invoke();
    }

    private void OnCloseButtonClicked() => OnFinish?.Invoke();
}
