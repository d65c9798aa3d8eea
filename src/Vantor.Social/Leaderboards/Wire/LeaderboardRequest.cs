namespace Vantor.Social;

/// <summary>Asks for a board, or for the player's row of it.</summary>
public sealed class LeaderboardRequest(int leaderboardId) : BaseLeaderboardRequest(leaderboardId);
