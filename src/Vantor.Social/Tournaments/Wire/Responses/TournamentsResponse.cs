namespace Vantor.Social;

/// <summary>The current tournaments, and the server's clock in Unix seconds.</summary>
public sealed class TournamentsResponse
{
    public long serverTime;
    public List<TournamentData>? tournaments = [];
}
