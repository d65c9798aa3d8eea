/*
 * Shows from a set world index on and opens the VIP popup as a sequencer job; its close handler is
 * removed before being added and again when it runs, so each closing is reported once.
 */
namespace Vantor.Velmora;

/// <summary>Opens the VIP popup, for subscribers and others alike.</summary>
public sealed class VIPBubbleOfferButton : BubbleOfferButton
{
    public int minWorldIndex = 999;

    protected override bool IsOffered => Player.WorldIndex >= minWorldIndex;

    public override void OpenOfferPopup()
    {
        _onPopupOpen();
        var popup = MenuConfiguration.GetConfigurationFromContext(_context).vipPopupMenuReference.GetMenuSafe(Menus);
        popup.onClose -= OnClose;
        popup.onClose += OnClose;
        _sequencer.Perform(popup);
    }

    private void OnClose(BaseMenu closedMenu)
    {
        closedMenu.onClose -= OnClose;
        _onPopupClosed();
    }
}
