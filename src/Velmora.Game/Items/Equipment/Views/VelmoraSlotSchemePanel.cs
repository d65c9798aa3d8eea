/*
 * Draws the slots with the same lookup of name, icon and craft progress as other equipment cards,
 * by sending SetItem through VelmoraItemPanel.
 */
namespace Vantor.Velmora;

/// <summary>The hero's equipment slots.</summary>
public sealed class VelmoraSlotSchemePanel : SlotSchemePanelT<RarityReference>
{
    private InventoryModel _inventoryModel = null!;

    public override void Prepare(
        BaseGameContext context,
        Inventory<RarityReference> inventory,
        ItemEquipScheme<RarityReference>? slotScheme
    )
    {
        // Set before the base call, so that a SetItem made during it already finds the model.
        _inventoryModel = InventoryModel.Get(context);
        base.Prepare(context, inventory, slotScheme);
    }

    public override void SetItem(BaseItemPanel<RarityReference> ui, Item<RarityReference> item) =>
        VelmoraItemPanel.SetItem(_inventoryModel, ui, item);
}
