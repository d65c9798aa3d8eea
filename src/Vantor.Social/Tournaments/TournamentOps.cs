/*
 * Turns each tournament operation into a post to its endpoint with the matching request object.
 * Reads, joins and claims go through MakeRequest, which unwraps the body and reduces failures to
 * an error text. The two score uploads call Post directly instead, because TournamentRepository
 * needs the raw failed answer to recognise an ended tournament. Nothing is cached or retried here;
 * that is left to the repository.
 */
namespace Vantor.Social;

/// <summary>The tournament requests.</summary>
public sealed class TournamentOps : GenericResponseOps
{
    internal static readonly SocialLog Logger = new("TOURNAMENT");

    public Task GetTournaments(Action<SocialResponse<TournamentsResponse>>? onResponse, Action<string?>? onError) =>
        MakeRequest(Endpoints.TournamentsAll, new GeneralTournamentRequest(), onResponse, onError);

    public Task GetMyTournaments(Action<SocialResponse<MyTournamentsResponse>>? onResponse, Action<string?>? onError) =>
        MakeRequest(Endpoints.TournamentsMine, new GeneralTournamentRequest(), onResponse, onError);

    public Task GetMyTournamentResults(
        Action<SocialResponse<MyTournamentResultsResponse>>? onResponse,
        Action<string?>? onError
    ) => MakeRequest(Endpoints.TournamentsResult, new GeneralTournamentRequest(), onResponse, onError);

    public Task GetBoard(
        int tournamentId,
        int scheduleId,
        Action<SocialResponse<TournamentBoardResponse>>? onResponse,
        Action<string?>? onError
    ) =>
        MakeRequest(
            Endpoints.TournamentGetBoardEp,
            new TournamentRequest(tournamentId, scheduleId),
            onResponse,
            onError
        );

    public Task JoinTournament(
        int tournamentId,
        int scheduleId,
        int segmentId,
        Action<SocialResponse<TournamentJoinResponse>>? onResponse,
        Action<string?>? onError
    ) =>
        MakeRequest(
            Endpoints.TournamentJoinEp,
            new TournamentJoinRequest(tournamentId, scheduleId, segmentId),
            onResponse,
            onError
        );

    public Task ClaimTournament(
        int tournamentId,
        int scheduleId,
        Action<SocialResponse<TournamentFinishResponse>>? onResponse,
        Action<string?>? onError
    ) =>
        MakeRequest(
            Endpoints.TournamentClaimEp,
            new TournamentFinishRequest(tournamentId, scheduleId),
            onResponse,
            onError
        );

    /// <summary>
    /// The failed answer reaches the caller whole through onFailedResponse, since its status and
    /// error codes decide whether the score is queued or refused. The caller also picks the
    /// timeout.
    /// </summary>
    public Task AddScore(
        int score,
        int tournamentId,
        int scheduleId,
        int timeout,
        Action<SocialResponse<TournamentAddScoreResponse>>? onResponse,
        Action<string?>? onError,
        Action<WebAnswer>? onFailedResponse
    ) =>
        Post(
            Endpoints.TournamentAddScoreEp,
            new TournamentAddScoreRequest(tournamentId, scheduleId, score),
            onResponse,
            onError,
            onFailedResponse,
            timeout
        );

    /// <summary>
    /// Sends a run's whole queue in one request, with the same raw failure route as AddScore.
    /// </summary>
    public Task AddScores(
        int tournamentId,
        int scheduleId,
        List<PlayerScore> scores,
        int timeout,
        Action<SocialResponse<TournamentBulkAddScoresResponse>>? onResponse,
        Action<string?>? onError,
        Action<WebAnswer>? onFailedResponse
    ) =>
        Post(
            Endpoints.TournamentAddScoresEp,
            new TournamentAddScoresRequest(tournamentId, scheduleId, scores),
            onResponse,
            onError,
            onFailedResponse,
            timeout
        );

    /// <summary>
    /// Returns at once; the check runs on its own and then invokes one of the two callbacks,
    /// skipping it if it is null.
    /// </summary>
    public void TournamentHealthCheck(Action? onSuccess, Action? onError)
    {
        Check().Forget();

        async Task Check() =>
            (
                await CheckServerHealth(Logger, RemoteSettings.TournamentHealthCheckTimeout) ? onSuccess : onError
            )?.Invoke();
    }

    /// <summary>
    /// HandleResponse decides between the body and onError. A body is put back into a copy of the
    /// response, so the caller still sees the other response fields. A failed request is described
    /// as text, which means its codes are not available to callers of this method.
    /// </summary>
    private static Task MakeRequest<T>(
        string url,
        BaseData data,
        Action<SocialResponse<T>>? onResponse,
        Action<string?>? onError
    ) =>
        Post<T>(
            url,
            data,
            response => HandleResponse(response, body => onResponse?.Invoke(response with { Data = body }), onError),
            onError,
            request => onError?.Invoke(SocialUtils.DescribeError(request)),
            RemoteSettings.TournamentTimeout
        );
}
