/*
 * Looks up store products by the integer key of the map or by product ID. ID lookups read
 * StoreProductDefinition.ProductID, which gives the iOS string on iOS and the Android string
 * elsewhere, so the same catalog answers differently per platform.
 */
namespace Vantor.IAP;

/// <summary>The products that are sold for real money, by the keys that prices name.</summary>
public class StoreCatalog : SingletonDataAsset<StoreCatalog>
{
    public Map Products = new();

    public IEnumerable<StoreProductDefinition> Definitions
    {
        get
        {
            foreach (var entry in Products)
                yield return entry.Value;
        }
    }

    /// <summary>
    /// An unknown key throws, whereas the lookup by product ID returns null.
    /// </summary>
    public StoreProductDefinition GetProductDefinition(AGameContext context, int productKey) =>
        Products.ContainsKey(productKey)
            ? Products[productKey]
            : throw new KeyNotFoundException($"The store catalog has no product {productKey}.");

    /// <summary>
    /// A linear scan; the first definition wins if two share an ID.
    /// </summary>
    public StoreProductDefinition? GetProductDefinition(AGameContext context, string productID) =>
        Definitions.FirstOrDefault(definition => definition.ProductID == productID);

    public string GetProductIdentifier(AGameContext context, int productKey) =>
        GetProductDefinition(context, productKey).ProductID;

    public class Map : AutoIndexedMap<StoreProductDefinition>;
}
