namespace Vantor.Velmora;

/// <summary>The shop's offers: a purchase is revealed, and a lack of gems leads to the gem section.</summary>
public sealed class VelmoraShopExtension : ShopExtension
{
    public VelmoraShopMenu shopMenu = null!;
    public ReusableReference purchaseSoundEffect;

    protected override void Purchase(BaseOffer offer, ContentCostAndShopContents deal) =>
        ((VelmoraPurchaseModule)purchaseModule).PurchaseAndReveal(
            _context,
            deal,
            OnPurchaseProcessed,
            OnPurchaseSequenceEnd,
            Source,
            offer.identifier
        );

    protected override void OnPurchaseProcessed(bool success)
    {
        if (!success && _pendingOffer!.IsPaidInGems(_context))
            shopMenu.FocusToGemSection();
        base.OnPurchaseProcessed(success);
        if (success)
            purchaseSoundEffect.PlayInLevel(shopMenu);
    }
}
