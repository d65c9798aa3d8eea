/*
 * Holds the reference through which ThiefManager shows and hides the fight menu.
 */
namespace Vantor.Velmora;

public sealed partial class MenuConfiguration
{
    public PopupReference<ThiefMenu> thiefMenuReference = new();
}
