namespace Vantor.IAP;

public sealed partial class InAppPurchaseManager
{
    private const string RestoreSource = "restore_purchase";

    /// <summary>The offers whose purchases can be restored.</summary>
    public List<BaseOffer> nonConsumableOffers = [];
    public BasePurchaseModule purchaseModule = null!;

    /// <summary>Grants again the uncounted contents of every listed offer that the store has a receipt for.</summary>
    public void RestorePurchases(
        AGameContext context,
        Action<RestoreResult>? onRestoreSuccessCallback,
        Action<string>? onRestoreFailCallback
    )
    {
        if (!IsInitialized)
        {
            onRestoreFailCallback?.Invoke("IAP system is not initialized yet");
            return;
        }

        Log.Debug("iOS restore purchases is starting...");
        ExtensionProvider!.RestoreReceipts(
            (success, error) =>
            {
                if (success)
                {
                    var result = ClaimOwnedContents(context);
                    Log.Info("Restore purchases succeeded");
                    onRestoreSuccessCallback?.Invoke(result);
                }
                else
                {
                    Log.Warning($"Restore purchases failed: {error}");
                    onRestoreFailCallback?.Invoke(error);
                }
            }
        );
    }

    private RestoreResult ClaimOwnedContents(AGameContext context)
    {
        List<RestoreResult.Item> items =
        [
            .. from offer in nonConsumableOffers
            where IsOwned(context, offer.contentCost)
            from content in EveryContent(context, offer)
            where !content.item.Stackable
            select new RestoreResult.Item(content, offer.displayName),
        ];
        purchaseModule.ClaimContents(context, items.ConvertAll(item => item.shopContent), RestoreSource, "");
        return new RestoreResult(items);
    }

    // A pack leaves out what the player already owns, and a pack bought here has its No Ads in use already: restored
    // from what is left, it restored nothing and said there was nothing to restore.
    private static IEnumerable<ShopContent> EveryContent(AGameContext context, BaseOffer offer) =>
        offer is PackOffer pack
            ? pack.items.Select(item => item.shopContent)
            : offer.GetContentCostAndShopContents(context).shopContents;

    private bool IsOwned(AGameContext context, ContentCost price) =>
        price.paymentModule is IAPPaymentModule
        && FindProduct(context, price.cost) is { IsOnSale: true, IsOwned: true, Type: not ProductType.Consumable };

    /// <summary>What a restore gave back.</summary>
    public readonly record struct RestoreResult(List<RestoreResult.Item> items)
    {
        /// <summary>A content, with the name of the offer that it came from.</summary>
        public readonly record struct Item(ShopContent shopContent, string displayName);
    }
}
