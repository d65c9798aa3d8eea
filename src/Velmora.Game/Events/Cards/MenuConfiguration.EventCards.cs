/*
 * Adds the reference through which GameEventTileBehaviour shows and hides the card popup.
 */
namespace Vantor.Velmora;

public sealed partial class MenuConfiguration
{
    public PopupReference<EventCardSelectPopup> eventCardSelectPopupReference = new();
}
