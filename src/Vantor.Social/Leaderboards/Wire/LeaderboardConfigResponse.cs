namespace Vantor.Social;

/// <summary>Names the global leaderboard.</summary>
public sealed record LeaderboardConfigResponse(int GlobalLeaderboardId);
