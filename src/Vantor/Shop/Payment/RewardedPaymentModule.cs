/*
 * Turns the result of a rewarded advertisement into the outcome of a spend. SpendCurrency stores
 * the context and callback and shows the advertisement; OnAdFinished later reads those fields,
 * informs the optional processor, and schedules the report. A watched advertisement goes through
 * OwedOutcome, so its reward still arrives if the game quits before the next tick.
 */
namespace Vantor.VuvorIdovudEveze.Payment;

/// <summary>Pays by watching an advertisement to its end. Advertisements are modal, so one spend is kept at a time.</summary>
public class RewardedPaymentModule : ExternalPaymentModule
{
    private const string PlacementPrefix = "reward_claim_";

    public ARewardedResultProcessor? rewardedResultProcessor;
    public string text = "CLAIM";
    public Sprite? addIcon;

    private Action<bool>? _onSpendCallback;

    public override string CurrencyName => "Rewarded";

    /// <summary>The context of the latest spend.</summary>
    protected AGameContext Context { get; private set; } = null!;

    public override void SpendCurrency(
        AGameContext context,
        int amount,
        Action<bool>? onSpendCallback,
        string source,
        string sourceDesc
    )
    {
        // The amount is checked but otherwise unused: one advertisement pays whatever the price
        // says.
        RequirePositive(amount);
        (Context, _onSpendCallback) = (context, onSpendCallback);
        context.ADManager.ShowRewarded(
            PlacementPrefix + source,
            null,
            OnAdFinished,
            RewardedAdCategory.Other,
            RewardedAdSource.Other,
            sourceDesc
        );
    }

    public override void FormatUI(AGameContext context, Image? image, Label text, int amount) =>
        FormatUI(text, amount, image, addIcon, this.text);

    public override Sprite? GetIcon(AGameContext context) => addIcon;

    public override string GetCostText(AGameContext context, int cost) => text;

    /// <summary>Runs one tick after an advertisement was watched to its end.</summary>
    protected virtual void OnSpendCallback(bool complete, object? data)
    {
        // An incomplete step is dropped without calling the buyer.
        if (complete)
            _onSpendCallback?.Invoke(true);
    }

    private void OnAdFinished(RewardedResult result)
    {
        // The processor hears of every result, before the buyer learns the outcome.
        rewardedResultProcessor?.Process(Context, result);
        if (result == RewardedResult.Finished)
            OwedOutcome.AtNextTick(Context, OnSpendCallback);
        else
            ReportLater(Context, _onSpendCallback, paid: false);
    }
}
