/*
 * Adds a prize for watching an advertisement to the world-complete popup. Prepare takes the offer
 * from the player's current world, wires the button and shows the first prize. A click buys the
 * offer through the game's purchase module, and a success is booked on it before the button's
 * availability is checked again.
 */
namespace Vantor.Velmora;

/// <summary>Offers the world's extra prize, for an advertisement, on the world-complete popup.</summary>
public sealed class WorldCompleteOfferExtension : Component, BaseMenu.IExtension
{
    private const string SourceDesc = "world_completed_menu";

    public OfferView worldCompleteByAdOfferView = null!;
    public OkayPopup okayPopup = null!;
    public Image? offerIcon;
    public Label? offerAmount;

    private BaseOffer? _worldCompleteByAdOffer;
    private AGameContext _context = null!;

    public void Prepare(BaseMenu menu)
    {
        // PrepareOfferView and the click handler read this field, so Prepare has to run before
        // either of them.
        _context = menu.GameContext();
        PrepareOfferView(PlayerModel.Get(_context).World);
    }

    public void PrepareOfferView(World world)
    {
        _worldCompleteByAdOffer = world.worldCompleteByAdOffer;
        if (_worldCompleteByAdOffer is null)
            return;
        worldCompleteByAdOfferView.button.Clicked.RemoveAddListener(OnWorldCompleteByAdButtonClicked);
        CheckOfferAvailability();
        UpdateVisual();
    }

    public void OnWorldCompleteByAdButtonClicked()
    {
        // The local copy ties the result to the offer that was clicked, even if PrepareOfferView
        // replaces the field before the purchase completes.
        if (_worldCompleteByAdOffer is not { } offer)
            return;
        VelmoraPurchaseModule
            .Get(_context)
            .PurchaseAndReveal(
                _context,
                offer.GetContentCostAndShopContents(_context),
                success => OnResult(offer, success),
                null,
                "",
                SourceDesc
            );
    }

    private void CheckOfferAvailability() =>
        worldCompleteByAdOfferView.button.Interactable = _worldCompleteByAdOffer?.IsOfferAvailable(_context) ?? false;

    private void UpdateVisual()
    {
        // Just the first content is shown, so the offer must have at least one; an empty list
        // would throw here. A count of 50 appears as "+50".
        var prize = _worldCompleteByAdOffer!.GetContentCostAndShopContents(_context).shopContents[0];
        offerIcon?.Sprite = prize.item.Item.sprite;
        // A gain, beside the prizes claimed: a bare amount by the advert's icon read as a price.
        offerAmount?.Text = $"+{prize.count}";
    }

    private void OnResult(BaseOffer offer, bool success)
    {
        if (!success)
            return;
        offer.OnPurchaseSucceed(_context);
        // Booking the purchase can change availability, so the button is brought up to date; a
        // failed purchase leaves it as it was.
        CheckOfferAvailability();
    }
}
