namespace Vantor.Velmora;

/// <summary>Points at the gear tab, unless its page is open.</summary>
public sealed class OpenEquipmentMenuTutorialStep : HighlightTutorialStep
{
    protected override Button? FindTarget() =>
        MainMenu.InventoryAndPetParentMenuSubMenuManager.IsMenuOpen ? null : MainMenu.inventoryMenuButton.button;
}
