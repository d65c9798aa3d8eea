/*
 * Draws cards when the player stops on the tile, shows them in the popup and keeps the completion
 * callback until one is chosen. The choice is applied to the game, then Finish hides the popup and
 * calls back. An empty offer goes straight to Finish. Initialize must run first, since it sets the
 * fields that the rest reads.
 */
namespace Vantor.Velmora;

/// <summary>Offers event cards, and holds the turn until one is taken.</summary>
public sealed class GameEventTileBehaviour : TileBehaviour
{
    private GameComponent.Data _gc = null!;
    private EventCardManager _cards = null!;
    private Action? _stopActionComplete;

    private PopupReference<EventCardSelectPopup> PopupReference => _gc.MenuConfig.eventCardSelectPopupReference;
    private EventCardSelectPopup Popup => PopupReference.GetInstance(_gc.Context.MenuManager)!;

    public override void Initialize(GameComponent.Data gc, int tileIndex) =>
        (_gc, _cards) = (gc, EventCardManager.Get(gc.Context, tileIndex));

    public override void InternalPerformStopAction(
        GameComponent.Data gc,
        Action onStopActionComplete,
        bool simulating,
        int monetOfferIndex
    )
    {
        // A simulated stop gets an empty offer, so it ends at once without a popup.
        var offer = simulating
            ? []
            : _cards.GetRandomTiles(gc.Context, negativeEnabled: true, EventCardManager.CountByKind);
        _stopActionComplete = onStopActionComplete;
        if (offer.Length == 0)
        {
            Finish();
            return;
        }

        PopupReference.SetVisibility(gc.Context.MenuManager, true);
        Popup.Init(gc.Context, offer[0], offer.Length > 1 ? offer[1] : null);
        // Removing before adding leaves one subscription even if an earlier offer never got its
        // choice.
        Popup.OnSelect -= OnCardSelect;
        Popup.OnSelect += OnCardSelect;
    }

    private void OnCardSelect(EventCardConfiguration.TileInfo tileInfo)
    {
        Popup.OnSelect -= OnCardSelect;
        // The turn is released even if applying the card throws.
        try
        {
            _cards.ApplyCard(_gc.Context, tileInfo);
        }
        finally
        {
            Finish();
        }
    }

    private void Finish()
    {
        PopupReference.SetVisibility(_gc.Context.MenuManager, false);
        // The field is cleared before the call, so a callback that starts another stop can store
        // its own without losing it.
        var complete = _stopActionComplete;
        _stopActionComplete = null;
        complete?.Invoke();
    }
}
