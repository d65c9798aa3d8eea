using Vantor.Core.Components;

namespace Vantor.Effects;

/// <summary>A pooled effect that plays a <see cref="CameraShake"/> through the camera manager of its level.</summary>
public sealed class CameraShakeEffect : AReusableItem
{
    public CameraShake data = new();

    private CameraManager? _manager;

    public override bool IsActive => data.IsPlaying;

    /// <summary>Outside a level there is no camera manager, and the shake does nothing.</summary>
    protected override void OnPlay()
    {
        if (_manager is null && Transform.Root.Get<LevelPlayer>() is { } player)
            _manager = CameraManager.Get(player);
        if (_manager is not null)
            data.AddTo(_manager);
    }

    public override void Stop()
    {
        if (_manager is not null)
            data.Remove(_manager);
    }

    public override void StopImmediately() => Stop();
}
