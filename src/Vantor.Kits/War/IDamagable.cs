namespace Vantor.War;

/// <summary>Whatever can be hit: a unit of a team, alive or not, revived under a new version.</summary>
public interface IDamagable
{
    Collider3D Collider { get; }

    int Team { get; }

    bool IsAlive { get; }

    /// <summary>True when the hit was taken.</summary>
    bool TakeDamage(DamageData data);

    bool IsTargetable { get; set; }

    int Mask { get; }

    /// <summary>Raised each time the unit is revived, so that older references stop resolving.</summary>
    int Version { get; }
}
