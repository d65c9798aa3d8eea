namespace Vantor.War;

/// <summary>How projectiles place their effects: beside themselves, under the same parent.</summary>
internal static class ProjectileEffects
{
    /// <summary>Puts the effect at the projectile's local pose, spawning it first when asked.</summary>
    public static void Follow(ref ReusableReference effect, Transform projectile, bool spawn)
    {
        var item = spawn ? effect.SpawnItem(projectile.LocalPosition, projectile.Parent) : effect.CurrentItem;
        if (item is null)
            return;
        item.Transform.LocalPosition = projectile.LocalPosition;
        item.Transform.LocalRotation = projectile.LocalRotation;
    }

    /// <summary>A world point in the space of the projectile's parent.</summary>
    public static Vector3 ToLocal(Transform projectile, Vector3 world) =>
        projectile.Parent is { } parent ? parent.InverseTransformPoint(world) : world;
}
