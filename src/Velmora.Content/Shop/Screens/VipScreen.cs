/*
 * Builds the VIP popup's tree in one pass and fills the menu's fields on the way, through
 * assignments inside argument lists and through out parameters. The at-once and daily prizes each
 * get a panel with an animator of its own. Both panels have a waiting state and a collected one,
 * and the collected state shows the check mark that Collected creates hidden.
 */
namespace Vantor.Velmora.Content;

/// <summary>The VIP subscription's popup.</summary>
public static class VipScreen
{
    private const float PrizeSize = 62;
    /// <summary>
    /// Names both the check mark's object and the state that shows it, and is what Show is given,
    /// so the three must stay the same text.
    /// </summary>
    private const string Tick = "Collected";

    public static readonly AssetLink<VipSubscriptionPopup> Vip = Popup<VipSubscriptionPopup>(
        null,
        menu =>
        {
            menu.purchaseModule = Payments.Purchases;
            return Column(
                Ribbon("VIP", Tone.Gold),
                menu.closeButton = CloseButton(),
                Showcase(Icons.Crown, 84).Holding(Effects.Glitter(220, 90)),
                InstantPrizes(menu),
                DailyPrizes(menu),
                Row(Heading("30 days", 19), menu.monthlyTimerView = OfferViews.Timer()),
                menu.subscribeButton = OfferViews
                    .Price(out menu.costView, Tone.Confirm, 24)
                    .Named("Subscribe")
                    .Size(200, 62)
            );
        }
    );

    /// <summary>
    /// All three groups are given the same list, which is then indexed by the menu's own number, so
    /// keep the order of the calls and look up the hearts only after them.
    /// </summary>
    private static SceneObject InstantPrizes(VipSubscriptionPopup menu)
    {
        // The lists are for ordinary prizes, featured ones and the extra hearts.
        var lists = menu.instantItemContentViewCollections;
        var ordinary = OfferViews.Prizes(lists, PrizeSize);
        var featured = OfferViews.Prizes(lists, PrizeSize, Palette.Orange);
        var hearts = OfferViews.Prizes(lists, PrizeSize, Palette.Purple);
        // Shows the hearts as a raised limit: an amount of 2 reads "+2 max".
        lists[menu.maxReviveViewIndex].itemRes!.countFormat = "+{0} max";
        return Inset(Heading("At once", 19), Row(ordinary, featured, hearts).Gap(8), Collected())
            .Pad(12, 8, 12, 18)
            .Gap(6)
            .Animated(
                out menu.instantPrizeAnimator,
                Motion(out menu.instantPrizeDefaultAnimState, "Waiting"),
                Motion(out menu.instantPrizeCollectedAnimState, Tick).Show(Tick)
            );
    }

    private static SceneObject DailyPrizes(VipSubscriptionPopup menu) =>
        Inset(
                Row(Heading("Every day", 19), menu.dailyTimerView = OfferViews.Timer()),
                Row(
                    OfferViews.Prizes(menu.dailyItemContentViewCollections, PrizeSize, Palette.Green),
                    menu.claimButton = Button("Claim", Tone.Gold, size: 19).Size(96, 54)
                ),
                Collected()
            )
            .Pad(12, 8, 12, 18)
            .Gap(6)
            .Animated(
                out menu.dailyPrizeAnimator,
                Motion(out menu.dailyPrizeDefaultAnimState, "Waiting"),
                Motion(out menu.dailyPrizeCollectedAnimState, Tick).Show(Tick)
            );

    /// <summary>
    /// Called once for each panel, so each has its own mark; it stays hidden until that panel's
    /// collected state shows it.
    /// </summary>
    private static Image Collected() => Icon(Icons.Check, 38).Named(Tick).Pin(Alignment.TopLeft, 16, -14).Hidden();
}
