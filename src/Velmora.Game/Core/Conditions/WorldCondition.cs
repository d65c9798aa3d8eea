namespace Vantor.Velmora;

/// <summary>Met within a range of worlds, both ends included.</summary>
public sealed class WorldCondition : Condition
{
    public int minWorldIndex;
    public int maxWorldInex = int.MaxValue;

    public override bool IsMet(BaseGameContext context) =>
        PlayerModel.Get(context).WorldIndex is var world && minWorldIndex <= world && world <= maxWorldInex;
}
