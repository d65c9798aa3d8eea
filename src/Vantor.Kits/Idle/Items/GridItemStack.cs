namespace Vantor.IdleGame;

/// <summary>A stack that lays its items out in layers of a grid, centred on the stack and growing upwards.</summary>
public class GridItemStack : BaseItemStack
{
    /// <summary>Columns (x) and rows (y) of one layer; both at least 1.</summary>
    public Vector2Int bottomItemCount = new(1, 1);

    /// <summary>The size of one cell.</summary>
    public Vector3 gridDimension = Vector3.One;

    public Transform itemParent = null!;
    public ItemStackAnimator? animator;

    /// <summary>
    /// Places the item in its cell, at once or through the animator. A stack without an item parent is refused
    /// before it takes the item, so that a misconfigured stack never holds an item it cannot show.
    /// </summary>
    public override bool AddItem(Item item, out int id)
    {
        if (!itemParent.IsAlive())
            throw new InvalidOperationException($"{this}: item parent must be set.");
        if (!base.AddItem(item, out id))
            return false;
        item.Transform.SetParent(itemParent, keepWorldPose: true);
        if (animator is null)
            item.Transform.LocalPosition = GetPosition(id);
        else
            animator.Animate(new ItemStackAnimator.ItemBlock(item, this, GetPosition(id), GetEuler(id)));
        return true;
    }

    /// <summary>The column (x), layer (y) and row (z) of a slot.</summary>
    public Vector3Int GetCoordinate(int index)
    {
        int columns = bottomItemCount.X;
        int perLayer = columns * bottomItemCount.Y;
        int inLayer = index % perLayer;
        return new Vector3Int(inLayer % columns, index / perLayer, inLayer / columns);
    }

    public Vector3 GetPosition(int index)
    {
        var cell = GetCoordinate(index);
        return new Vector3(
            gridDimension.X * (cell.X - (Math.Max(bottomItemCount.X - 1, 0) / 2f)),
            gridDimension.Y * cell.Y,
            gridDimension.Z * (cell.Z - (Math.Max(bottomItemCount.Y - 1, 0) / 2f))
        );
    }

    public Vector3 GetEuler(int index) => Vector3.Zero;
}
