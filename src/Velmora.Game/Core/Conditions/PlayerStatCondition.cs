namespace Vantor.Velmora;

/// <summary>Met while a stat of the fighter is within a range.</summary>
public sealed class PlayerStatCondition : Condition
{
    public StatType statType;
    public float min;
    public float max = float.MaxValue;

    public override bool IsMet(BaseGameContext context)
    {
        var fighter = GameComponent.Get(context).Character;
        float value = statType switch
        {
            StatType.HP => fighter.HP,
            <= StatType.LifeSteal => fighter[statType],
            _ => 0,
        };
        return min <= value && value <= max;
    }
}
