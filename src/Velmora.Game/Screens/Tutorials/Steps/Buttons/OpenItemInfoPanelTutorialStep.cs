namespace Vantor.Velmora;

/// <summary>Points at the first item that the hero carries.</summary>
public sealed class OpenItemInfoPanelTutorialStep : HighlightTutorialStep
{
    protected override Button? FindTarget() =>
        MainMenu.InventoryAndPetParentMenuSubMenuManager.Menu.InventorySubMenuManager.Menu.itemsUI
            is { Count: > 0 } cards
            ? cards[0].button
            : null;
}
