namespace Vantor.Social;

/// <summary>The board of a run after joining it.</summary>
public sealed record TournamentJoinResponse(List<BoardPlayer>? boardPlayers);
