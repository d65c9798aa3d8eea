namespace Vantor.IAP;

/// <summary>What the store says of a product at this moment.</summary>
public sealed record StoreProduct(string Id, ProductType Type, decimal Price, string PriceText, string CurrencyCode)
{
    public bool IsOnSale { get; init; } = true;

    /// <summary>The proof of purchase; null for a product that the player does not own.</summary>
    public string? Receipt { get; init; }

    /// <summary>The end of the last period paid for.</summary>
    public DateTime? SubscriptionEnd { get; init; }

    public bool IsOwned => Receipt is not null;

    public bool IsSubscribed => SubscriptionEnd > DateTimeManager.NOW;
}
