namespace Vantor.Social;

/// <summary>How much the server added for a bulk upload.</summary>
public sealed record TournamentBulkAddScoresResponse(int addedScore);
