namespace Vantor.Velmora;

/// <summary>Points at the equip button of the item that is being looked at.</summary>
public sealed class PressEquipItemButtonTutorialStep : HighlightTutorialStep
{
    protected override Button? FindTarget() =>
        MainMenu.InventoryAndPetParentMenuSubMenuManager.Menu.InventorySubMenuManager.Menu
            is { IsInfoPanelOpen: true } gear
            ? gear.ItemInfoPanel!.equipButton
            : null;
}
