/*
 * Opens a window for each offer identifier when the offer is first presented and stores its start
 * in the player's progress. Later presentations reuse that start, so the timer does not begin
 * again.
 */
namespace Vantor.VuvorIdovudEveze.ShopSystem;

/// <summary>Keeps an offer available for a while after the player first saw it.</summary>
public class TimeLimitation : IOfferExtension
{
    private const long NotStarted = -1;

    public SerializableTimeSpan time;

    /// <summary>
    /// Without a start the offer is available, since only presenting it opens the window. The end
    /// is exclusive: two hours from 10:00 are over at 12:00 sharp.
    /// </summary>
    public bool IsOfferAvailable(AGameContext context, BaseOffer offer, string identifier) =>
        WindowStart(context, identifier) is not { } start || DateTimeManager.NOW - start < time.ToTimeSpan();

    public void OnOfferPresented(AGameContext context, BaseOffer offer, OfferView offerView, string identifier) =>
        offerView.EnableTimer(
            (WindowStart(context, identifier) ?? StartWindow(context, identifier)) + time.ToTimeSpan()
        );

    private static string Key(string identifier) => identifier + Constants.FirstAvailableDateKeyPostFix;

    /// <summary>
    /// Null both when nothing is stored and when the stored value gives no date; the next
    /// presentation then starts a window.
    /// </summary>
    private static DateTime? WindowStart(AGameContext context, string identifier) =>
        context.GameProgressValue.GetLong(Key(identifier), NotStarted) is not NotStarted
        && context.GameProgressValue.TryGetDate(Key(identifier), out var start)
            ? start
            : null;

    private static DateTime StartWindow(AGameContext context, string identifier)
    {
        var now = DateTimeManager.NOW;
        context.SaveLong(Key(identifier), now.Ticks);
        Log.Info("First available date set");
        return now;
    }
}
