using System.Text.Json.Nodes;

namespace Vantor.Social.Tests;

/// <summary>A request as it reached the scripted server. Its path lacks the API's prefix.</summary>
public sealed record ReceivedRequest(string Path, Dictionary<string, string> Headers, string Body)
{
    public string? this[string key] => JsonNode.Parse(Body)![key]?.ToJsonString().Replace('"', '\'');
}
