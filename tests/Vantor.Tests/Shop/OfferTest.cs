/*
 * Prepares what the shop tests share: a running context, two item sets, a free offer with chosen
 * extensions, and a movable clock. The constructor makes the items before the context, because the
 * context is configured with the no-ads path, and then steps the engine before a derived test
 * begins.
 */
namespace Vantor.Tests;

/// <summary>A started context with gems and a no-ads item, at a time of the test's choosing.</summary>
public abstract class OfferTest : EngineTest
{
    protected OfferTest()
    {
        (Gems, NoAds) = (NewItem("Gems", stackable: true), NewItem("NoAds", stackable: false));
        Context = TestContext.Create(context => context.noAdsPath = NoAds);
        Step(5);
    }

    protected GameContext Context { get; }

    protected ItemSet.ItemPath Gems { get; }

    protected ItemSet.ItemPath NoAds { get; }

    protected int GemCount
    {
        // Looks the quantity up on each access, so tests see the progress as it stands after a
        // purchase.
        get => Context.GameProgressValue.GetQuantityItemSet(Gems.set)[Gems.id];
        set => Context.GameProgressValue.GetQuantityItemSet(Gems.set)[Gems.id] = value;
    }

    protected static void SetTime(string time) =>
        DateTimeManager.Instance.TimeOffset += (DateTime.Parse(time) - DateTimeManager.NOW).Ticks;

    protected Offer FreeOffer(params IOfferExtension[] extensions) =>
        new()
        {
            identifier = "deal",
            contentCost = new(new FreePaymentModule(), 0),
            offerItem = new(new ShopContent(Gems, 5)),
            extensions = [.. extensions],
        };

    private static ItemSet.ItemPath NewItem(string name, bool stackable)
    {
        var set = new ItemSet { Name = name, stackable = stackable };
        return new(set, set.items.AddElement(new ItemSet.Item { name = name }));
    }
}
