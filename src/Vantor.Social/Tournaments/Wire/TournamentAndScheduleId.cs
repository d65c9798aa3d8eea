namespace Vantor.Social;

/// <summary>Identifies one run of a tournament.</summary>
public readonly record struct TournamentAndScheduleId(int tournamentId, int scheduleId);
