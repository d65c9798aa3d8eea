namespace Vantor.Social;

/// <summary>Asks for the states of several runs; it has no envelope.</summary>
public sealed record TournamentStatesRequest(List<TournamentAndScheduleId> tournamentScheduleIds);
