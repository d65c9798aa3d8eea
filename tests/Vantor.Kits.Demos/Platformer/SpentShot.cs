using Vantor.Platformer;

namespace Vantor.Kits.Demos;

/// <summary>
/// Puts away a shot on its object once its time is up, stuck or flying: the pool leaves a finished shot where it is
/// until it next hands one out, so an arrow that had hit the hero rode on his helmet long after, through his respawn.
/// </summary>
public sealed class SpentShot : Component
{
    protected override void LateTick()
    {
        if (Get<Projectile>() is { IsActive: false })
            SceneObject.SetActive(false);
    }
}
