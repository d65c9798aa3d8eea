/*
 * Carries the store's answers back to the buyer's side, where OnDelivery alone must reply, telling
 * the store whether the purchase is finished.
 */
namespace Vantor.IAP;

/// <summary>Receives a store's answers.</summary>
public interface IStoreCustomer
{
    void OnConnected(IStoreCounter counter, IStoreRestorer restorer);

    void OnConnectionFailed(string reason, string? message = null);

    DeliveryAnswer OnDelivery(StoreProduct product);

    void OnPurchaseFailed(string productId, StoreFailure reason, string? message = null);
}
