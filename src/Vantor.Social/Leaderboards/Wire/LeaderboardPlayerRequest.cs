namespace Vantor.Social;

/// <summary>Changes the player's score; the operation is "set" or "incr".</summary>
public sealed class LeaderboardPlayerRequest(int leaderboardId, string operation, int score)
    : BaseLeaderboardRequest(leaderboardId)
{
    public int Score => score;
    public string Operation => operation;
}
