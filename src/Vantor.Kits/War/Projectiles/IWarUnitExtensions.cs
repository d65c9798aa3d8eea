namespace Vantor.War;

/// <summary>Area damage around a point.</summary>
public static class IWarUnitExtensions
{
    private const int BufferSize = 64;

    /// <summary>How far above and below the centre a flat splash reaches.</summary>
    private const float FlatSplashHeight = 20;

    // Buffers of the shared query, taken for one splash and given back after it, so that a hit that splashes again
    // from inside a damage handler gets a buffer of its own.
    private static readonly PerRun<Stack<Collider3D[]>> Buffers = new(() => new Stack<Collider3D[]>());

    /// <inheritdoc cref="DoSplashDamage(WarManagerComponent.IWarElement, DamageData, Vector3, SplashSettings, int, string, bool, IDamagable?)"/>
    public static void DoSplashDamage(
        this WarManagerComponent.IWarElement attacker,
        DamageData damageData,
        Vector3 center,
        SplashSettings splash,
        int team,
        bool ignoreYDistance,
        IDamagable? characterIgnore
    ) =>
        attacker.DoSplashDamage(
            damageData,
            center,
            splash,
            team,
            DamagableExtensions.c_damagableTag,
            ignoreYDistance,
            characterIgnore
        );

    /// <summary>
    /// Hits every enemy of the team whose collider lies within the splash, by less the farther it stands. A unit with
    /// several colliders in reach is hit once for each.
    /// </summary>
    public static void DoSplashDamage(
        this WarManagerComponent.IWarElement attacker,
        DamageData damageData,
        Vector3 center,
        SplashSettings splash,
        int team,
        string tag,
        bool ignoreYDistance,
        IDamagable? characterIgnore
    )
    {
        var buffers = Buffers.Value;
        var buffer = buffers.Count > 0 ? buffers.Pop() : new Collider3D[BufferSize];
        var filter = new QueryFilter(~0, skipTriggers: true);
        var found = ignoreYDistance
            ? Physics3D.OverlapCapsule(
                center - new Vector3(0, FlatSplashHeight, 0),
                center + new Vector3(0, FlatSplashHeight, 0),
                splash.radius,
                buffer,
                filter
            )
            : Physics3D.OverlapSphere(center, splash.radius, buffer, filter);
        try
        {
            for (var i = 0; i < found; i++)
                TrySplash(attacker, damageData, center, splash, team, tag, ignoreYDistance, characterIgnore, buffer[i]);
        }
        finally
        {
            Array.Clear(buffer, 0, found);
            buffers.Push(buffer);
        }
    }

    private static void TrySplash(
        WarManagerComponent.IWarElement attacker,
        DamageData damageData,
        Vector3 center,
        SplashSettings splash,
        int team,
        string tag,
        bool ignoreYDistance,
        IDamagable? characterIgnore,
        Collider3D collider
    )
    {
        if (collider.SceneObject.Tag != tag || collider.Get<IDamagable>() is not { } unit || unit == characterIgnore)
            return;
        if (attacker.WarManager is { } manager && !manager.IsEnemy(team, unit.Team))
            return;
        var offset = unit.GetPosition() - center;
        if (ignoreYDistance)
            offset.Y = 0;
        if (!splash.TryCalculateRate(offset.Length(), out var rate))
            return;
        var hit = new DamageData(attacker, rate * damageData.Damage, damageData.modifiers);
        attacker.DoDamage(team, unit, hit);
    }
}
