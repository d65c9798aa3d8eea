namespace Vantor.IdleGame;

/// <summary>An upgradable object of an idle level with a list of ranks, placed by a unit spawner.</summary>
public interface IUnit
{
    /// <summary>What happens when the last rank is upgraded.</summary>
    enum UpgradeStyle
    {
        /// <summary>The last rank is final.</summary>
        Stop = 0,

        /// <summary>After the last rank comes rank 0.</summary>
        Loop = 1,

        /// <summary>Upgrading the last rank applies it again.</summary>
        ApplyLastLevel = 2,
    }

    UnitSpawnerComponent.Data? Spawner { get; set; }

    void SetLevel(int level, bool initial);

    int RankCount { get; }

    ItemCluster GetDefaultCost(int index);

    IUnitRank? GetRank(int index);

    UpgradeStyle UpgradeStyleWhenMaxed { get; }
}

/// <summary>A component that is switched on while its rank is the unit's current one.</summary>
public interface IUnitRank
{
    void Start(BaseComponent.InitArgs initData);

    void OnRankEnable(IUnit unit, int rank);

    void OnRankDisable();
}

public static class UnitUtils
{
    public static bool CanBeUpgraded(this IUnit unit) => unit.Spawner?.CanBeUpgraded ?? false;
}
