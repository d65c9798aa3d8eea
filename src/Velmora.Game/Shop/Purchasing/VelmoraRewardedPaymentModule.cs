/*
 * Remembers the source of a spend request, because the advertisement's callback does not carry it,
 * and uses it to announce a completed view before the base module handles the outcome.
 */
namespace Vantor.Velmora;

/// <summary>Pays with an advertisement, and announces each one that was watched to its end.</summary>
public sealed class VelmoraRewardedPaymentModule : RewardedPaymentModule
{
    private string _source = "";
    private string _sourceDesc = "";

    public override void SpendCurrency(
        AGameContext context,
        int amount,
        Action<bool>? onSpendCallback,
        string source,
        string sourceDesc
    )
    {
        (_source, _sourceDesc) = (source, sourceDesc);
        base.SpendCurrency(context, amount, onSpendCallback, source, sourceDesc);
    }

    protected override void OnSpendCallback(bool complete, object? data)
    {
        // An advertisement that was not completed raises no event, but the base module still hears
        // of it.
        if (complete)
            Context.EventBusManager.Invoke(new RewardedTransactionSucceededEvent(_source, _sourceDesc));
        base.OnSpendCallback(complete, data);
    }
}
