/*
 * Keeps its scene object active only while the context's NoAdsBought is false, checking when the
 * menu is prepared and again after each successful purchase reported by the shop extension.
 */
namespace Vantor.VuvorIdovudEveze.ShopSystem;

/// <summary>Shows its object, an invitation to remove advertisements, until they have been removed.</summary>
public class NoAdsBannerExtension : MenuExtension, BaseMenu.IExtension
{
    public ShopExtension shopExtension = null!;

    private AGameContext _context = null!;

    public void Prepare(BaseMenu menu)
    {
        _context = (AGameContext)menu.MenuManager.Context;
        UpdateVisibility();
        // Prepare may run again on the same menu, so the listener is replaced; a plain add would
        // stack a second one.
        shopExtension.OnPurchaseProcessedEvent.RemoveAddListener(OnPurchaseProcessed);
    }

    private void OnPurchaseProcessed((BaseOffer Offer, bool Success) purchase)
    {
        if (purchase.Success)
            UpdateVisibility();
    }

    private void UpdateVisibility() => SceneObject.SetActive(!_context.NoAdsBought);
}
