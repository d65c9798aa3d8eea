/*
 * Reads the offer's availability from the mediator on the menu resource; a press shows the popup,
 * then initialises its instance with a callback that hides it, refreshes the button and reports
 * the closing.
 */
namespace Vantor.Velmora;

/// <summary>Offers the removal of advertisements.</summary>
public sealed class NoAdsBubbleOfferButton : BubbleOfferButton
{
    public PopupReference<NoAdsPopupMenu> noAdsPopupMenuReference = new();

    protected override bool IsOffered =>
        noAdsPopupMenuReference.menuRes!.Value.noAdsMediator.IsOfferAvailable(_context);

    public override void OpenOfferPopup()
    {
        noAdsPopupMenuReference.SetVisibility(Menus, true);
        noAdsPopupMenuReference.GetInstance(Menus)!.Initialize(OnFinish);
    }

    private void OnFinish()
    {
        noAdsPopupMenuReference.SetVisibility(Menus, false);
        UpdateState();
        _onPopupClosed();
    }
}
