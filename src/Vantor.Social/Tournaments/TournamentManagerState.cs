namespace Vantor.Social;

/// <summary>What is known of the tournaments. Answers are merged into the objects that the game may be holding.</summary>
internal sealed class TournamentManagerState
{
    public List<Tournament> Tournaments { get; private set; } = [];
    public List<TournamentResult> TournamentResults { get; private set; } = [];
    public long ServerTime { get; set; }
    public bool IsInitialized { get; set; }

    /// <summary>True when the server's list differs from the known one in anything but order.</summary>
    public bool CheckTournamentStates(List<TournamentData> listed) =>
        Tournaments.Any(tournament => !IsListed(tournament, listed))
        || listed.Any(data => Find(data) is not { } known || !AreTournamentDatasEqual(known.TournamentData, data));

    /// <summary>Only these fields count: a field that the record gains later does not make a poll look changed.</summary>
    public static bool AreTournamentDatasEqual(TournamentData known, TournamentData listed) =>
        (known.tournamentID, known.scheduleID, known.startDateUnix, known.endDateUnix, known.tournamentState)
        == (listed.tournamentID, listed.scheduleID, listed.startDateUnix, listed.endDateUnix, listed.tournamentState);

    public void UpdateTournamentState(List<TournamentData> listed)
    {
        foreach (var gone in Tournaments.Where(tournament => !IsListed(tournament, listed)))
            gone.TournamentData.tournamentState = TournamentState.Completed;

        Tournaments = listed.ConvertAll(data =>
        {
            var tournament = Find(data) ?? new(data);
            tournament.HasJoined &= tournament.TournamentData.Run == data.Run;
            tournament.TournamentData = data;
            return tournament;
        });
    }

    public void ProcessJoinedTournaments(List<TournamentAndScheduleId> joined) =>
        Tournaments.ForEach(tournament => tournament.HasJoined = joined.Contains(tournament.TournamentData.Run));

    public void MergeResults(MyTournamentResultsResponse answer) =>
        TournamentResults = (answer.myTournamentResults ?? []).ConvertAll(data =>
        {
            var result = TournamentResults.Find(known => known.TournamentData.Run == data.Run) ?? new(data);
            result.TournamentData = data;
            return result;
        });

    private static bool IsListed(Tournament tournament, List<TournamentData> listed) =>
        listed.Exists(data => data.tournamentID == tournament.TournamentId);

    private Tournament? Find(TournamentData data) =>
        Tournaments.Find(tournament => tournament.TournamentId == data.tournamentID);
}
