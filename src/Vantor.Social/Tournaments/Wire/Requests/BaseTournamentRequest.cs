namespace Vantor.Social;

/// <summary>A request about one run.</summary>
public abstract class BaseTournamentRequest(int tournament, int schedule) : SocialBaseData
{
    public int tournamentId = tournament;
    public int scheduleID = schedule;
}
