/*
 * Lets an offer be paid for through the store, with a catalog product key standing where other
 * amounts would be. SpendCurrency looks the product up and starts the purchase in
 * InAppPurchaseManager, whose answer arrives in OnPurchaseSucceed or OnPurchaseFailed. Both lead
 * to OnPurchaseResult, which raises the transaction event and then calls the buyer's callback. A
 * success passes through VerifyPurchase first, a hook that subclasses can replace.
 */
namespace Vantor.IAP;

/// <summary>Pays with real money. Its amounts are product keys of the <see cref="StoreCatalog"/>.</summary>
public class IAPPaymentModule : ExternalPaymentModule
{
    private const string UnknownPrice = "NaN";

    public override string CurrencyName => "IAP";

    public override bool DrawCostWithCustomPropertyAttribute => true;

    public override Attribute CustomPropertyAttribute => new StoreProductDefinitionAttribute();

    private static InAppPurchaseManager Store => InAppPurchaseManager.Instance;

    /// <summary>
    /// A product that cannot be found fails the pattern, so nothing is available until the store is
    /// ready. An owned non-consumable is refused, a consumable is not, and a subscription can be
    /// bought again once its period has ended.
    /// </summary>
    public override bool IsAvailable(AGameContext context, int productKey) =>
        Store.FindProduct(context, productKey)
            is { IsOnSale: true }
                and not (
                    { Type: ProductType.NonConsumable, IsOwned: true }
                    or { Type: ProductType.Subscription, IsSubscribed: true }
                );

    public override Sprite? GetIcon(AGameContext context) => null;

    /// <summary>
    /// Shows the store's own price text, and UnknownPrice while the store is not ready or does not
    /// know the product.
    /// </summary>
    public override string GetCostText(AGameContext context, int productKey) =>
        Store.FindProduct(context, productKey)?.PriceText ?? UnknownPrice;

    public override void FormatUI(AGameContext context, Image? image, Label text, int productKey) =>
        FormatUI(text, 0, image, null, GetCostText(context, productKey));

    public override void SpendCurrency(
        AGameContext context,
        int productKey,
        Action<bool>? onSpendCallback,
        string source,
        string sourceDesc
    )
    {
        // Without a product there is no id or price to work with, so the failure is reported and
        // the store is never asked.
        if (Store.FindProduct(context, productKey) is not { } product)
        {
            ReportLater(context, onSpendCallback, paid: false);
            return;
        }

        // The price is read once here, so the success or failure event carries the amount known at
        // the start even if the store's data changes during the purchase.
        float amount = (float)product.Price;
        Store.InitiatePurchase(
            product.Id,
            bought => OnPurchaseSucceed(bought, productKey, context, onSpendCallback, source, amount, sourceDesc),
            reason => OnPurchaseFailed(reason, context, onSpendCallback, source, amount, sourceDesc)
        );
    }

    /// <summary>The player has paid, and a failed check may be a mere outage, so the purchase is granted either way.</summary>
    protected virtual void OnPurchaseSucceed(
        StoreProduct args,
        int productKey,
        AGameContext context,
        Action<bool>? onSpendCallback,
        string source,
        float amount,
        string sourceDesc
    )
    {
        // Created before the check begins, because VerifyPurchase may answer within the call, as
        // the base version does, and that answer needs it.
        var owed = new OwedOutcome(context, () => Grant(verified: false));
        VerifyPurchase(
            args,
            productKey,
            context,
            verified =>
            {
                // The answer grants only if TrySettle accepts it, which keeps it from granting on
                // top of an outcome that is already settled.
                if (owed.TrySettle())
                    Grant(verified);
            }
        );

        void Grant(bool verified)
        {
            // The check's result travels only as verifySuccess; success stays true even when
            // verified is false. The buyer's callback runs inside this call, so the save that
            // follows includes what it handed out.
            OnPurchaseResult(context, onSpendCallback, source, amount, success: true, verified, sourceDesc);
            // The store keeps the money whatever happens next, so the goods must not wait for a batched write.
            context.BaseGameProgress.SaveImmediately();
        }
    }

    /// <summary>
    /// Accepts every purchase at once. An override must call the callback with its result, on which
    /// the regular grant depends.
    /// </summary>
    protected virtual void VerifyPurchase(
        StoreProduct args,
        int productKey,
        AGameContext context,
        Action<bool> verificationResultCallback
    ) => verificationResultCallback(true);

    protected virtual void OnPurchaseFailed(
        StoreFailure reason,
        AGameContext context,
        Action<bool>? onSpendCallback,
        string source,
        float amount,
        string sourceDesc
    ) => OnPurchaseResult(context, onSpendCallback, source, amount, success: false, verifySuccess: false, sourceDesc);

    protected virtual void OnPurchaseResult(
        AGameContext context,
        Action<bool>? onSpendCallback,
        string source,
        float amount,
        bool success,
        bool verifySuccess,
        string sourceDesc
    )
    {
        // The amount is negated because it leaves the player: a price of 4.99 is reported as
        // -4.99, for failures too.
        if (success)
            context.EventBusManager.Invoke(new TransactionSucceedEvent(CurrencyName, -amount, 0, source, sourceDesc));
        else
            context.EventBusManager.Invoke(new TransactionFailedEvent(CurrencyName, -amount, source, sourceDesc));
        onSpendCallback?.Invoke(success);
    }
}
