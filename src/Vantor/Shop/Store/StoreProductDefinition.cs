namespace Vantor.IAP;

/// <summary>A product, as it is registered with each store.</summary>
public class StoreProductDefinition
{
    public string productTitle = "";
    public string iOSProductID = "";
    public string androidProductID = "";
    public ProductType productType;
    public float iosPrice = 5;
    public float androidPrice = 5;

    /// <summary>The event under which the product's revenue is reported.</summary>
    public string attributionToken = "";

    public ref string ProductID => ref OperatingSystem.IsIOS() ? ref iOSProductID : ref androidProductID;

    public ref float Price => ref OperatingSystem.IsAndroid() ? ref androidPrice : ref iosPrice;

    public string GetCostText() => $"{Price} $";
}
