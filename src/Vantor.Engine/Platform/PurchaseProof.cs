namespace Vantor.Engine;

/// <summary>What the publisher needs to verify a store purchase.</summary>
public sealed record PurchaseProof(
    string ProductId,
    string Receipt,
    decimal LocalPrice,
    string LocalCurrency,
    float CatalogPrice,
    string Source
);
