namespace Vantor.IAP;

/// <summary>Where a connected store shows and sells its products.</summary>
public interface IStoreCounter
{
    StoreProduct? FindProduct(string productId);

    void StartPurchase(string productId);
}
