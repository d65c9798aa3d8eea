namespace Vantor.Social;

/// <summary>The answer to a claim, which says nothing beyond its status.</summary>
public sealed class TournamentFinishResponse;
