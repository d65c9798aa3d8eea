namespace Vantor.Social;

/// <summary>A score together with the run it was made in.</summary>
public sealed record CachedScoreEntry(int Score, int TournamentId, int ScheduleId, long Date, bool Online);
