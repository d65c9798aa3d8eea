/*
 * Opens the shop over the popup and brings the popup back when the shop's close button is pressed.
 * Both button handlers go through OpenShopMenu and differ only in the section they focus.
 */
namespace Vantor.Velmora;

public sealed partial class OutOfCurrencyPopupMenu
{
    /// <summary>The shop's canvas order while it lies over the popup.</summary>
    public const int RaisedShopOrder = 120;

    private int _initialOrder;

    private SubMenuManager<VelmoraShopMenu> Shop => VelmoraMainMenu.Get(_context).ShopSubMenuManager;

    public void OnGetCurrencyByMoneyButtonClicked() => OpenShopMenu(static shop => shop.FocusToGemSection());

    public void OnStockMaxedButtonClicked() => OpenShopMenu(static shop => shop.FocusToReviveSection());

    public void CloseShopMenu()
    {
        Shop.Menu.canvas.SortOrder = _initialOrder;
        Shop.SetEnabled(false);
        Shop.Menu.OnFinish -= CloseShopMenu;
        parent.SetActive(true);
        UpdateVisual();
    }

    private void OpenShopMenu(Action<VelmoraShopMenu> focus)
    {
        // A hidden parent means the shop is already open. Going on would subscribe CloseShopMenu
        // twice and save the raised canvas order as the initial one.
        if (_pendingOffer is not null || !parent.ActiveSelf)
            return;

        var shop = Shop.Menu;
        Shop.SetEnabled(true);
        focus(shop);
        shop.SetStandingAlone(true);
        shop.OnFinish += CloseShopMenu;
        parent.SetActive(false);
        (_initialOrder, shop.canvas.SortOrder) = (shop.canvas.SortOrder, RaisedShopOrder);
    }
}
