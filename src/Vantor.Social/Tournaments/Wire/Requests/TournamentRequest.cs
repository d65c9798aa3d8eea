namespace Vantor.Social;

/// <summary>Asks for the board of a run.</summary>
public sealed class TournamentRequest(int tournament, int schedule) : BaseTournamentRequest(tournament, schedule);
