/*
 * Holds the references through which the shop menu and its popups are reached. A caller gets the
 * configuration from the game context and calls Show on a reference with a menu manager. The
 * out-of-currency references share one popup type but can be set separately for each currency.
 */
namespace Vantor.Velmora;

public sealed partial class MenuConfiguration
{
    public MenuManager.GenericMenuReference<VelmoraShopMenu> shopMenuReference = new();
    public MenuManager.GenericMenuReference<StarterPackPopupMenu> starterPackPopupMenuReference = new();
    public MenuManager.GenericMenuReference<NoAdsPopupMenu> noAdsPopupMenuReference = new();
    public MenuManager.GenericMenuReference<VipSubscriptionPopup> vipPopupMenuReference = new();
    public PopupReference<OutOfCurrencyPopupMenu> outOfGemPopupReference = new();
    public PopupReference<OutOfCurrencyPopupMenu> outOfKeyPopupReference = new();
    public PopupReference<OutOfCurrencyPopupMenu> outOfTokenPopupReference = new();
    public PopupReference<OutOfCurrencyPopupMenu> outOfRevivePopupReference = new();
    public PopupReference<OutOfCurrencyPopupMenu> outOfGoldPopupReference = new();
}
