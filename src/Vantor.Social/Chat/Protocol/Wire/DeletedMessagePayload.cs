namespace Vantor.Social;

/// <summary>Names a deleted message.</summary>
public sealed record DeletedMessagePayload(string? Id);
