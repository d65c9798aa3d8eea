namespace Vantor.Social;

/// <summary>Adds a score as it is made.</summary>
public sealed class TournamentAddScoreRequest(int tournament, int schedule, int scoreToAdd)
    : BaseTournamentRequest(tournament, schedule)
{
    public int score = scoreToAdd;

    public bool Online => true;
}
