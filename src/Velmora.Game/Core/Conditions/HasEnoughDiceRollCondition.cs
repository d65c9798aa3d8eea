namespace Vantor.Velmora;

/// <summary>Met after this many rolls in the current world.</summary>
public sealed class HasEnoughDiceRollCondition : Condition
{
    public int requiredRollCount = 100;

    public override bool IsMet(BaseGameContext context) =>
        PlayerModel.Get(context).DiceRollInWorld >= requiredRollCount;
}
