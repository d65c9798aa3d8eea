/*
 * While observed, rechecks the tutorial's conditions on every inventory change, whatever changed;
 * the handler only drops the event's argument, and the field keeps the model that Unsubscribe must
 * detach from.
 */
namespace Vantor.Velmora;

/// <summary>Checks its conditions whenever the inventory changes.</summary>
public sealed class EquipItemTutorial : Tutorial
{
    public new const string FileName = nameof(EquipItemTutorial);

    private InventoryModel? _inventoryModel;

    protected override void Subscribe()
    {
        _inventoryModel = InventoryModel.Get(Context);
        _inventoryModel.onChange += OnInventoryChanged;
    }

    protected override void Unsubscribe() => _inventoryModel?.onChange -= OnInventoryChanged;

    private void OnInventoryChanged(Inventory<RarityReference> inventory) => Recheck();
}
