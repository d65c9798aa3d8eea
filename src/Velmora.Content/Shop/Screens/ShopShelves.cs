/*
 * Builds the shop's sections and gathers what they need at run time. Each section method picks the
 * mediator, offer and view types and passes Section a heading, a holder and a view template.
 * Section returns the finished column's ShopSection and also leaves two things behind: the hidden
 * template in _templates and the shelf's presenters in _extension. Around puts both into the
 * scene, so the sections have to be built before it copies the templates.
 */
namespace Vantor.Velmora.Content;

/// <summary>Builds the shop's sections, and the extension that stocks them.</summary>
/// <remarks>Each shelf has a view template of its own: a reused view would keep a currency icon beside a store price.</remarks>
internal sealed class ShopShelves(VelmoraShopMenu menu)
{
    /// <summary>
    /// One hidden template for each Section call. The mediators refer to these same objects, and
    /// Around is what gives them a place in the scene.
    /// </summary>
    private readonly List<OfferView> _templates = [];
    private readonly VelmoraShopExtension _extension = new()
    {
        shopMenu = menu,
        purchaseModule = Payments.Purchases,
        purchaseSoundEffect = Effects.Sound(Sounds.Purchase).Pooled(),
    };

    /// <summary>
    /// The width of the banners and stalls: the page's in a phone's window, and no wider in a wide one, where they
    /// stretched past the awning and the shelves of tiles.
    /// </summary>
    public const float ShelfWidth = ScreenWidth - 22;

    public ShopSection Tiles(Shelf shelf, string title, Color color, Color tone) =>
        Section<OfferMediator, Offer, OfferView>(shelf, Heading(title), TileGrid(), OfferViews.Tile(color, tone));

    public ShopSection Packs() =>
        Section<PackOfferMediator, PackOffer, PackOfferView>(
            Shelf.Packs,
            null,
            Column().Width(ShelfWidth),
            OfferViews.PackBanner(Palette.Orange)
        );

    /// <summary>
    /// The same timer view is placed in the heading and handed to the setter attached to it, so the
    /// setter drives the countdown that the player sees.
    /// </summary>
    public ShopSection DailyGear()
    {
        var timer = OfferViews.Timer();
        timer.With(new DailySectionTimerSetter { timerView = timer });
        return Section<InventoryItemOfferMediator, Offer, InventoryItemOfferView>(
            Shelf.DailyGear,
            Heading("Today's gear", timer),
            TileGrid(),
            OfferViews.GearTile(Palette.Night.Lighter(0.12f))
        );
    }

    public ShopSection NoAds()
    {
        var section = Section<OfferMediator, Offer, OfferView>(
            Shelf.NoAds,
            null,
            Column().Width(ShelfWidth),
            NoAdsBanner()
        );
        // The section's parent is the holder column, so the extension sits beside the banner and
        // not on the outer column. It gets the shared _extension, and the menu is told of it
        // separately.
        menu.AddExtension(section.parent.SceneObject.Add(new NoAdsBannerExtension { shopExtension = _extension }));
        return section;
    }

    /// <summary>The parent of the pages, which must be above every section.</summary>
    public SceneObject Around(IEnumerable<SceneMember?> pages) =>
        Node("Pages", [.. pages, .. _templates]).With(_extension);

    private static SceneObject TileGrid() =>
        Grid(3, new Vector2(OfferViews.TileWidth, OfferViews.TileHeight))
            .Set(static grid => grid.Require<GridLayout>().AlignsShortRow = true);

    private static SceneObject Heading(string title, TimerView? timer = null) =>
        Row(Rule(), Title(title, 22), timer, Rule()).Wide();

    private static Image Rule() => Picture(null, 10, 3).Tinted(Palette.Lavender.WithAlpha(0.35f)).Wide();

    /// <summary>
    /// The assignments inside the argument lists both place a child and fill the field of the view
    /// that refers to it.
    /// </summary>
    private static OfferView NoAdsBanner() =>
        View<OfferView>(view =>
            Card(
                    Palette.Danger,
                    Row(
                            view.contentView = View<ContentView>(content => content.iconView = Icon(size: 62).Wiggle()),
                            Column(view.offerNameLabel = Title(size: 22), Number("Play without breaks", 14))
                                .Gap(0)
                                .Wide(),
                            OfferViews.PriceOf(view, Tone.Confirm).Width(116)
                        )
                        .Wide()
                )
                .Named("Banner")
                .Wide()
        );

    /// <summary>
    /// The type arguments must suit the shelf: each offer is cast to TOffer, so a shelf that lists
    /// another kind of offer throws here, while the shop is being built.
    /// </summary>
    private ShopSection Section<TMediator, TOffer, TView>(
        Shelf shelf,
        SceneMember? heading,
        SceneObject holder,
        TView template
    )
        where TMediator : GenericBaseOfferMediator<TOffer, TView>, new()
        where TOffer : BaseOffer
        where TView : OfferView
    {
        // The heading may be null, as for the packs. The section's parent is the holder and not
        // this column, which keeps the heading apart from the offers.
        var section = Column(heading, holder)
            .Named($"{shelf} shelf")
            .Gap(6)
            .Wide()
            .Add(new ShopSection { parent = holder.Transform });
        _templates.Add(template.Hidden());
        // The earlier presenters are copied in first, because a plain assignment would drop those
        // of the shelves built before. Offers of one shelf share its template and section; an
        // empty shelf adds no presenters but still has both.
        _extension.sectionedOfferPresenters =
        [
            .. _extension.sectionedOfferPresenters,
            .. Offers
                .On(shelf)
                .Select(offer => new SectionedOffer
                {
                    offerMediator = new TMediator { offer = (TOffer)offer, viewTemplate = template },
                    shopSection = section,
                }),
        ];
        return section;
    }
}
