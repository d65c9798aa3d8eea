namespace Vantor.Social;

/// <summary>Adds the scores that were queued offline.</summary>
public sealed class TournamentAddScoresRequest(int tournament, int schedule, List<PlayerScore> scores)
    : BaseTournamentRequest(tournament, schedule)
{
    public List<PlayerScore> PlayerScores => scores;
}
