/*
 * Stands between the tournament requests and the local store, so that callers get an answer with
 * or without a connection. The list, joined runs, results and boards share ReadAsync, which stores
 * a good answer or builds one from the store. A new score is sent at once and queued if it is not
 * confirmed; UploadQueueAsync later sends the queue in bulk, when the manager service asks for it
 * after a poll. Joins and claims have no fallback and report their errors. An answer that says the
 * tournament has ended clears that run's queue.
 */
namespace Vantor.Social;

/// <summary>Makes tournaments work offline: reads fall back on the last good answer, and undelivered scores are queued.</summary>
public sealed class TournamentRepository
{
    /// <summary>
    /// Both ends are included: 4002 and 4005 mean the tournament has ended, while 4001 and 4006 are
    /// treated as ordinary failures that leave the score queued.
    /// </summary>
    private const long FirstEndedCode = 4002;
    private const long LastEndedCode = 4005;

    /// <summary>
    /// Runs whose queue is being uploaded. It is static because the service and each result create
    /// their own repository, and the guard has to hold across them.
    /// </summary>
    private static readonly PerRun<HashSet<TournamentAndScheduleId>> Uploading = new(() => []);

    private readonly TournamentOps _ops = new();

    /// <summary>
    /// Lets ReadAsync take any read, whether a method of the operations object or a lambda that has
    /// already bound the ids.
    /// </summary>
    private delegate Task Request<T>(Action<SocialResponse<T>> onResponse, Action<string?> onError);

    private static TournamentDataStore Store => TournamentDataStore.Instance;

    /// <summary>A fallback answer carries the device's clock as the server time.</summary>
    public void GetTournaments(Action<TournamentsResponse>? onResponse) =>
        ReadAsync<TournamentsResponse>(
                _ops.GetTournaments,
                Store.SetTournaments,
                () =>
                    new()
                    {
                        serverTime = PublisherKit.UnixSeconds,
                        tournaments = Store.GetTournaments()?.tournaments ?? [],
                    },
                (answer, _) => onResponse?.Invoke(answer)
            )
            .Forget();

    public void GetMyTournaments(Action<MyTournamentsResponse>? onResponse) =>
        ReadAsync<MyTournamentsResponse>(
                _ops.GetMyTournaments,
                Store.SetMyTournamentsResponse,
                () => new() { myTournamentIds = Store.GetMyTournamentsResponse()?.myTournamentIds ?? [] },
                (answer, _) => onResponse?.Invoke(answer)
            )
            .Forget();

    public void GetMyTournamentResults(Action<MyTournamentResultsResponse>? onResponse) =>
        ReadAsync<MyTournamentResultsResponse>(
                _ops.GetMyTournamentResults,
                Store.SetMyTournamentResults,
                () => new() { myTournamentResults = Store.GetMyTournamentResults()?.myTournamentResults ?? [] },
                (answer, _) => onResponse?.Invoke(answer)
            )
            .Forget();

    public void GetBoard(int tournamentId, int scheduleId, Action<TournamentBoardResponse>? onResponse) =>
        ReadBoard(tournamentId, scheduleId, (board, _) => onResponse?.Invoke(board));

    /// <summary>
    /// A join is not queued for later: a failure goes to onError, and the response data handed on
    /// may be null.
    /// </summary>
    public void JoinTournament(
        int tournamentId,
        int scheduleId,
        int segmentId,
        Action<TournamentJoinResponse?>? onResponse,
        Action<string?>? onError
    ) =>
        _ops.JoinTournament(
                tournamentId,
                scheduleId,
                segmentId,
                response => Log.Guard(() => onResponse?.Invoke(response.Data)),
                onError
            )
            .Forget();

    public void ClaimTournament(int tournamentId, int scheduleId, Action? onResponse, Action<string?>? onError) =>
        _ops.ClaimTournament(tournamentId, scheduleId, _ => Log.Guard(() => onResponse?.Invoke()), onError).Forget();

    /// <summary>A score that cannot be delivered is queued and counts as added; only an ended tournament is an error.</summary>
    public void AddScore(
        int tournamentId,
        int scheduleId,
        int score,
        Action<int>? onSuccess,
        Action<string?>? onError
    ) => SubmitScoreAsync(tournamentId, scheduleId, score, (added, _) => onSuccess?.Invoke(added), onError).Forget();

    /// <summary>Uploads the run's queue, unless an upload of it is already under way.</summary>
    public void SyncOfflineScores(int tournamentId, int scheduleId) =>
        UploadQueueAsync(tournamentId, scheduleId).Forget();

    /// <summary>Like <see cref="GetBoard"/>, and also tells whether the board came from the store.</summary>
    internal void ReadBoard(int tournamentId, int scheduleId, Action<TournamentBoardResponse, bool> onResponse) =>
        ReadAsync(
                (onAnswer, onError) => _ops.GetBoard(tournamentId, scheduleId, onAnswer, onError),
                board => Store.SetTournamentBoardResponse(tournamentId, scheduleId, board),
                () => new(Store.GetTournamentBoardResponse(tournamentId, scheduleId)?.boardPlayers ?? []),
                onResponse
            )
            .Forget();

    /// <summary>Like <see cref="AddScore"/>, and also tells whether the score was queued.</summary>
    internal async Task SubmitScoreAsync(
        int tournamentId,
        int scheduleId,
        int score,
        Action<int, bool> onSuccess,
        Action<string?>? onError
    )
    {
        // The caller is answered outside the request, where a throwing callback cannot pass for a lost score.
        int? added = null;
        // Set only by the failure callback, so after the await three outcomes can be told apart:
        // ended, confirmed with an added score, or neither.
        var ended = false;
        await _ops.AddScore(
            score,
            tournamentId,
            scheduleId,
            RemoteSettings.AddScoreTimeout,
            response => added = response.Data?.addedScore,
            onError: null,
            request => ended = HasEnded(request)
        );

        // An ended run accepts no more scores, so those queued earlier are dropped along with this
        // one, and the caller gets the error instead of a success.
        if (ended)
        {
            Store.DeleteOfflineScores(tournamentId, scheduleId);
            onError?.Invoke("Tournament has ended");
            return;
        }

        // No confirmed score means the request failed or its answer held no data. A score of 50 is
        // then queued and reported as (50, true); a confirmed 40 is reported as (40, false).
        // Saving comes first, so a throwing callback cannot lose the score.
        if (added is null)
            Store.SaveOfflineScore(tournamentId, scheduleId, score);
        onSuccess(added ?? score, added is null);
    }

    // A status line holds three digits, so over real HTTP these codes can only arrive in the body.
    private static bool HasEnded(WebAnswer request) =>
        request.StatusCode is >= FirstEndedCode and <= LastEndedCode
        || SocialUtils.GetTournamentErrorResponse(request).ErrorCode is >= FirstEndedCode and <= LastEndedCode;

    /// <summary>
    /// Runs one read and answers the caller once, after the request has finished. The flag passed
    /// along is true when the answer came from the fallback.
    /// </summary>
    private static async Task ReadAsync<T>(
        Request<T> request,
        Action<T> store,
        Func<T> fallback,
        Action<T, bool> onResponse
    )
        where T : class
    {
        T? answer = null;
        // A response without data leaves the answer null, so it takes the same fallback route as
        // an error.
        await request(response => answer = response.Data, _ => answer = null);
        // Stored before the caller is answered, because the callback may read the store: the
        // manager service checks queued scores against the list just saved.
        if (answer is not null)
            store(answer);
        onResponse(answer ?? fallback(), answer is null);
    }

    private async Task UploadQueueAsync(int tournamentId, int scheduleId)
    {
        var run = new TournamentAndScheduleId(tournamentId, scheduleId);
        var queue = Store.GetOfflineScores(tournamentId, scheduleId);
        // The count is tested first on purpose. Adding the run before returning for an empty queue
        // would leave it marked, since the finally below is not reached, and later uploads would
        // be blocked.
        if (queue.Count == 0 || !Uploading.Value.Add(run))
            return;

        try
        {
            await _ops.AddScores(
                tournamentId,
                scheduleId,
                queue.ConvertAll(entry => new PlayerScore(entry.Score, entry.Timestamp, Online: false)),
                RemoteSettings.AddScoresTimeout,
                HandleAnswer,
                error => TournamentOps.Logger.Error($"Failed to sync scores for Tournament {tournamentId}: {error}"),
                HandleRefusal
            );
        }
        finally
        {
            // Runs after failures too, so the next poll can try the queue again.
            Uploading.Value.Remove(run);
        }

        // Removal names the entries that were sent rather than the whole run, as more scores may
        // have been queued while the request was under way.
        void HandleAnswer(SocialResponse<TournamentBulkAddScoresResponse> response)
        {
            // A redirect is a completed answer too, but it has counted nothing.
            if (response.StatusCode < 300)
                Store.RemoveOfflineScores(tournamentId, scheduleId, queue);
        }

        // Any other refusal keeps the queue for a later attempt.
        void HandleRefusal(WebAnswer request)
        {
            if (HasEnded(request))
                Store.DeleteOfflineScores(tournamentId, scheduleId);
        }
    }
}
