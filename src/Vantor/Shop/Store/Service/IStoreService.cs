namespace Vantor.IAP;

/// <summary>The way to a store that takes real money. Every answer comes on a later frame.</summary>
public interface IStoreService
{
    void Connect(IReadOnlyList<StoreProductDefinition> products, IStoreCustomer customer);
}
