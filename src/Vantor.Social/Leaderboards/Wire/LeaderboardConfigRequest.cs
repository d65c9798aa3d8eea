namespace Vantor.Social;

/// <summary>Asks which leaderboard is the global one.</summary>
public sealed class LeaderboardConfigRequest : SocialBaseData;
