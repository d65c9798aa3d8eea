namespace Vantor.Velmora;

/// <summary>A fighter's base stats, and the stats with buffs on top that combat reads.</summary>
public sealed class RuntimeStatManager(VelmoraCharacter owner)
{
    public readonly VelmoraStatData baseStats = new();
    public readonly VelmoraStatData calculatedStats = new();

    public void SetBaseStats(VelmoraStatData stats)
    {
        baseStats.SetAllStats(stats);
        UpdateCalculatedStats();
    }

    /// <summary>Applies the buffs afresh. A rise of maximum health raises health in proportion; a fall leaves it.</summary>
    public void UpdateCalculatedStats()
    {
        float ratioBefore = owner.HPRatio;
        calculatedStats.SetAllStats(baseStats);
        foreach (var buff in owner.buffModule.ActiveBuffs)
        foreach (var (stat, add, multiply) in buff.modifiers)
            calculatedStats.Add(stat, multiply * baseStats[stat] + add, silent: true);

        if (ratioBefore > owner.HPRatio)
            owner.HP = ratioBefore * calculatedStats[StatType.MaxHP];
    }
}
