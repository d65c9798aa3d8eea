namespace Vantor.Social;

/// <summary>The board of a run.</summary>
public sealed record TournamentBoardResponse(List<BoardPlayer>? boardPlayers);
