using Vantor.InventorySystem;

namespace Vantor.BagInventory;

/// <summary>The cells of one unlock layer, for designers who list them.</summary>
[Serializable]
public sealed class GridLayer
{
    public Int2[] cells = [];
}
