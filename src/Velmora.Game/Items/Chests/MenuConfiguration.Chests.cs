/*
 * Adds the references through which chest code reaches its menu and popup.
 */
namespace Vantor.Velmora;

public sealed partial class MenuConfiguration
{
    public MenuManager.GenericMenuReference<ChestMenu> chestMenuReference = new();
    public PopupReference<ItemDropInfoMenu> itemDropInfoMenuReference = new();
}
