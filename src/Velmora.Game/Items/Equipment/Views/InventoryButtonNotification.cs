namespace Vantor.Velmora;

/// <summary>A badge that shows while there is something better to wear, or something to craft.</summary>
public sealed class InventoryButtonNotification : Component, BaseMenu.IExtension
{
    public Graphic graphic = null!;

    private InventoryModel? _inventoryModel;

    public void Prepare(BaseMenu menu)
    {
        Unsubscribe();
        _inventoryModel = InventoryModel.Get(menu.MenuManager.Context);
        _inventoryModel.onChange += OnInventoryChanged;

        // Equipping fills the slot last, after the inventory's own notifications.
        _inventoryModel.Scheme.onChange += OnSchemeChanged;
        UpdateBadge();
    }

    public bool ShouldBeEnabled() => _inventoryModel!.HasBetterItemToEquip();

    protected override void OnTeardown() => Unsubscribe();

    private void Unsubscribe()
    {
        _inventoryModel?.onChange -= OnInventoryChanged;
        _inventoryModel?.Scheme.onChange -= OnSchemeChanged;
    }

    private void OnInventoryChanged(Inventory<RarityReference> inventory) => UpdateBadge();

    private void OnSchemeChanged(ItemEquipScheme<RarityReference> scheme) => UpdateBadge();

    private void UpdateBadge() => graphic.Enabled = ShouldBeEnabled() || _inventoryModel!.HasCraftableItem();
}
