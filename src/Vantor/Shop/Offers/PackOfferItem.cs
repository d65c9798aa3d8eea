namespace Vantor.VuvorIdovudEveze.ShopSystem;

/// <summary>A content of a pack.</summary>
public class PackOfferItem(ShopContent content) : OfferItem(content)
{
    /// <summary>Which of the pack view's lists shows it.</summary>
    public int contentViewIndex;
}
