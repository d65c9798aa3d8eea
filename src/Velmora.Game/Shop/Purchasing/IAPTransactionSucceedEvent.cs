namespace Vantor.Velmora;

/// <summary>The store completed a purchase, for this price in the player's currency.</summary>
public readonly record struct IAPTransactionSucceedEvent(string source, string sourceDesc, float amount);
