using Vantor.IdleGame;

namespace Vantor.Kits.Demos.Idle;

/// <summary>
/// Shows the yard's hint only while a plate that still has a rank to sell stands in the picture, easing in and out:
/// shown at the island's far corners, it named a plate nobody could see.
/// </summary>
public sealed class PlateHint : Component
{
    public float seconds = 0.3f;

    /// <summary>How far inside the picture's sides a plate must stand to count as seen.</summary>
    public float margin = 0.05f;

    /// <summary>How often the plates are looked for again, for a press that appears as it is revealed.</summary>
    private const float RefreshSeconds = 1;

    [Transient]
    private List<OnStandContinuousUnitUpgrader> _plates = [];

    [Transient]
    private float _refreshed = float.NegativeInfinity;

    [Transient]
    private UIGroup _group = null!;

    protected override void OnCreate() => _group = SceneObject.GetOrAdd<UIGroup>();

    protected override void LateTick()
    {
        var seen = false;
        if (Camera.Main is { } camera)
        {
            if (Clock.UnscaledTime - _refreshed >= RefreshSeconds)
                (_plates, _refreshed) = (Scene.FindAll<OnStandContinuousUnitUpgrader>(), Clock.UnscaledTime);
            foreach (var plate in _plates)
            {
                if (!plate.IsActiveAndEnabled || plate.Unit is not { } unit || !unit.CanBeUpgraded())
                    continue;
                var at = camera.WorldToViewport(plate.Transform.Position);
                seen |= at.Z > 0 && at.X > margin && at.X < 1 - margin && at.Y > margin && at.Y < 1 - margin;
            }
        }
        var step = Clock.UnscaledDelta / seconds;
        _group.Alpha = Math.Clamp(_group.Alpha + (seen ? step : -step), 0, 1);
    }
}
