/*
 * Builds the gear and pet stalls of the shop's draw page. Gear and Pets pass their texts, vendor
 * and wares to Stall, which creates the panel, has Stock fill in its offers, and then lays out the
 * vendor's window above three draw buttons. The offers are found by a shared name prefix, so a new
 * stall needs a full set of offers named to the same pattern. The panel keeps references to the
 * vendor's animator and to the buttons, which are the same objects that the layout shows.
 */
namespace Vantor.Velmora.Content;

/// <summary>The stalls where vendors sell random draws.</summary>
internal static class DrawStalls
{
    /// <summary>
    /// The button row has to fit this width: 3 × 128 plus two gaps of 8 is 400, which leaves 4 to
    /// spare.
    /// </summary>
    private const float InnerWidth = 404;
    private const float ButtonWidth = 128;

    public static DrawItemPanel Gear(VelmoraShopMenu shop) =>
        Stall<DrawItemPanel>(
            shop,
            "gear",
            "Gear draw",
            "Weapons, armour and charms. Later worlds hold rarer finds!",
            Palette.Orange,
            Vendors.Armourer(),
            [Icons.Weapon, Icons.Helmet, Icons.Ring]
        );

    /// <summary>
    /// Differs from Gear in the panel type, which Stall tests to choose the corner widget, and in
    /// drawType, which Gear leaves at its default.
    /// </summary>
    public static DrawPetPanel Pets(VelmoraShopMenu shop) =>
        Stall<DrawPetPanel>(
                shop,
                "pet",
                "Pet draw",
                "Meet a new friend, or help an old one grow.",
                Palette.Teal,
                Vendors.PetKeeper(),
                [Icons.Heart, Icons.Pet, Icons.Star]
            )
            .Set(static panel => panel.drawType = DrawItemPanel.DrawType.Pet);

    private static T Stall<T>(
        VelmoraShopMenu shop,
        string offerPrefix,
        string title,
        string pitch,
        Color color,
        SceneObject vendor,
        Sprite[] wares
    )
        where T : DrawItemPanel, new() =>
        View<T>(panel =>
        {
            Stock(panel, shop, offerPrefix);
            // Taken from the same scene object that Window puts on show, so the panel animates the
            // visible vendor. The vendor passed in must therefore carry an Animator.
            panel.vendorAnimator = vendor.Require<Animator>();
            (panel.vendorIdleState, panel.vendorDrawActionState) = (
                StateHash.Of(RigClips.Idle.Name),
                StateHash.Of(Vendors.Draw.Name)
            );
            // A pet stall shows the ticket counter in its corner and leaves itemDropInfoButton
            // unassigned; other stalls get the info button. The third offer, the ad draw, stands
            // first in the row, so field numbers do not follow screen order.
            return Card(
                    color,
                    Window(title, pitch, color, vendor, wares)
                        .Holding(
                            panel is DrawPetPanel
                                ? TopBar.Currency(Items.PetTickets).At(Alignment.TopRight, -4, -2)
                                : panel.itemDropInfoButton = IconButton(Icons.Info, Tone.Info, 38)
                                    .Named("Chances")
                                    .At(Alignment.TopRight, -4, -4)
                        ),
                    Row(
                            panel.thirdOfferView = DrawButton("Free draw", Tone.Confirm),
                            panel.firstOfferView = DrawButton("One draw", Tone.Info),
                            panel.secondOfferView = DrawButton("Ten draws", Tone.Gem)
                        )
                        .Gap(8)
                        .Align(Alignment.Top)
                )
                .Named(title)
                .Width(ShopShelves.ShelfWidth);
        });

    /// <summary>
    /// With the prefix "gear" the first button gets gear_ticket with gear_one as its fallback, and
    /// the second gets gear_tickets with gear_ten.
    /// </summary>
    private static void Stock(DrawItemPanel panel, VelmoraShopMenu shop, string prefix)
    {
        (panel.shopMenu, panel.purchaseModule) = (shop, Payments.Purchases);
        (panel.firstOffer, panel.firstFallbackOffer) = (
            Offers.Named($"{prefix}_ticket"),
            Offers.Named($"{prefix}_one")
        );
        (panel.secondOffer, panel.secondFallbackOffer) = (
            Offers.Named($"{prefix}_tickets"),
            Offers.Named($"{prefix}_ten")
        );
        // The ad draw is given no fallback, unlike the two ticket draws.
        panel.thirdOffer = Offers.Named($"{prefix}_ad");
        panel.drawPurchaseSuccessSound = Effects.Sound(Sounds.Magic).Pooled();
    }

    /// <summary>
    /// The wares take 1.5, 1.8 and 2.1 as their second bob value, so neighbouring icons do not move
    /// alike.
    /// </summary>
    private static SceneObject Window(string title, string pitch, Color color, SceneObject vendor, Sprite[] wares) =>
        Node(
                "Stall",
                Glow(230).At(-112, -14),
                ShopScreen.Awning(color.Darker(0.1f), 9, InnerWidth, 34),
                ModelView(vendor, 150, modelHeight: 2.2f, yaw: -18).At(Alignment.BottomLeft, 14, 8),
                Column(
                        Title(title, 26),
                        Caption(pitch, 14).Width(214),
                        Row(wares.Select((ware, i) => Icon(ware, 46).Bob(5, 1.5f + i * 0.3f)))
                    )
                    .Gap(4)
                    .At(Alignment.BottomRight, -12, 14)
            )
            .On(Chrome.Rounded, Palette.Night)
            .Size(InnerWidth, 200);

    /// <summary>
    /// The labels start without text and the name given here only names the object. The fixed
    /// heights keep the three columns level: 22 + 54 + 16 plus two gaps of 2 is 96.
    /// </summary>
    private static OfferView DrawButton(string name, Color tone) =>
        View<OfferView>(view =>
            Column(
                    view.offerNameLabel = Number(size: 17).Height(22),
                    OfferViews.PriceOf(view, tone).Size(ButtonWidth, 54),
                    Row(view.stockLabel = Number(size: 12), view.timerView = OfferViews.Timer(10)).Gap(4).Height(16)
                )
                .Named(name)
                .Gap(2)
        );
}
