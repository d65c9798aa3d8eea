using Vantor.InventorySystem;

namespace Vantor.BagInventory;

public sealed partial class BagScheme
{
    /// <summary>An item placed on the bag: its origin cell (x the column, y the row from the top) and its payload.</summary>
    [Serializable]
    public struct Element(Int2 coordinate, BagItem item)
    {
        public Int2 coordinate = coordinate;
        public BagItem item = item;
    }

    public enum SlotState
    {
        Unlocked = 0,

        /// <summary>Visible, and can be unlocked.</summary>
        Locked = 1,

        /// <summary>In a layer beyond the current one.</summary>
        Hidden = 2,
    }
}
