namespace Vantor.Social;

/// <summary>Asks for teams that match a term.</summary>
public sealed class SearchTeamsRequest(string searchTerm) : SocialBaseData
{
    [JsonPropertyName("search")]
    public string SearchTerm => searchTerm;
}
