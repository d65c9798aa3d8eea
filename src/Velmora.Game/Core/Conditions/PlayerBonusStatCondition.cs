namespace Vantor.Velmora;

/// <summary>Met while the buffs of a stat that were won in this world sum to a value within a range.</summary>
public sealed class PlayerBonusStatCondition : Condition
{
    public StatType statType;
    public float min;
    public float max = float.MaxValue;

    public override bool IsMet(BaseGameContext context)
    {
        if (statType == StatType.HP)
            return true;
        var buff = statType <= StatType.LifeSteal ? PlayerModel.Get(context).GetStatBuff(statType) : null;
        float value = buff is null ? 0 : buff.StatPercentageBuffInLevel + buff.StatBuffInLevel;
        Log.Info($"value = {value}");
        return min <= value && value <= max;
    }
}
