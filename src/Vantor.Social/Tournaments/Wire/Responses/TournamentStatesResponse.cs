namespace Vantor.Social;

/// <summary>The states of the runs that were asked about.</summary>
public sealed record TournamentStatesResponse(List<StateInfo>? tournamentStates);
