/*
 * Answers requests for other players' profiles from a dictionary in memory, and asks the server
 * for an id it does not hold. Answers are stored before the callback runs; failures are not, so
 * the next call asks again.
 */
namespace Vantor.Social;

/// <summary>Other players' profiles, each fetched once a run.</summary>
public sealed class SocialIdPlayerCache : GenericResponseOps
{
    private readonly Dictionary<string, Player?> _players = [];

    /// <summary>
    /// True with a null player means that the server answered without a profile; GetPlayer then
    /// passes on that null and sends no request.
    /// </summary>
    public bool IsPlayerCached(string socialId, out Player? cachedPlayer) =>
        _players.TryGetValue(socialId, out cachedPlayer);

    public void CachePlayer(string socialId, Player? player) => _players[socialId] = player;

    /// <summary>
    /// The id must not be null, since the dictionary lookup throws on it. A cached answer invokes
    /// onResponse before this method returns.
    /// </summary>
    public void GetPlayer(
        string socialId,
        Action<Player?>? onResponse,
        Action<string?>? onFailed,
        Action<string?>? onError
    )
    {
        if (IsPlayerCached(socialId, out var cached))
            onResponse?.Invoke(cached);
        else
            GetPlayerWithSocialID(socialId, Receive, MessageTo(onFailed), Fail).Forget();

        void Receive(SocialResponse<Player> response)
        {
            CachePlayer(socialId, response.Data);
            onResponse?.Invoke(response.Data);
        }

        void Fail(string? error)
        {
            Social.Logger.Error(error);
            onError?.Invoke(error);
        }
    }

    public Task GetPlayerWithSocialID(
        string socialId,
        Action<SocialResponse<Player>>? onResponse,
        Action<WebAnswer>? onFailedResponse,
        Action<string?>? onError
    )
    {
        // No escaping makes these a path segment of their own.
        if (socialId is "" or "." or "..")
        {
            onError?.Invoke($"\"{socialId}\" is not a social id.");
            return Task.CompletedTask;
        }

        // Escaping keeps the id within one path segment: "a/b" becomes "a%2Fb".
        var url = Endpoints.GetPlayerWithSocialIDEp.Replace("{socialId}", Uri.EscapeDataString(socialId));
        return Post(url, new PlayerRequest(), onResponse, onError, onFailedResponse);
    }
}
