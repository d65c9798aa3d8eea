/*
 * Asks one calendar both whether the offer is available today and when its present run of days
 * ends, for the timer.
 */
namespace Vantor.VuvorIdovudEveze.ShopSystem;

/// <summary>Makes an offer available on the days of a calendar.</summary>
public class DayLimitation : IOfferExtension
{
    public LimitedTimeConfiguration limitedTimeConfiguration = new();

    public bool IsOfferAvailable(AGameContext context, BaseOffer offer, string identifier) =>
        limitedTimeConfiguration.Contains(DateTimeManager.TODAY);

    public void OnOfferPresented(AGameContext context, BaseOffer offer, OfferView offerView, string identifier)
    {
        // Null when no weekday is excluded and no range holds today; the view then gets no timer.
        if (limitedTimeConfiguration.GetClosestUnContainedDate() is { } end)
            offerView.EnableTimer(end);
    }
}
