namespace Vantor.Social;

/// <summary>The finished runs that the player took part in.</summary>
public sealed class MyTournamentResultsResponse
{
    [JsonPropertyName("tournaments")]
    public List<TournamentData>? myTournamentResults = [];
}
