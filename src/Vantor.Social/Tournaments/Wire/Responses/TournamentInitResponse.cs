namespace Vantor.Social;

/// <summary>All tournaments and the player's own, in one answer.</summary>
public sealed record TournamentInitResponse(Tournament[]? tournaments, Tournament[]? playerTournaments);
