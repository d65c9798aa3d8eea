/*
 * Posts the requests to list and to grant honors, each with callbacks for a parsed answer, a
 * failed answer and an error. The returned task is for the caller to await or forget, as
 * HonorWallInternal does.
 */
namespace Vantor.Social;

/// <summary>The honor wall's requests.</summary>
public sealed class HonorWallOps : GenericResponseOps
{
    public Task GetHonors(
        Action<SocialResponse<HonorWallResponse>>? onResponse,
        Action<WebAnswer>? onFailedResponse,
        Action<string?>? onError
    ) => Post(Endpoints.HonorWallEp, new SocialBaseData(), onResponse, onError, onFailedResponse);

    public Task GrantHonor(
        int honorId,
        Action<SocialResponse<HonorWallGrantResponse>>? onResponse,
        Action<WebAnswer>? onFailedResponse,
        Action<string?>? onError
    ) => Post(Endpoints.HonorWallGrantEp, new HonorWallGrantRequest(honorId), onResponse, onError, onFailedResponse);
}
