/*
 * Supplies the building blocks from which the shop's stalls and popups assemble their offers. The
 * methods fill the fields of a view, such as its button, labels and badge, while they build the
 * layout, so a part that is left out of a layout leaves its field unset. Tile and GearTile differ
 * in their content and share TileAround for the rest, while PackBanner has a layout of its own.
 * Price makes the button face, and PriceOf ties it to a view. Helpers that take a view write to
 * it, so calling one twice on the same view replaces the earlier reference.
 */
namespace Vantor.Velmora.Content;

/// <summary>The cards, banners and small parts that show offers.</summary>
public static class OfferViews
{
    /// <summary>
    /// The default width; the currency popups pass a narrower one when they have to fit three
    /// tiles.
    /// </summary>
    public const float TileWidth = 136;
    /// <summary>
    /// TileAround uses this height whatever the width, so narrow and wide tiles line up in a row.
    /// </summary>
    public const float TileHeight = 196;

    /// <summary>
    /// Also places the row above the price button in TileAround, so a change here moves both.
    /// </summary>
    private const float PriceHeight = 48;

    /// <summary>An upright card: name, picture, amount, limits and the price button.</summary>
    public static OfferView Tile(Color color, Color tone, float width = TileWidth) =>
        View<OfferView>(view =>
            TileAround(
                view,
                color,
                tone,
                width,
                View<ContentView>(content =>
                    Node(
                            "Content",
                            Glow(110, Palette.White.WithAlpha(0.55f)),
                            content.iconView = Icon().Stretch(),
                            content.countLabel = Quantity(size: 21).Dock(Alignment.Bottom, -13, -16)
                        )
                        .Size(78)
                )
            )
        );

    /// <summary>A tile whose item lies on a card of its rarity.</summary>
    public static InventoryItemOfferView GearTile(Color color) =>
        View<InventoryItemOfferView>(view =>
            TileAround(
                view,
                color,
                Tone.Gold,
                TileWidth,
                View<ContentView>(content =>
                    (content.iconView = ItemCard(color: Palette.White, size: 78)).Pick(out view.bgImage, "Frame")
                )
            )
        );

    /// <summary>A wide card: the pack's picture beside its items.</summary>
    public static PackOfferView PackBanner(Color color, float itemSize = 58) =>
        View<PackOfferView>(view =>
            Card(
                    color,
                    Row(view.offerNameLabel = Title(size: 21), Spacer(), view.timerView = Timer()).Wide().Pad(6, 0),
                    Row(
                            view.contentView = View<ContentView>(content =>
                                Stack(
                                    Rays(itemSize * 2.4f, Palette.Sun),
                                    content.iconView = Icon(size: itemSize * 1.6f).Bob()
                                )
                            ),
                            Spacer(),
                            Column(
                                    Prizes(view.itemContentViewCollections, itemSize).Gap(5),
                                    PriceOf(view, Tone.Confirm).Width(170)
                                )
                                .Gap(14)
                        )
                        .Wide()
                        .Pad(8, 0, 4, 0),
                    ValueBadge(view).Pin(Alignment.BottomLeft, 26, 30)
                )
                .Named("Pack")
                .Wide()
        );

    /// <summary>A button that shows an offer's price; it becomes that view's button and cost view.</summary>
    public static Button PriceOf(OfferView view, Color tone) =>
        view.button = Price(out view.costView, tone).Height(PriceHeight);

    /// <summary>A button whose face is a <see cref="CostView"/>.</summary>
    public static Button Price(out CostView cost, Color tone, float size = 19) =>
        Button(
                tone,
                cost = View<CostView>(view =>
                    Row(view.currencyIconView = Icon(size: size * 1.4f), view.costLabel = Number(size: size)).Gap(4)
                )
            )
            .Named("Buy");

    /// <summary>A row of item cards, added to the lists that a pack's items are dealt into.</summary>
    public static SceneObject Prizes(
        List<UICollection<ContentView>> lists,
        float size,
        Color? color = null,
        bool named = false
    )
    {
        // Color cannot be a constant default value, so null stands for blue. For example, the
        // starter pack passes orange while PackBanner passes nothing.
        var row = Row(Items(out UICollection<ContentView> list, Prize(size, color ?? Palette.Blue, named)));
        // Each call appends another list, and the order of calls is the order of the lists. Call
        // it once for each row that a view should show.
        lists.Add(list);
        return row.Gap(8);
    }

    /// <summary>
    /// Callers must store the result in their view's timerView themselves; unlike ValueBadge, this
    /// method has no view to write to.
    /// </summary>
    public static TimerView Timer(float size = 14) =>
        View<TimerView>(timer =>
            (timer.timeLabel = Amount(Icons.Clock, size: size))
                .Named("Timer")
                .On(Chrome.Pill, Palette.Smoke)
                .Pad(6, 2, 4, 2)
        );

    /// <summary>
    /// Stores the badge in the view before returning it, so the caller only has to place it. The
    /// text scales with the disc: a size of 62 gives about 23.6.
    /// </summary>
    public static XValueView ValueBadge(OfferView view, float size = 42) =>
        view.xValueView = View<XValueView>(badge =>
            (badge.greatDealBackgroundImage = Icon(Chrome.Disc(Palette.Danger), size))
                .Named("Value")
                .Holding(badge.greatDealXLabel = Number(size: size * 0.38f).Stretch(4))
                .Turned(12)
        );

    /// <summary>The red dot that says something can be had now.</summary>
    public static Image Dot() =>
        Icon(Chrome.Disc(Palette.Danger), 20).Named("Dot").Pin(Alignment.TopRight, -6, -6).Pulse(0.14f);

    /// <summary>
    /// Without names the label is null, both in the field and as the column's second child. The
    /// count is a quarter of the card plus one, so a card of 70 gets 18.5.
    /// </summary>
    private static ContentView Prize(float size, Color color, bool named) =>
        View<ContentView>(view =>
            Column(
                    (view.iconView = ItemCard(color: color, size: size)).Holding(
                        view.countLabel = Quantity(size: size / 4 + 1)
                    ),
                    view.itemNameText = named ? Body(size: 12).Size(size, 30) : null
                )
                .Gap(9)
                .Named("Prize")
        );

    /// <summary>
    /// The offsets depend on each other. The name takes 7 + 24 = 31 from the top, where the content
    /// begins; with a height of 78 that ends at 109. From the bottom, the button takes 9 + 48 = 57
    /// and the stock row 16 more, which reaches 123 from the top. That leaves 14 between them for
    /// the count that hangs below the picture, so taller content would run into the stock row.
    /// </summary>
    private static SceneObject TileAround(OfferView view, Color color, Color tone, float width, ContentView content) =>
        Node(
                "Offer",
                view.offerNameLabel = Number(size: 15).Height(24).Dock(Alignment.Top, 7, 10),
                view.contentView = content.At(Alignment.Top, y: -31),
                Row(view.stockLabel = Number(size: 12), view.timerView = Timer(10))
                    .Gap(4)
                    .Height(16)
                    .Dock(Alignment.Bottom, PriceHeight + 9, 4),
                PriceOf(view, tone).Dock(Alignment.Bottom, 9, 7),
                ValueBadge(view, 38).Pin(Alignment.TopLeft, 18, -52),
                view.notificationGraphic = Dot()
            )
            .On(Chrome.CardFace(color))
            .Size(width, TileHeight);
}
