/*
 * Wraps the store payment in the publisher's checks. SpendCurrency first asks whether purchases
 * are barred and goes to the store only if they are not. VerifyPurchase sends proof of the
 * purchase to the publisher, reports revenue if it is verified, and passes the verdict back.
 * OnPurchaseResult announces a success on the event bus and leaves the rest to the base module.
 */
using Vantor.IAP;

namespace Vantor.Velmora;

/// <summary>Pays through the store if the publisher allows it, and reports verified revenue.</summary>
public sealed class OrvelleIAPPaymentModule : IAPPaymentModule
{
    public override void SpendCurrency(
        AGameContext context,
        int productKey,
        Action<bool>? onSpendCallback,
        string source,
        string sourceDesc
    )
    {
        // The answer comes through a callback. A barred purchase reports failure to the caller
        // without reaching the store.
        PublisherKit.Current.AskIfPurchasesAreBarred(SpendUnless);

        void SpendUnless(bool barred, string reason)
        {
            if (barred)
                onSpendCallback?.Invoke(false);
            else
                base.SpendCurrency(context, productKey, onSpendCallback, source, sourceDesc);
        }
    }

    protected override void VerifyPurchase(
        StoreProduct args,
        int productKey,
        AGameContext context,
        Action<bool> verificationResultCallback
    )
    {
        var definition = StoreCatalog.Instance.GetProductDefinition(context, productKey);
        var proof = new PurchaseProof(
            args.Id,
            args.Receipt ?? "",
            args.Price,
            args.CurrencyCode,
            definition.Price,
            ShopExtension.Source
        );
        // Revenue is sent only for a verified purchase, and only if an attribution client is
        // registered. The verdict is handed on in both cases, since the base module learns the
        // outcome from that callback.
        PublisherKit.Current.VerifyPurchase(
            proof,
            verified =>
            {
                if (verified)
                    Services
                        .Find<IAttributionClient>()
                        ?.SendRevenue(definition.attributionToken, definition.Price, args.CurrencyCode);
                verificationResultCallback(verified);
            }
        );
    }

    protected override void OnPurchaseResult(
        AGameContext context,
        Action<bool>? onSpendCallback,
        string source,
        float amount,
        bool success,
        bool verifySuccess,
        string sourceDesc
    )
    {
        // Listeners hear of the purchase before the base module handles the result; a failure
        // raises no event.
        if (success)
            context.EventBusManager.Invoke(new IAPTransactionSucceedEvent(source, sourceDesc, amount));
        base.OnPurchaseResult(context, onSpendCallback, source, amount, success, verifySuccess, sourceDesc);
    }
}
