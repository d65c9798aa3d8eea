namespace Vantor;

/// <summary>A resource changed by <c>amount</c> (negative when spent), leaving <c>totalAmount</c>.</summary>
public readonly record struct TransactionSucceedEvent(
    string currency,
    float amount,
    float totalAmount,
    string source,
    string sourceDesc
);
