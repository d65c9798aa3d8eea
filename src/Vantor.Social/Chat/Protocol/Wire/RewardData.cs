namespace Vantor.Social;

/// <summary>A reward on offer, and who has taken it.</summary>
public sealed record RewardData(string? RewardId, int MaxReceiver, List<string>? Receivers);
