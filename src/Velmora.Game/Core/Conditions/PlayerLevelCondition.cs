namespace Vantor.Velmora;

/// <summary>Met from an experience level on.</summary>
public sealed class PlayerLevelCondition : Condition
{
    public int level;

    public override bool IsMet(BaseGameContext context) => PlayerModel.Get(context).GetLevelData().Level >= level;
}
