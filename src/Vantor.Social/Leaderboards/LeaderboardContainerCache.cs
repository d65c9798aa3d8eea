/*
 * Gives the generic caching system a type for whole boards; the caching itself is in the base
 * class. Leaderboard creates one once the player's row has arrived, passing its request method and
 * the interval.
 */
namespace Vantor.Social;

/// <summary>The response cache of a board.</summary>
public sealed class LeaderboardContainerCache : GenericCachingSystem<LeaderboardContainer>
{
    private LeaderboardContainerCache(
        Action<Action<LeaderboardContainer>, Action<string?>> request,
        int intervalSeconds
    )
        : base(request, intervalSeconds) { }

    public static LeaderboardContainerCache CreateInstance(
        Action<Action<LeaderboardContainer>, Action<string?>> request,
        int intervalSeconds
    ) => new(request, intervalSeconds);
}
