namespace Vantor.Social;

/// <summary>A board: the world's records and those of the player's country.</summary>
public sealed class LeaderboardContainer
{
    public string? country;
    public LeaderboardRecords? global;
    public LeaderboardRecords? local;
}
