/*
 * Posts a general request to the initial configuration endpoint and hands the caller's callbacks
 * to Post unchanged.
 */
namespace Vantor.Social;

/// <summary>The request for the tournaments' initial configuration.</summary>
public sealed class TournamentManagerOps : SocialOps
{
    public Task GetTournamentInitialConfig(
        Action<SocialResponse<TournamentInitResponse>>? onResponse,
        Action<string?>? onError
    ) => Post(Endpoints.TournamentInit, new GeneralTournamentRequest(), onResponse, onError);
}
