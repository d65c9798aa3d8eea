/*
 * Dresses the hero's model from the equipped items. OnEquippedItemsChanged passes on only the
 * weapon's slot, so other changes wait until WearOnSkins dresses the hero at the start of combat.
 * WearOffSkins puts the rest back to default. All of them need _inventoryModel to be set first.
 */
namespace Vantor.Velmora;

// The weapon always shows; the rest of the equipment is put on for fights.
public sealed partial class PlayerVelmoraCharacter
{
    public PlayerItemModelUpdater modelUpdater = null!;
    public ItemSet weaponGearSet = null!;
    public DesignerEvent OnSkinsWearOnEvent = new();
    public DesignerEvent OnSkinsWearOffEvent = new();

    private InventoryModel? _inventoryModel;

    public void OnEquippedItemsChanged(ItemEquipScheme<RarityReference> scheme) =>
        _inventoryModel!.Dress(modelUpdater, _inventoryModel.GetFirstSlotIndexForItemSet(weaponGearSet));

    public override void OnCombatStart()
    {
        base.OnCombatStart();
        WearOnSkins();
    }

    public void WearOnSkins()
    {
        _inventoryModel!.Dress(modelUpdater);
        OnSkinsWearOnEvent.Raise();
    }

    public void WearOffSkins()
    {
        // Slots of the weapon's set are left out, so the weapon keeps its look.
        foreach (var slot in _inventoryModel!.Scheme.slots.Where(slot => slot.set != weaponGearSet))
            modelUpdater.UpdateVisualToDefault(slot.set!);
        OnSkinsWearOffEvent.Raise();
    }
}
