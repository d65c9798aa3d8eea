namespace Vantor.InventorySystem;

public partial class InventoryMenuT<T>
{
    /// <summary>Every shown slot, panel by panel.</summary>
    public IEnumerable<SlotPath> AllSlots =>
        slotScemePanels.SelectMany(panel =>
            Enumerable.Range(0, panel.ActiveSlotCount).Select(index => new SlotPath(panel, index))
        );

    /// <summary>The slot under the pointer; an invalid path when there is none.</summary>
    public SlotPath FindSlotPath(PointerEvent data) =>
        FindSlotPath(Transform.TransformPoint(PointerIn(Transform, data).ToVector3(0)));

    public SlotPath FindSlotPath(Vector3 worldPos) =>
        AllSlots.FirstOrDefault(path =>
            path.Slot.RectNode.Rect.Contains(path.Slot.Transform.InverseTransformPoint(worldPos).XY)
        );

    /// <summary>Of the grid cards under the pointer, the one whose pivot is nearest to it.</summary>
    public BaseItemPanel<T>? FindInventoryPanel(PointerEvent data)
    {
        BaseItemPanel<T>? best = null;
        float bestDistance = float.PositiveInfinity;
        foreach (var card in itemsUI)
        {
            var point = PointerIn(card.Transform, data);
            if (
                card.SceneObject.ActiveInHierarchy
                && card.RectNode.Rect.Contains(point)
                && point.LengthSquared() < bestDistance
            )
                (best, bestDistance) = (card, point.LengthSquared());
        }
        return best;
    }

    /// <summary>A world position in the menu's own space, where all card flights take place.</summary>
    public Vector3 ToMenuSpace(Vector3 worldPos) => Transform.InverseTransformPoint(worldPos);

    private Vector2 PointerIn(Transform space, PointerEvent data) => space.ToLocal(this.RectNode, data.Position);

    /// <summary>One slot of one slot panel. The default names no slot.</summary>
    public readonly record struct SlotPath(SlotSchemePanelT<T> panel, int index)
    {
        public bool IsValid => panel is not null;

        public bool IsEmpty => Card is null;

        public ItemSlot Slot => panel.GetSlot(index).slot;

        public BaseItemPanel<T>? Card => panel.GetSlot(index).Panel;

        public bool CanEquipItem(ItemSet set) => panel.CanEquipItem(index, set);

        public bool TryEquip(Item<T> item, bool returnPrevToInventory) =>
            panel.TryEquip(index, item, returnPrevToInventory);
    }
}
