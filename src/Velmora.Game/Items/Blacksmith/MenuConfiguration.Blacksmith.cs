/*
 * Holds the reference through which either smith's visit gets its menu.
 */
namespace Vantor.Velmora;

public sealed partial class MenuConfiguration
{
    public MenuManager.GenericMenuReference<BlacksmithMenu> blacksmithMenuReference = new();
}
