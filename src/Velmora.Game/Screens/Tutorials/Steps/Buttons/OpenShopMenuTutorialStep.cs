namespace Vantor.Velmora;

/// <summary>Points at the shop tab, unless its page is open.</summary>
public sealed class OpenShopMenuTutorialStep : HighlightTutorialStep
{
    protected override Button? FindTarget() =>
        MainMenu.ShopSubMenuManager.IsMenuOpen ? null : MainMenu.shopMenuButton.button;
}
