using Vantor.InventorySystem;

namespace Vantor.BagInventory;

public partial class GridBagInventory
{
    public delegate void MoveEndHandler(ref MoveEndParams prms);

    public enum ItemAction
    {
        Keep = 0,
        Delete = 1,
        ReturnToInventory = 2,
    }

    /// <summary>The reroll button and how many items are offered.</summary>
    [Serializable]
    public struct OffersModule
    {
        public Button? refreshOffers;
        public int offerCount;

        [Transient]
        private GridBagInventory? _menu;

        public void Init(GridBagInventory menu)
        {
            _menu = menu;
            refreshOffers?.Clicked.Bind(menu, static m => m.offersModule.RefreshOffers());
        }

        /// <summary>Empties the list and fills it with new level-0 items, each of a set and an item drawn at random.</summary>
        public readonly void RefreshOffers()
        {
            if (_menu?.Inventory is not { } inventory)
                return;
            inventory.Clear();
            for (var i = 0; i < offerCount && inventory.ItemSetCount > 0; i++)
            {
                var set = inventory.GetItemSet(Rng.Range(0, inventory.ItemSetCount));
                var id = set.items.GetRandomIndex();
                if (id < 0)
                    throw new InvalidOperationException($"The item set \"{set.Name}\" has no items to offer.");
                inventory.TryAdd(new ItemSet.ItemPath(set, id), new BagItem(0, BagItemUI.Oriantation.Straight));
            }
            _menu.RefreshInventory(null);
        }
    }

    /// <summary>What a press landed on: a list panel, a bag's item panel, a bag's cell, or nothing.</summary>
    public readonly record struct PressInfo(BagItemPanel? panel, BagSchemePanel? schemePanel, int slotIndex)
    {
        public static PressInfo Nothing => new(null, null, -1);

        public bool IsInventory => panel is not null && schemePanel is null;

        public bool IsSlotPanel => panel is not null && schemePanel is not null;

        public bool IsSlot => slotIndex >= 0;
    }

    /// <summary>A cell of a bag.</summary>
    public readonly record struct BagSlotPath(BagSchemePanel panel, int index)
    {
        public BagSlot Slot => panel.slots[index];
    }

    /// <summary>An item under the dragged one, how many of its cells the drag covers now, and what a drop does to it.</summary>
    public struct OverlapData(BagItemPanel itemPanel)
    {
        public BagItemPanel itemPanel = itemPanel;
        public int overlapCount = 1;
        public ItemAction Action = ItemAction.Keep;
    }

    /// <summary>What a rule for the end of a move is given.</summary>
    public struct MoveEndParams(
        List<OverlapData> overlaps,
        Int2 targetCoordinate,
        BagItemPanel draggingPanel,
        BagSchemePanel? schemePanel
    )
    {
        public readonly Int2 TargetCoordinate => targetCoordinate;

        public BagItemPanel DraggingPanel { readonly get; set; } = draggingPanel;

        public readonly BagSchemePanel? SchemePanel => schemePanel;

        public readonly int OverlapCount => overlaps.Count;

        public readonly List<OverlapData> Overlaps => overlaps;

        public readonly OverlapData GetOverlappingPanel(int i) =>
#pragma warning disable CA2201 // The overlap list is read like an array, and reports a bad index as one does.
            i < overlaps.Count
                ? overlaps[i]
                : throw new IndexOutOfRangeException($"There are {overlaps.Count} overlaps.");
#pragma warning restore CA2201

        public readonly void SetAction(int i, ItemAction action)
        {
            var overlap = overlaps[i];
            overlap.Action = action;
            overlaps[i] = overlap;
        }
    }
}
