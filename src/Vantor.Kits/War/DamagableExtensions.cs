using System.Diagnostics.CodeAnalysis;

namespace Vantor.War;

/// <summary>Where units stand, how far apart they are, and whether a collider is an enemy's.</summary>
public static class DamagableExtensions
{
    public const string c_damagableTag = "Damagable";

    public static Vector3 GetPosition(this IDamagable unit) => unit.Collider.Transform.Position;

    /// <summary>Between the nearest points of the two units' colliders.</summary>
    public static float GetDistanceSquared(this IDamagable a, IDamagable b, bool ignoreYDistance)
    {
        var p = a.Collider.ClosestPoint(b.Collider.Transform.Position);
        var q = b.Collider.ClosestPoint(p);
        var difference = p - q;
        if (ignoreYDistance)
            difference.Y = 0;
        return difference.LengthSquared();
    }

    /// <summary>The damagable on a solid collider tagged as one, when the unit's war calls the two teams enemies.</summary>
    public static bool TryGetEnemy(this IWarUnit unit, Collider3D c, [NotNullWhen(true)] out IDamagable? dam)
    {
        dam = null;
        if (c.IsTrigger || c.SceneObject.Tag != c_damagableTag || !c.TryGet(out IDamagable? found))
            return false;
        if (unit.WarManager is not { } manager || !manager.IsEnemy(unit.Team, found.Team))
            return false;
        dam = found;
        return true;
    }
}
