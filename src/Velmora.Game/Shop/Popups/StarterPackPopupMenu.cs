namespace Vantor.Velmora;

/// <summary>Sells one of the two starter packs.</summary>
public sealed class StarterPackPopupMenu : SingleOfferPopup
{
    public PackOfferMediator packOfferMediator = null!;

    /// <summary>The pack without the no-ads item.</summary>
    public PackOfferMediator packOfferWithoutAds = null!;

    protected override string SourceDesc => "starter_pack_popup";

    public static bool IsOfferAvailable(AGameContext context, PackOfferMediator mediator) =>
        mediator.offer.IsOnSale(context);

    /// <summary>Whether the pack that it would show can be bought. It may be asked of the template.</summary>
    public bool HasPackToSell(AGameContext context, bool isFirstWorld) =>
        IsOfferAvailable(context, ChoosePack(context, isFirstWorld));

    public void Initialize(Action onFinish, Action? onPurchase, bool isFirstWorld) =>
        Present(ChoosePack(this.GameContext(), isFirstWorld), onFinish, onPurchase);

    private PackOfferMediator ChoosePack(AGameContext context, bool isFirstWorld) =>
        !isFirstWorld && IsOfferAvailable(context, packOfferMediator) ? packOfferMediator : packOfferWithoutAds;
}
