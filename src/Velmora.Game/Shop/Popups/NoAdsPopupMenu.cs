/*
 * Hands its one offer mediator and the caller's finish callback to the base popup's Present.
 */
namespace Vantor.Velmora;

/// <summary>Sells the removal of advertisements.</summary>
public sealed class NoAdsPopupMenu : SingleOfferPopup
{
    public OfferMediator noAdsMediator = null!;

    protected override string SourceDesc => "noAdsPopup";

    public void Initialize(Action onFinish) => Present(noAdsMediator, onFinish, null);
}
