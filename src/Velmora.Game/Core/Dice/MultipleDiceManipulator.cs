namespace Vantor.Velmora;

/// <summary>A group of dice rules under shared conditions. Only its members are ever recorded as used.</summary>
public sealed class MultipleDiceManipulator : DiceManipulator
{
    public DiceManipulator[] manipulators = [];

    public override bool Manipulate(BaseGameContext context, DiceHistory diceHistory, DiceOutcomeRuntimeData data)
    {
        if (!CheckConditions(context))
            return false;

        bool anyUsed = false;
        foreach (var manipulator in manipulators)
            anyUsed |= manipulator.Manipulate(context, diceHistory, data);
        return anyUsed;
    }

    protected override bool InternalManipulate(
        BaseGameContext context,
        DiceHistory diceHistory,
        List<DiceOutCome> possibleDiceOutComes
    ) => false;
}
