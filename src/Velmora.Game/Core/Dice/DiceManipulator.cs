namespace Vantor.Velmora;

/// <summary>A rule of a world that strikes sums out before one is picked.</summary>
public abstract class DiceManipulator : DataAsset
{
    public Condition[] conditions = [];

    /// <summary>Applies the rule when its conditions hold; true when it counts as used for this roll.</summary>
    public virtual bool Manipulate(BaseGameContext context, DiceHistory diceHistory, DiceOutcomeRuntimeData data)
    {
        if (!CheckConditions(context) || !InternalManipulate(context, diceHistory, data.Outcomes))
            return false;
        data.AddManipulator(this);
        return true;
    }

    public bool CheckConditions(BaseGameContext context) => conditions.All(condition => condition.IsMet(context));

    public override string ToString() => Name;

    protected abstract bool InternalManipulate(
        BaseGameContext context,
        DiceHistory diceHistory,
        List<DiceOutCome> possibleDiceOutComes
    );
}
