/*
 * Adds the reference to the knife hit menu, created along with the configuration.
 */
namespace Vantor.Velmora;

public sealed partial class MenuConfiguration
{
    public MenuManager.GenericMenuReference<KnifeHitMenu> knifeHitMenuReference = new();
}
