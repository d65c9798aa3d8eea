namespace Vantor.Social;

/// <summary>A refusal of the envelope whose id is <paramref name="SourceEventId"/>.</summary>
public sealed record DeniedPayload(string? Reason, string? SourceEventId);
