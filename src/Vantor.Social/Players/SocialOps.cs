/*
 * Posts the requests that fetch and save the player's own profile, for SocialInternal. Fetching
 * has its own timeout.
 */
namespace Vantor.Social;

/// <summary>The requests for the player's own profile.</summary>
public class SocialOps : GenericResponseOps
{
    public Task GetPlayer(Action<SocialResponse<Player>>? onResponse, Action<string?>? onError) =>
        Post(Endpoints.PlayerEp, new PlayerRequest(), onResponse, onError, timeout: RemoteSettings.PlayerTimeout);

    /// <summary>
    /// PlayerUpdateRequest copies the editable members when it is built, so later changes to the
    /// player are not sent.
    /// </summary>
    public Task UpdatePlayer(
        Player player,
        Action<SocialResponse<Player>>? onResponseSuccess,
        Action<WebAnswer>? onFailedResponse,
        Action<string?>? onError
    ) => Post(Endpoints.PlayerUp, new PlayerUpdateRequest(player), onResponseSuccess, onError, onFailedResponse);
}
