namespace Vantor.VuvorIdovudEveze.ShopSystem;

/// <summary>An offer, and the section of the shop that lists it.</summary>
public class SectionedOffer
{
    public BaseOfferMediator offerMediator = null!;
    public ShopSection shopSection = null!;
}
