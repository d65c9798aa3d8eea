namespace Vantor.Velmora;

/// <summary>Points at the shop's first gear draw.</summary>
public sealed class PressDrawTicketButtonTutorialStep : HighlightTutorialStep
{
    protected override Button? FindTarget()
    {
        var shop = MainMenu.ShopSubMenuManager.Menu;
        shop.FocusToGearSection();
        return shop.drawItemPanel.firstOfferView.button;
    }
}
