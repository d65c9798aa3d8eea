namespace Vantor.Social;

/// <summary>Claims the result of a finished run.</summary>
public sealed class TournamentFinishRequest(int tournament, int schedule) : BaseTournamentRequest(tournament, schedule);
