/*
 * Adds the references through which the crystal menus are reached, both as resources and as live
 * menus.
 */
namespace Vantor.Velmora;

public sealed partial class MenuConfiguration
{
    public MenuManager.GenericMenuReference<CrystalStealMenu> crystalStealMenu = new();
    public MenuManager.GenericMenuReference<CrystalMenu> crystalMenuReference = new();
}
