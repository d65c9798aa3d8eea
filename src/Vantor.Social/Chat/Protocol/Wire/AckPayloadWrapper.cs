using System.Text.Json.Nodes;

namespace Vantor.Social;

/// <summary>An acknowledgement of the envelope whose id is <paramref name="SourceEventId"/>.</summary>
public sealed record AckPayloadWrapper(string? PayloadType, JsonObject? Payload, string? SourceEventId);
