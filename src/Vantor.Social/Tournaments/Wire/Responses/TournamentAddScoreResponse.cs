namespace Vantor.Social;

/// <summary>How much the server added for one score.</summary>
public sealed record TournamentAddScoreResponse(int addedScore);
