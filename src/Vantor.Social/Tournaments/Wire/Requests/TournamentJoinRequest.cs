namespace Vantor.Social;

/// <summary>Joins a run in the player's segment.</summary>
public sealed class TournamentJoinRequest(int tournament, int schedule, int segmentId)
    : BaseTournamentRequest(tournament, schedule)
{
    public int SegmentId => segmentId;
}
