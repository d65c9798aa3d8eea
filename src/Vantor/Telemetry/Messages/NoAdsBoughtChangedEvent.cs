namespace Vantor;

/// <summary>Advertisements were bought off, or that purchase was taken back.</summary>
public readonly record struct NoAdsBoughtChangedEvent(bool NoAdsBought);
