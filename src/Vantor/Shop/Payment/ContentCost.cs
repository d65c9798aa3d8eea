/*
 * Pairs an amount with the module that takes it and forwards both calls to that module, so a
 * default value, whose module is null, throws on either call.
 */
namespace Vantor.VuvorIdovudEveze.Payment;

/// <summary>A price: an amount, and the way it is paid.</summary>
[Serializable]
public struct ContentCost(APaymentModule paymentModule, int cost)
{
    public APaymentModule paymentModule = paymentModule;
    public int cost = cost;

    public readonly bool HasEnough(AGameContext context) => paymentModule.HasEnoughCurrency(context, cost);

    public readonly void Spend(AGameContext context, Action<bool>? onSpendCallback, string source, string sourceDesc) =>
        paymentModule.SpendCurrency(context, cost, onSpendCallback, source, sourceDesc);
}
