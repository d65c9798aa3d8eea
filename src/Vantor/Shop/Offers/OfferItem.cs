namespace Vantor.VuvorIdovudEveze.ShopSystem;

/// <summary>A content of an offer, and the picture that sells it.</summary>
public class OfferItem(ShopContent content)
{
    public ShopContent shopContent = content;
    public Sprite? iconOverride;

    public Sprite? Icon => iconOverride ?? shopContent.item.Item.sprite;
}
