/*
 * Connects the main menu to the shop, the starter pack popup and the VIP popup. The shop's submenu
 * manager is created on first use and then kept. The VIP popup is handed to the job sequencer only
 * when daily prizes are due.
 */
namespace Vantor.Velmora;

public sealed partial class VelmoraMainMenu
{
    public SubMenuManager<VelmoraShopMenu> ShopSubMenuManager =>
        field ??= CreateSubMenu(_menuConfig.shopMenuReference.menuRes!, shopMenuButton);

    public void OpenShopMenu()
    {
        OpenSubMenu(ShopSubMenuManager, shouldSubMenuButtonBeActive: true);
        ShopSubMenuManager.Menu.SetStandingAlone(false);
    }

    /// <summary>Offers the starter pack if the hero has needed enough revives.</summary>
    public void TryShowStarterPackPopup() =>
        GetExtension<BubbleOfferExtension>()
            ?.bubbleOfferButtons.OfType<StarterPackBubbleOfferButton>()
            .FirstOrDefault()
            ?.TryShowStarterPackPopup();

    private void QueueVipPopupIfPrizesAreDue()
    {
        if (_playerModel.Subscription.AreDailyPrizesDue)
            jobSequencer.Perform(_menuConfig.vipPopupMenuReference.GetMenuSafe(MenuManager));
    }
}
