namespace Vantor;

/// <summary>A resource could not be spent.</summary>
public readonly record struct TransactionFailedEvent(string currency, float amount, string source, string sourceDesc);
