namespace Vantor.Velmora.Content;

public static partial class Payments
{
    private static readonly PerRun<FreePaymentModule> FreeModule = new(() =>
        new() { Name = "Free", freeIcon = Icons.Gift }
    );
    private static readonly PerRun<VelmoraRewardedPaymentModule> AdModule = new(() =>
        new() { Name = "Ad", addIcon = Icons.Video }
    );
    private static readonly PerRun<OrvelleIAPPaymentModule> StoreModule = new(() => new() { Name = "Store" });
    private static readonly PerRun<VelmoraPurchaseModule> PurchaseModule = new(() => new() { Name = "Purchases" });

    public static FreePaymentModule Free => FreeModule.Value;

    /// <summary>Its cost must be at least 1.</summary>
    public static VelmoraRewardedPaymentModule Advertisement => AdModule.Value;

    /// <summary>Its cost is a key of the store catalog.</summary>
    public static OrvelleIAPPaymentModule Store => StoreModule.Value;

    /// <summary>The run's one purchase module.</summary>
    public static VelmoraPurchaseModule Purchases => PurchaseModule.Value;

    /// <summary>The module that a table cell names: Free, Ad, Store or a currency.</summary>
    public static APaymentModule Named(string name) =>
        Array.Find<APaymentModule>([Free, Advertisement, Store], module => module.Name == name)
        ?? With(ItemSets.Find(name));
}
