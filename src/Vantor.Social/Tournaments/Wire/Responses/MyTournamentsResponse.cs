namespace Vantor.Social;

/// <summary>The runs that the player has joined.</summary>
public sealed class MyTournamentsResponse
{
    [JsonPropertyName("tournaments")]
    public List<TournamentAndScheduleId>? myTournamentIds = [];
}
