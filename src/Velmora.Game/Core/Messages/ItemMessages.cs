namespace Vantor.Velmora;

/// <summary>The player failed at the blacksmith's and left.</summary>
public record struct BlackSmithFailEvent(bool DuplicateInsteadEvolve, int EvolveCount);

/// <summary>The player took the blacksmith's work.</summary>
public record struct BlackSmithItemClaimedEvent(bool DuplicateInsteadEvolve, int EvolveCount);

/// <summary>A chest was opened in the chest menu.</summary>
public record struct ChestOpenedEvent(int ChestIndex);

/// <summary>A chest was opened at a stop on the board.</summary>
public record struct ChestTileChestOpenedEvent(int ChestIndex);

/// <summary>The inventory menu became active.</summary>
public record struct InventoryMenuOpenedEvent;

/// <summary>A purchase was paid for.</summary>
public record struct ContentPurchasedSuccessfully;

/// <summary>An item draw was bought in the shop.</summary>
public record struct DrawItemSpendEvent(string OfferName);

/// <summary>Something was paid for by watching an advertisement.</summary>
public record struct RewardedTransactionSucceededEvent(string source, string sourceDesc);
