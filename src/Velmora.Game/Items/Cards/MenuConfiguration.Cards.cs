/*
 * Adds the references to the package, card collection and star bank menus to the menu
 * configuration.
 */
namespace Vantor.Velmora;

public sealed partial class MenuConfiguration
{
    public MenuManager.GenericMenuReference<PackageOpenMenu> packageOpenMenuReference = new();
    public MenuManager.GenericMenuReference<CardCollectionMenu> cardCollectionMenuReference = new();
    public PopupReference<CardStarBankMenu> starBankMenuReference = new();
}
