/*
 * Presents three offers, the first two chosen by what the player can afford when asked. Prepare
 * supplies the context and menu that all else needs. A press leads to OnOfferPurchaseRequested,
 * which admits one purchase at a time, and on to Draw, which plays the vendor's animation and
 * hands the deal to the purchase module with the menu that reveals it. The module calls back with
 * the result, and at the end of the sequence, when the stall is freed and the whole menu is
 * prepared again, refreshing the offers.
 */
namespace Vantor.Velmora;

/// <summary>A vendor's stall that sells random draws, one at a time.</summary>
public class DrawItemPanel : Component, BaseMenu.IExtension
{
    public VelmoraShopMenu shopMenu = null!;
    public VelmoraPurchaseModule purchaseModule = null!;
    public Offer firstOffer = null!;
    public Offer firstFallbackOffer = null!;
    public Offer secondOffer = null!;
    public Offer secondFallbackOffer = null!;
    public Offer thirdOffer = null!;
    public OfferView firstOfferView = null!;
    public OfferView secondOfferView = null!;
    public OfferView thirdOfferView = null!;
    public Button? itemDropInfoButton;

    public Animator? vendorAnimator;
    public int vendorIdleState;
    public int vendorDrawActionState;

    /// <summary>Added to the length of the vendor's draw before the purchase goes on.</summary>
    public float additionItemDisplayMenuDelay = -0.5f;
    public ReusableReference drawPurchaseSuccessSound;
    public string source = "draw";
    public DrawType drawType;

    private AGameContext _context = null!;
    private BaseMenu _menu = null!;
    private bool _purchasing;

    /// <summary>Decides which display menu reveals the draw.</summary>
    public enum DrawType
    {
        Item,
        Pet,
    }

    /// <summary>
    /// The second offer is tried before the first: a player who can pay for it gets it in this slot
    /// too. The first offer comes next, and the fallback stands in when neither is affordable.
    /// </summary>
    public Offer FirstOffer => IfAffordable(secondOffer) ?? IfAffordable(firstOffer) ?? firstFallbackOffer;

    public Offer SecondOffer => IfAffordable(secondOffer) ?? secondFallbackOffer;

    private MenuConfiguration Menus => MenuConfiguration.GetConfigurationFromContext(_context);

    public virtual void Prepare(BaseMenu menu)
    {
        (_menu, _context) = (menu, menu.GameContext());
        UpdateOfferViews();
    }

    public void UpdateOfferViews()
    {
        Present(FirstOffer, firstOfferView);
        Present(SecondOffer, secondOfferView);
        Present(thirdOffer, thirdOfferView);
        // This slot has no fallback to switch to, so its button is disabled while the offer cannot
        // be bought.
        thirdOfferView.button.Interactable = thirdOffer.CanBeBoughtNow(_context);
    }

    public void OnOfferPurchaseRequested(Offer offer)
    {
        if (_purchasing || !offer.IsOnSale(_context))
            return;
        // Set before any waiting begins, so that a quick second press is refused until
        // OnPurchaseSequenceEnd clears it.
        _purchasing = true;
        Draw(offer).Forget();
    }

    public void OnItemDropInfoButtonClicked()
    {
        var (popup, menus) = (Menus.itemDropInfoMenuReference, _menu.MenuManager);
        popup.SetVisibility(menus, true);
        popup.GetInstance(menus)!.Initialize(isChestMenu: false, () => popup.SetVisibility(menus, false));
    }

    protected override void OnCreate()
    {
        // The lambda reads FirstOffer at the press, not at subscription, so the choice follows
        // what the player can afford at that moment.
        firstOfferView.OnOfferPurchaseRequestedEvent.Add(_ => OnOfferPurchaseRequested(FirstOffer));
        secondOfferView.OnOfferPurchaseRequestedEvent.Add(_ => OnOfferPurchaseRequested(SecondOffer));
        thirdOfferView.OnOfferPurchaseRequestedEvent.Add(_ => OnOfferPurchaseRequested(thirdOffer));
        itemDropInfoButton?.Clicked.Add(OnItemDropInfoButtonClicked);
    }

    private Offer? IfAffordable(Offer offer) => offer.contentCost.HasEnough(_context) ? offer : null;

    private void Present(Offer offer, OfferView view)
    {
        OfferMediator.PrepareOfferView(_context, offer, view);
        offer.OnPresented(_context, view);
    }

    private async Task Draw(Offer offer)
    {
        var deal = offer.GetContentCostAndShopContents(_context);
        // An unaffordable deal skips the animation but still goes to the purchase module, so that
        // its failure reaches OnOfferResult.
        if (vendorAnimator is not null && deal.contentCost.HasEnough(_context))
            await PlayVendorDraw(vendorAnimator);

        var reveal = drawType == DrawType.Pet ? Menus.petItemDisplayMenuReference : Menus.drawItemDisplayMenuReference;
        purchaseModule.PurchaseAndReveal(
            _context,
            deal,
            success => OnOfferResult(offer, success),
            OnPurchaseSequenceEnd,
            ShopExtension.Source,
            source,
            reveal.GetMenuSafe(_menu.MenuManager)
        );
        _context.EventBusManager.Invoke(new DrawItemSpendEvent(offer.identifier));
    }

    private async Task PlayVendorDraw(Animator vendor)
    {
        UIInput.Enabled = false;
        try
        {
            vendor.Play(vendorDrawActionState, 0, 0);
            // Advancing by no time makes the animator take up the state just requested, so that
            // the length read next is that of the draw.
            vendor.Advance(0);
            // With the default of -0.5, a draw of 2 seconds is waited on for 1.5, so the purchase
            // goes on before the animation ends.
            await Wait.Seconds(vendor.CurrentState(0).Length + additionItemDisplayMenuDelay, TeardownToken);
        }
        finally
        {
            // Runs also when teardown cancels the wait, so that input does not stay off after the
            // stall is gone.
            UIInput.Enabled = true;
        }
    }

    private void OnOfferResult(Offer offer, bool success)
    {
        if (!success)
        {
            OnOfferPaymentFailed(offer);
            return;
        }
        offer.OnPurchaseSucceed(_context);
        drawPurchaseSuccessSound.PlayInLevel(_menu);
    }

    private void OnOfferPaymentFailed(Offer offer)
    {
        // Only a shortage of gems has a section to send the player to; other failed payments leave
        // the menu where it is.
        if (offer.IsPaidInGems(_context))
            shopMenu.FocusToGemSection();
    }

    private void OnPurchaseSequenceEnd()
    {
        vendorAnimator?.Play(vendorIdleState);
        _purchasing = false;
        _menu.Prepare();
    }
}
