namespace Vantor.Velmora;

/// <summary>Met once the double-dice meter has filled this many times.</summary>
public sealed class DoubleDiceLevelCondition : Condition
{
    public int level;

    public override bool IsMet(BaseGameContext context) => PlayerModel.Get(context).GetDoubleDiceData().Level >= level;
}
