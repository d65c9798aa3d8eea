namespace Vantor.Velmora;

/// <summary>Met while the player holds this many of a counted item, or owns an uncounted one.</summary>
public sealed class HasEnoughItemCondition : Condition
{
    public ItemSet.ItemPath itemPath;
    public int count;

    public override bool IsMet(BaseGameContext context) =>
        InternalCheck(context.BaseGameProgressValue, itemPath, count);

    internal static bool InternalCheck(BaseGameProgress progress, ItemSet.ItemPath path, int count) =>
        path.Stackable
            ? progress.GetQuantityItemSet(path.set)[path.id] >= count
            : progress.GetItemSet(path.set).HasItem(path.id);
}
