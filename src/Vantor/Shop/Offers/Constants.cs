namespace Vantor.VuvorIdovudEveze.ShopSystem;

/// <summary>The pieces from which offers' save keys are built.</summary>
public static class Constants
{
    public const string OfferPurchasedCountKeyPrefix = "offer_purchased_count_";
    public const string OfferLastPurchasedDateKeyPrefix = "offer_last_purchased_date_";
    public const string FirstAvailableDateKeyPostFix = "first_available_date";
}
