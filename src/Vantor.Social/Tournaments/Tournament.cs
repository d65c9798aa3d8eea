/*
 * Wraps a tournament's data with the actions a player can take on it: joining, adding scores and
 * reading the board. Each goes through the TournamentRepository and reports back by callback.
 * HasJoined and the state in TournamentData decide whether a score is accepted, so Join has to
 * succeed, or HasJoined be set otherwise, before AddScore. Scores that could not be sent yet and
 * cached boards live in TournamentDataStore under the tournament and schedule id.
 */
namespace Vantor.Social;

/// <summary>A current tournament. The object stays up to date for as long as the server lists its id.</summary>
public sealed class Tournament(TournamentData tournamentData)
{
    /// <summary>
    /// Static, so one subscription hears of joins on any Tournament object.
    /// </summary>
    private static readonly PerRun<Action?> Joined = new(() => null);

    private readonly TournamentRepository _tournamentRepository = new();

    /// <summary>Raised after any tournament was joined.</summary>
    public static event Action OnTournamentJoined
    {
        add => Joined.Value += value;
        remove => Joined.Value -= value;
    }

    [JsonPropertyName("TournamentData")]
    public TournamentData TournamentData { get; set; } = tournamentData;

    [JsonPropertyName("HasJoined")]
    public bool HasJoined { get; set; }
    public int TournamentId => TournamentData.tournamentID;
    public long StartTime => TournamentData.startDateUnix;
    public long EndTime => TournamentData.endDateUnix;

    /// <summary>
    /// Goes by the stored state and not by the clock, so it can still be true when
    /// GetRemainingSeconds has reached 0.
    /// </summary>
    public bool IsRunning() => TournamentData.tournamentState == TournamentState.Running;

    /// <summary>Seconds of server time until a running tournament ends or a pending one starts.</summary>
    public long GetRemainingSeconds() =>
        TournamentData.tournamentState switch
        {
            TournamentState.Running => Math.Max(0, EndTime - TournamentManager.GetServerTime()),
            TournamentState.Pending => Math.Max(0, StartTime - TournamentManager.GetServerTime()),
            _ => 0,
        };

    public void Join(Action<List<BoardPlayer>?>? onResponse, Action<string?>? onError, int segmentId = 0)
    {
        if (!IsRunning())
        {
            onError?.Invoke("Tournament is not in a running state.");
            return;
        }

        _tournamentRepository.JoinTournament(
            TournamentId,
            TournamentData.scheduleID,
            segmentId,
            response =>
            {
                // Set before the event and the callback, so code run by either can already call
                // AddScore. A null response still counts as joined and gives the callback a null
                // list.
                HasJoined = true;
                Joined.Value?.Invoke();
                onResponse?.Invoke(response?.boardPlayers);
            },
            onError
        );
    }

    /// <summary>Succeeds offline too: the score is queued, and shows on the cached board meanwhile.</summary>
    public void AddScore(int score, Action? onResponse, Action<string?>? onError)
    {
        // Read once, so the upload, the board read and the cache write keep to the same run even
        // if TournamentData is replaced meanwhile.
        var (id, schedule) = TournamentData.Run;
        if (!HasJoined || !IsRunning())
        {
            onError?.Invoke("Cannot add score to this tournament.");
            // A run that takes no more scores also loses its queue, so the refused score is not
            // stored and earlier queued ones are dropped.
            TournamentDataStore.Instance.DeleteOfflineScores(id, schedule);
            return;
        }

        _tournamentRepository.SubmitScoreAsync(id, schedule, score, RefreshBoard, onError).Forget();

        // Runs after the score was sent or queued. With 200 on the player's row and 50 added, a
        // queued score or a cached board gives 250, which is stored; a fresh board after a direct
        // upload is left alone.
        void RefreshBoard(int added, bool wasQueued) =>
            _tournamentRepository.ReadBoard(
                id,
                schedule,
                (board, isCached) =>
                {
                    // A fresh board already holds a score that the server has counted.
                    if ((wasQueued || isCached) && AddToOwnRows(board, added))
                        TournamentDataStore.Instance.SetTournamentBoardResponse(id, schedule, board);
                    // Called even if no row was changed, since the score itself was accepted.
                    onResponse?.Invoke();
                }
            );
    }

    /// <summary>
    /// Replaces a missing list with an empty one, unlike Join, which passes null on.
    /// </summary>
    public void GetBoard(Action<List<BoardPlayer>>? onResponse) =>
        _tournamentRepository.GetBoard(
            TournamentId,
            TournamentData.scheduleID,
            board => onResponse?.Invoke(board.boardPlayers ?? [])
        );

    /// <summary>
    /// Changes the rows within the given board and reports whether there were any. False means that
    /// the player is not on the board, so the caller has nothing to store.
    /// </summary>
    private static bool AddToOwnRows(TournamentBoardResponse board, int score)
    {
        var socialId = Social.Instance.GetPlayer().socialId;
        var rows = board.boardPlayers?.FindAll(row => row.socialId == socialId) ?? [];
        rows.ForEach(row => row.score += score);
        return rows.Count > 0;
    }
}
