/*
 * Sends the honor wall's requests through one shared HonorWallOps and returns at once, so outcomes
 * arrive only through the callbacks. HandleResponse sorts the parsed answers, and MessageTo adapts
 * onFailed to the raw answer of a failed request.
 */
namespace Vantor.Social;

/// <summary>Starts the honor wall's requests and sorts their outcomes.</summary>
internal sealed class HonorWallInternal : SocialDataStore
{
    private static readonly HonorWallInternal Instance = new();

    private readonly HonorWallOps _ops = new();

    public static HonorWallInternal GetInstance() => Instance;

    public void GetHonors(Action<HonorWallResponse?>? onSuccess, Action<string?>? onFailed, Action<string?>? onError) =>
        _ops.GetHonors(response => HandleResponse(response, onSuccess, onError), MessageTo(onFailed), onError).Forget();

    /// <summary>
    /// The grant's body is dropped because it has no members.
    /// </summary>
    public void GrantHonor(int honorId, Action? onSuccess, Action<string?>? onFailed, Action<string?>? onError) =>
        _ops.GrantHonor(
                honorId,
                response => HandleResponse(response, _ => onSuccess?.Invoke(), onError),
                MessageTo(onFailed),
                onError
            )
            .Forget();
}
