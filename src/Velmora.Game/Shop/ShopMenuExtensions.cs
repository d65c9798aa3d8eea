namespace Vantor.Velmora;

/// <summary>What the shop's menus, and the menus that send the player to them, have in common.</summary>
public static class ShopMenuExtensions
{
    /// <summary>Shows a currency's popup, and hides it when it is done.</summary>
    /// <param name="popup">One of the menu configuration's five.</param>
    /// <param name="menus">The context's menu manager.</param>
    /// <param name="onFinish">Told whether an advertisement was watched. The player may still lack the currency.</param>
    public static void Show(
        this PopupReference<OutOfCurrencyPopupMenu> popup,
        MenuManager menus,
        Action<bool>? onFinish = null
    )
    {
        var menu = popup.GetInstance(menus)!;
        menu.onFinish = watchedAd =>
        {
            menu.onFinish = null;
            popup.SetVisibility(menus, false);
            onFinish?.Invoke(watchedAd);
        };
        popup.SetVisibility(menus, true);
    }

    /// <summary>Plays a sound that outlives the menu which asked for it.</summary>
    internal static void PlayInLevel(this ref ReusableReference sound, BaseMenu menu) =>
        sound.SpawnItem(Vector3.Zero, menu.MenuManager.CurrentLevel?.Transform);

    internal static AGameContext GameContext(this BaseMenu menu) => (AGameContext)menu.MenuManager.Context;

    internal static bool IsPaidInGems(this BaseOffer offer, BaseGameContext context) =>
        offer.contentCost.paymentModule == ItemConfiguration.GetConfigurationFromContext(context).gemPaymentModule;
}
