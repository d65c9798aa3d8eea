/*
 * Links the menus that the angel's and the devil's tiles open.
 */
namespace Vantor.Velmora;

public sealed partial class MenuConfiguration
{
    public MenuManager.GenericMenuReference<AngelMenu> angelMenuReference = new();
    public MenuManager.GenericMenuReference<DevilSacrificeMenu> devilSacrificeMenuReference = new();
}
