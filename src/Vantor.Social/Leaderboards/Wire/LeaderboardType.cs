namespace Vantor.Social;

/// <summary>The two lists of a board.</summary>
public enum LeaderboardType
{
    Global,
    Local,
}
