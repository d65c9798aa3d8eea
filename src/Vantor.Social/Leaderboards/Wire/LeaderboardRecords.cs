namespace Vantor.Social;

/// <summary>The rows of one list of a board.</summary>
public sealed class LeaderboardRecords
{
    /// <summary>The next scheduled point in Unix seconds; 0 for an unscheduled board.</summary>
    public long next;
    public List<BoardPlayer>? records;

    public List<BoardPlayer> GetRecords() => records ?? [];
}
