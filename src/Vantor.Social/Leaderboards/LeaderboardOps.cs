/*
 * Posts the requests for the player's row, the whole board and a score change. Unlike the honor
 * wall's requests, these give Post no separate handler for failed answers.
 */
namespace Vantor.Social;

/// <summary>The leaderboard requests.</summary>
public sealed class LeaderboardOps : SocialOps
{
    public Task GetScore(
        int leaderboardId,
        Action<SocialResponse<BoardPlayer>>? onResponse,
        Action<string?>? onError
    ) => Post(Endpoints.UserEp, new LeaderboardRequest(leaderboardId), onResponse, onError);

    public Task GetLeaderboard(
        int leaderboardId,
        Action<SocialResponse<LeaderboardContainer>>? onResponse,
        Action<string?>? onError
    ) => Post(Endpoints.BoardEp, new LeaderboardRequest(leaderboardId), onResponse, onError);

    /// <summary>
    /// The id goes into both the path and the body: for board 7, "{id}" in the endpoint becomes 7.
    /// The score is the new total for "set" and the amount to add for "incr".
    /// </summary>
    public Task UpdateScore(
        int leaderboardId,
        string operation,
        int score,
        Action<SocialResponse<BoardPlayer>>? onResponse,
        Action<string?>? onError
    ) =>
        Post(
            Endpoints.PlayerScoreEp.Replace("{id}", $"{leaderboardId}"),
            new LeaderboardPlayerRequest(leaderboardId, operation, score),
            onResponse,
            onError
        );
}
