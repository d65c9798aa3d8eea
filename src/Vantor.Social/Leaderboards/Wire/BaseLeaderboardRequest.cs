namespace Vantor.Social;

/// <summary>A request about one leaderboard.</summary>
public abstract class BaseLeaderboardRequest(int leaderboardId) : SocialBaseData
{
    public int LeaderboardId => leaderboardId;
}
