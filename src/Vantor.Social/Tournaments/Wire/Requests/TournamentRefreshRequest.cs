namespace Vantor.Social;

/// <summary>Asks the server to refresh a run.</summary>
public sealed class TournamentRefreshRequest(int tournament, int schedule)
    : BaseTournamentRequest(tournament, schedule);
