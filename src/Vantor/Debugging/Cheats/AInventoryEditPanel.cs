using Vantor.Secret;

namespace Vantor.InventorySystem;

/// <summary>An item editor over one saved list of an inventory.</summary>
public abstract class AInventoryEditPanel : ItemEditPanel
{
    public abstract void UpdateUI(BaseGameContext context, ItemSet set, string? suffix);
}
