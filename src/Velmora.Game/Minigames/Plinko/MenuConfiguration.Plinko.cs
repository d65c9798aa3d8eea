/*
 * Adds the references through which the plinko and mini-market menus are obtained.
 */
namespace Vantor.Velmora;

public sealed partial class MenuConfiguration
{
    public MenuManager.GenericMenuReference<PlinkoMenu> plinkoMenuReference = new();
    public MenuManager.GenericMenuReference<MiniMarketMenu> miniMarketMenuReference = new();
}
