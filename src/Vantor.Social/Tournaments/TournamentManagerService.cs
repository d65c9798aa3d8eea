/*
 * Keeps one TournamentManagerState in step with the server on behalf of TournamentManager. Each
 * poll fetches the tournament list first, and only when that differs from the known one does it go
 * on to the joined runs and the results. Init must complete first: it sets the initialized flag,
 * which opens the queries and keeps the polling loop running. Joins and claims are heard through
 * static events and reload just the part they affect. Reads go through the repository, whose
 * fallback answers let the chain finish offline too.
 */
namespace Vantor.Social;

/// <summary>Polls the tournaments, follows the server's clock and uploads the scores that were queued offline.</summary>
internal sealed class TournamentManagerService
{
    private readonly TournamentManagerState _tournamentManagerState = new();
    private readonly UpdateConfig _config = new(
        RemoteSettings.TournamentUpdateInterval,
        RemoteSettings.TournamentEndingSoonInterval
    );
    private readonly TournamentRepository _tournamentRepository = new();
    private readonly TournamentOps _tournamentOps = new();
    private float _lastServerTimeUpdateTime;

    public TournamentManagerService()
    {
        // Both events are static, so a join or claim made on any tournament or result object
        // reaches this service.
        TournamentResult.OnTournamentClaimed += HandleTournamentClaimed;
        Tournament.OnTournamentJoined += HandleTournamentJoined;
    }

    public event Action? OnTournamentsUpdated;

    private IEnumerable<Tournament> Joined =>
        _tournamentManagerState.Tournaments.Where(tournament => tournament.HasJoined);

    public void Init(Action? onComplete) =>
        FetchTournamentData(
            isInitial: true,
            () =>
            {
                // The flag is set before the callback so that the callback can already query, and
                // before the routine, whose loop would otherwise end at once.
                _tournamentManagerState.IsInitialized = true;
                Log.Guard(() => onComplete?.Invoke());
                UpdateTournamentsRoutine().Forget();
            }
        );

    /// <summary>The state to answer a query from; null, with an error logged, before the first fetch has completed.</summary>
    public TournamentManagerState? EnsureInitialized()
    {
        if (_tournamentManagerState.IsInitialized)
            return _tournamentManagerState;

        new SocialLog("SocialTournament").Error("TournamentManager is not initialized.");
        return null;
    }

    /// <summary>
    /// Adds the real time since the last answer to the server time it carried, dropping fractions:
    /// 1000 received at clock 50.0 and asked for at 57.9 gives 1007.
    /// </summary>
    public long GetServerTime() =>
        _tournamentManagerState.ServerTime + (long)(Clock.RealTime - _lastServerTimeUpdateTime);

    public void IsOnline(Action<bool> onResult) =>
        _tournamentOps.TournamentHealthCheck(() => onResult(true), () => onResult(false));

    private static void FetchBoardsForJoinedTournaments(IEnumerable<Tournament> tournaments)
    {
        foreach (var tournament in tournaments)
            tournament.GetBoard(onResponse: null);
    }

    private async Task UpdateTournamentsRoutine()
    {
        // The fetch is not awaited, so the interval counts from the start of a poll, and the first
        // poll follows directly on initialization.
        while (_tournamentManagerState.IsInitialized)
        {
            FetchTournamentData(isInitial: false, onComplete: null);
            await Wait.RealSeconds(GetUpdateInterval());
        }
    }

    private float GetUpdateInterval()
    {
        // Time left is measured from the last received server time. With a check interval of 300,
        // a tournament with 120 seconds left selects the shorter wait, while 0 or 301 does not.
        var endsSoon = _tournamentManagerState
            .Tournaments.Select(tournament => tournament.EndTime - _tournamentManagerState.ServerTime)
            .Any(left => left >= 1 && left <= _config.CheckInterval);
        return endsSoon ? _config.EndingSoonInterval : _config.CheckInterval;
    }

    private void FetchTournamentData(bool isInitial, Action? onComplete) =>
        _tournamentRepository.GetTournaments(answer =>
        {
            // An unchanged list refreshes only the clock and raises no update event. An empty
            // first list also counts as unchanged, and onComplete still runs, so initialization
            // completes.
            if (_tournamentManagerState.CheckTournamentStates(answer.tournaments ?? []))
                FetchChanges(answer, isInitial, onComplete);
            else
            {
                SetServerTime(answer.serverTime);
                onComplete?.Invoke();
            }
            SyncOfflineScores();
        });

    private void FetchChanges(TournamentsResponse answer, bool isInitial, Action? onComplete) =>
        _tournamentRepository.GetMyTournaments(mine =>
            _tournamentRepository.GetMyTournamentResults(results =>
            {
                // Nothing is changed until both nested answers are in. The list is updated first
                // because the joined flags are set on the objects it creates or keeps.
                _tournamentManagerState.UpdateTournamentState(answer.tournaments ?? []);
                SetServerTime(answer.serverTime);
                if (mine.myTournamentIds is { Count: > 0 } joined)
                {
                    _tournamentManagerState.ProcessJoinedTournaments(joined);
                    FetchBoardsForJoinedTournaments(Joined);
                }

                _tournamentManagerState.MergeResults(results);
                if (!isInitial)
                    OnTournamentsUpdated?.Invoke();
                onComplete?.Invoke();
            })
        );

    /// <summary>
    /// The two values form one reading of the clock, so they must be replaced together.
    /// </summary>
    private void SetServerTime(long serverTime) =>
        (_tournamentManagerState.ServerTime, _lastServerTimeUpdateTime) = (serverTime, Clock.RealTime);

    private void SyncOfflineScores()
    {
        var store = TournamentDataStore.Instance;
        var cached = store.GetTournaments()?.tournaments ?? [];
        foreach (var run in store.GetAllOfflineScoreTournaments())
        {
            // A queue survives only if the cached list shows that exact run as running. Scores for
            // schedule 3 are deleted once the tournament is listed with schedule 4.
            if (cached.Find(data => data.Run == run) is { tournamentState: TournamentState.Running })
                _tournamentRepository.SyncOfflineScores(run.tournamentId, run.scheduleId);
            else
                store.DeleteOfflineScores(run.tournamentId, run.scheduleId);
        }
    }

    private void HandleTournamentJoined() =>
        _tournamentRepository.GetMyTournaments(mine =>
        {
            if (mine.myTournamentIds is { Count: > 0 } joined)
            {
                _tournamentManagerState.ProcessJoinedTournaments(joined);
                FetchBoardsForJoinedTournaments(Joined.Take(1));
            }
            OnTournamentsUpdated?.Invoke();
        });

    private void HandleTournamentClaimed(int tournamentId, int scheduleId) =>
        _tournamentRepository.GetMyTournamentResults(results =>
        {
            _tournamentManagerState.MergeResults(results);
            OnTournamentsUpdated?.Invoke();
        });
}
