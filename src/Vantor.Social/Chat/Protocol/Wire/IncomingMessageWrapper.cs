using System.Text.Json.Nodes;

namespace Vantor.Social;

/// <summary>The envelope of whatever the server sends; the type says how to read the payload.</summary>
public sealed record IncomingMessageWrapper(string? Id, string? Type, string? Channel, JsonObject? Payload);
