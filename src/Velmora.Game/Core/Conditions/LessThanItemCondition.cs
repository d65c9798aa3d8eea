namespace Vantor.Velmora;

/// <summary>Met while the player holds fewer than this many of a counted item, or lacks an uncounted one.</summary>
public sealed class LessThanItemCondition : Condition
{
    public ItemSet.ItemPath itemPath;
    public int count;

    public override bool IsMet(BaseGameContext context) =>
        !HasEnoughItemCondition.InternalCheck(context.BaseGameProgressValue, itemPath, count);
}
