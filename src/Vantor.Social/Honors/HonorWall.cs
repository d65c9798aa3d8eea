namespace Vantor.Social;

/// <summary>Lists the honors that players have unlocked, and grants them to this player.</summary>
public sealed class HonorWall
{
    private readonly HonorWallInternal _internal = HonorWallInternal.GetInstance();

    private HonorWall() { }

    public static HonorWall Instance { get; } = new();

    public void GetHonors(Action<HonorWallResponse?>? onSuccess, Action<string?>? onError) =>
        _internal.GetHonors(onSuccess, onError, onError);

    public void GrantHonor(int honorId, Action? onSuccess, Action<string?>? onError) =>
        _internal.GrantHonor(honorId, onSuccess, onError, onError);
}
