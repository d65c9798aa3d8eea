/*
 * Holds the single pending purchase and matches the store's answers to it. InitiatePurchase
 * records the product id with both callbacks and starts the store; OnDelivery or OnPurchaseFailed
 * later clears that record and calls the matching callback. The three fields are set and cleared
 * together, and a non-null _productID means that a purchase is pending.
 */
namespace Vantor.IAP;

public sealed partial class InAppPurchaseManager
{
    private string? _productID;
    private Action<StoreProduct>? _successCallback;
    private Action<StoreFailure>? _failCallback;

    /// <summary>Fails at once while the store is not ready or another purchase is pending.</summary>
    public void InitiatePurchase(
        string productID,
        Action<StoreProduct> onPurchaseSucceedCallback,
        Action<StoreFailure>? onPurchaseFailedCallback
    )
    {
        // Wrong arguments throw, whereas a store that is busy or not ready answers through the
        // failure callback.
        if (onPurchaseSucceedCallback is null)
            throw new ArgumentException("onPurchaseSucceedCallback cant be null!");
        if (string.IsNullOrEmpty(productID))
            throw new ArgumentException("productID cant be empty!");
        if (!IsInitialized || _productID is not null)
        {
            onPurchaseFailedCallback?.Invoke(StoreFailure.Unknown);
            return;
        }

        Log.Info($"Initiating purchase for product with id {productID}...");
        (_productID, _successCallback, _failCallback) = (
            productID,
            onPurchaseSucceedCallback,
            onPurchaseFailedCallback
        );
        Controller!.StartPurchase(productID);
    }

    /// <summary>Forgets the pending purchase without telling its caller.</summary>
    public void ResetPurchaseState() => (_productID, _successCallback, _failCallback) = (null, null, null);

    /// <summary>
    /// A product that is not the pending one, or any product when none is pending, is answered with
    /// Pending and leaves the record untouched, so nothing is marked complete without a grant.
    /// </summary>
    DeliveryAnswer IStoreCustomer.OnDelivery(StoreProduct product)
    {
        Log.Info($"Processing purchase for product with id {product.Id}...");
        if (product.Id != _productID)
        {
            Log.Warning($"{product.Id} did not match the expected product id; {_productID}!");
            return DeliveryAnswer.Pending;
        }

        var succeeded = _successCallback!;
        // Cleared before the callback, which may start another purchase: with the old id still set
        // that purchase would be refused, and clearing afterwards would erase its record.
        ResetPurchaseState();
        succeeded(product);
        Log.Info($"Processing purchase for product with id {product.Id} succeed.");
        // Reached only if the callback returned; an exception in it means that the store never
        // hears Complete.
        return DeliveryAnswer.Complete;
    }

    void IStoreCustomer.OnPurchaseFailed(string productId, StoreFailure reason, string? message)
    {
        string detail = message is null
            ? $"Given error; {reason}."
            : $"What went wrong; {message}. Given reason; {reason}.";
        Log.Info($"Processing purchase for product with id {productId} failed. {detail}");
        // The callback is copied first because the reset clears it, and may be null.
        var failed = _failCallback;
        ResetPurchaseState();
        failed?.Invoke(reason);
    }
}
