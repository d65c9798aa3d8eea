using Vantor.IdleGame;

namespace Vantor.NoraltIdle;

/// <summary>A column of items: a new one lands on top, and a removal closes the gap.</summary>
public class VerticalItemStack : BaseItemStack
{
    public Vector3 startOffset;
    public float heightOffset = 0.3f;
    public Transform itemParent = null!;
    public ItemStackAnimator? animator;

    private int _orderedLastIndex;

    /// <summary>
    /// Puts the item on top. A stack without an item parent is refused before it takes the item, so that it never
    /// holds an item it cannot show.
    /// </summary>
    public override bool AddItem(Item item, out int id)
    {
        if (!itemParent.IsAlive())
            throw new InvalidOperationException($"{this}: item parent must be set.");
        if (!base.AddItem(item, out id))
            return false;
        item.Transform.SetParent(itemParent, keepWorldPose: true);
        ReorderItem(item);
        return true;
    }

    public override bool RemoveItem(Item item)
    {
        if (!base.RemoveItem(item))
            return false;
        ReorderItems();
        return true;
    }

    public Vector3 GetPosition(int index) => new(startOffset.X, startOffset.Y + heightOffset * index, startOffset.Z);

    public Vector3 GetEuler(int index) => Vector3.Zero;

    private void ReorderItem(Item item) => Place(item, _orderedLastIndex++);

    private void ReorderItems()
    {
        var slot = 0;
        foreach (var (_, item) in this)
            Place(item, slot++);
        _orderedLastIndex = ItemCount;
    }

    private void Place(Item item, int slot)
    {
        if (animator is null)
        {
            item.Transform.LocalPosition = GetPosition(slot);
            item.Transform.LocalRotation = Quaternion.Identity;
            return;
        }
        animator.Animate(new ItemStackAnimator.ItemBlock(item, this, GetPosition(slot), GetEuler(slot)));
    }
}
