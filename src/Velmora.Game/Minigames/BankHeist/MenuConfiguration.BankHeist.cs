/*
 * Adds to the shared menu configuration the reference through which BankHeistTileBehaviour gets
 * its menu.
 */
namespace Vantor.Velmora;

public sealed partial class MenuConfiguration
{
    public MenuManager.GenericMenuReference<BankHeistMenu> bankHeistMenuReference = new();
}
