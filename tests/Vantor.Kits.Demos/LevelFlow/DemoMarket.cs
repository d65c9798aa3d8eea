/*
 * Builds the market screen from factories: rule sets say which items a page offers, page infos say
 * how they are paid for, and the widget methods make the tabs, pages and tiles. The screen's
 * builder wires the menu first, then has each category make its pages and returns the finished
 * tree. The parts find each other by position: a page info holds the index of its rule set in the
 * offer, and tabs, pages and page infos run in the same order. Tile looks likewise form an ordered
 * list, and their clips reach the tile's parts by name, so reordering or renaming one side means
 * changing the other.
 */
using Vantor.Art;
using Vantor.UI;
using Vantor.VuvorIdovudEveze;
using Vantor.VuvorIdovudEveze.UI;
using Vantor.VuvorIdovudEveze.UI.CategorizedMarket;
using static Vantor.Art.HouseWidgets;

namespace Vantor.Kits.Demos.LevelFlow;

/// <summary>
/// The demo's market: a Skins tab whose page unlocks a random skin for coins, and a Gear tab of two pages, one
/// unlocked a random piece a video, one a piece every three videos. The hero preview shows what is worn.
/// </summary>
public static class DemoMarket
{
    /// <summary>The first unlock's price; each skin owned adds <see cref="SkinUnlockStep"/>.</summary>
    public const float SkinUnlockCost = 80;
    /// <summary>
    /// Handed to the page as the cost increase per level: with three skins owned the next one costs
    /// 80 + 3 × 20 = 140 coins.
    /// </summary>
    public const float SkinUnlockStep = 20;
    /// <summary>
    /// Sets both the price of a treasure piece and the number named in the page's hint, so those
    /// two agree. The watch button's opening text is written out separately.
    /// </summary>
    public const int VideosPerTreasure = 3;
    public const float UnlockSeconds = 1.6f;

    /// <summary>The pages' order in the item group's rule sets.</summary>
    public const int SkinsRules = 0;
    /// <summary>
    /// Must stay equal to the place of its rule set in the offer's list. Swapping two sets there
    /// without these numbers would make a page sell the other's items.
    /// </summary>
    public const int ArmouryRules = 1;
    public const int TreasureRules = 2;

    /// <summary>
    /// The first three tile states take the market page's own numbers, so the looks declared for a
    /// tile must follow the page's order.
    /// </summary>
    public const int TileLocked = MarketPage.c_itemStateLocked;
    public const int TileOwned = MarketPage.c_itemStateOwned;
    public const int TileEquipped = MarketPage.c_itemStateEquipped;
    /// <summary>
    /// The distance from a plain state to its counterpart on a page paid in videos: the tile lists
    /// three plain looks, then the same three again for videos.
    /// </summary>
    public const int TileForVideos = 3;

    /// <summary>
    /// Shared by the item card and the filler, so that empty places line up with filled ones; the
    /// highlight is sized from it too.
    /// </summary>
    private const float CardSize = 90;

    /// <summary>
    /// Wider than the 102 of the highlight, and 20 taller than the card, which leaves the watch
    /// button room to hang below it.
    /// </summary>
    private static readonly Vector2 TileSize = new(104, 110);

    /// <summary>Every skin, then the gear by its page value.</summary>
    public static readonly AssetLink<ItemGroupData> Offer = new(
        "Demo/Market offer",
        () =>
            ItemGroupData.Create([
                Rules("Skins", LevelFlowDemo.Skins.Value, ItemGroupData.Rule.EveryItem, 0),
                Rules("Armoury", LevelFlowDemo.Gear.Value, LevelFlowDemo.GearPageValue, LevelFlowDemo.ArmouryPage),
                Rules("Treasure", LevelFlowDemo.Gear.Value, LevelFlowDemo.GearPageValue, LevelFlowDemo.TreasurePage),
            ])
    );

    /// <summary>
    /// The menu's fields are set before the tree is returned, because the tree is made of the same
    /// tabs, categories and buttons that those fields refer to.
    /// </summary>
    public static readonly AssetLink<CategorizedMarketMenu> Screen = FullScreen<CategorizedMarketMenu>(
        "Market",
        menu =>
        {
            menu.itemGroup = Offer.Value;
            // Unlocks are charged in the same coin that the counter in the screen's top left
            // corner shows.
            menu.paymentModule = new MenuPaymentModule
            {
                type = PaymentType.Currency,
                currency = new ItemSet.ItemPath(LevelFlowDemo.Currencies.Value, LevelFlowDemo.CoinId),
            };
            // The hop curve below runs over 0 to 1 and holds no duration of its own; the length of
            // the animation is given here.
            menu.unlockAnimTime = UnlockSeconds;
            // Ten hops, then one back, which lands the highlight on the cheapest locked item.
            menu.unlockIndexChangeTimes = HermiteCurve.Polyline((0, 0), (0.8f, 10), (0.9f, 10), (1, 9));
            menu.openEquippedPageAfterPrepare = true;

            var categories = menu.categoryManager;
            categories.defaultColor = Palette.Night;
            categories.selectedColor = Palette.Violet;
            // One call yields both the children for the row and the collection the category
            // manager works with, so the tabs on screen are the ones it drives.
            var tabs = Row(Items(out var tabItems, CategoryTab())).Gap(10).Named("Categories");
            categories.toggleCollection = tabItems;
            categories.toggleGroup = tabs.Add<ToggleGroup>();
            // With no second page, the category hides its page tabs and the page shows its own
            // heading instead.
            var skins = Category("Skins", Icons.Crown, ("Classic", Palette.Night, Paid(SkinsRules, "Classic")), null);
            var gear = Category(
                "Gear",
                Icons.Helmet,
                ("Armoury", Palette.Amethyst, Video(ArmouryRules, "Armoury")),
                ("Treasure", Palette.Cobalt, Videos(TreasureRules, "Treasure"))
            );
            // In the order of the categories, Skins before Gear. The lookups rely on each category
            // node carrying its page group, which the category's factory attaches last.
            categories.pages = [skins.Get<MarketPageGroup>()!, gear.Get<MarketPageGroup>()!];

            // Both categories are stacked in one area of 430 by 398, the exact size each is built
            // to, so changing tabs moves nothing around them.
            return Node(
                "Market",
                DemoScreens.Owned(Icons.Gold, LevelFlowDemo.CoinId).At(Alignment.TopLeft, 12, -14),
                Column(
                        Row(
                                Stack(
                                        Cover(Palette.Amethyst, Chrome.Circle).Stretch(),
                                        Cover(Palette.Violet, Chrome.Circle).Stretch(10),
                                        Node("Preview")
                                            .Stretch()
                                            .Add<RawImage>()
                                            .With(new MarketItem3DSimulator { marketItem = DemoPreview.Model() })
                                            .Blocking()
                                    )
                                    .Size(112),
                                Body("Unlock keepsakes for your hero's hall. Tap one you own to put it on show.", 16)
                                    .Tinted(Palette.Lavender)
                                    .Width(250)
                            )
                            .Gap(10),
                        tabs.Height(52),
                        Stack(skins, gear).Size(430, 398),
                        Button("Free box", Tone.Violet, Icons.Chest2, 20)
                            .Size(200, 58)
                            .Set(static box => box.SceneObject.Add(new DemoBoxButton { button = box }))
                    )
                    .Gap(8)
                    .At(Alignment.Top, y: -58),
                menu.backButton = CloseButton()
            );
        }
    );

    /// <summary>
    /// Makes a set of a single rule: the items of one set, picked by a label and its value. The two
    /// gear pages draw on the same set and differ only in that value.
    /// </summary>
    private static ItemGroupData.RuleSet Rules(string name, ItemSet set, int label, float value) =>
        new()
        {
            name = name,
            selectMode = ItemGroupData.SelectMode.FirstAvailable,
            rules =
            [
                new ItemGroupData.Rule
                {
                    set = set,
                    label = label,
                    value = value,
                },
            ],
        };

    /// <summary>
    /// The only kind of page info that carries a coin cost; the two video kinds leave it unset.
    /// </summary>
    private static MarketPageGroup.PageInfo Paid(int rules, string title) =>
        new()
        {
            title = title,
            itemGroupSetIndex = rules,
            unlockCost = new() { cost = SkinUnlockCost, costIncreaseForLevel = SkinUnlockStep },
        };

    private static MarketPageGroup.PageInfo Video(int rules, string title) =>
        new() { title = title, itemGroupSetIndex = rules };

    /// <summary>
    /// The multiple-video flag is read twice: the market page gets it with its info, and the
    /// category uses it to choose the page layout that carries the hint.
    /// </summary>
    private static MarketPageGroup.PageInfo Videos(int rules, string title) =>
        new()
        {
            title = title,
            itemGroupSetIndex = rules,
            unlockMultipleRewardedMode = true,
            partialUnlockAdCost = VideosPerTreasure,
        };

    /// <summary>A category: its strip of page tabs, which tint the pages' backdrop, over its pages.</summary>
    private static SceneObject Category(
        string name,
        Sprite icon,
        (string Title, Color Color, MarketPageGroup.PageInfo Info) first,
        (string Title, Color Color, MarketPageGroup.PageInfo Info)? second
    )
    {
        (string Title, Color Color, MarketPageGroup.PageInfo Info)[] pages = second is { } more
            ? [first, more]
            : [first];
        // A lone page is named by its heading; pages side by side by their tabs, so the name is never shown twice.
        var lone = pages.Length == 1;
        // Pages, page tabs and page infos are all projected from the same array, which keeps the
        // three aligned by index.
        var collection = new UIPageCollection
        {
            pageResources = [.. pages.Select(page => Page(titled: lone, page.Info.unlockMultipleRewardedMode))],
        };
        // Starts in the first page's colour. A lone page depends on this, as the component that
        // tints the backdrop sits on the strip that is switched off for it.
        var backdrop = Cover(first.Color, Chrome.Rounded).Named("Backdrop").Stretch();
        var pageTabs = new PageColorUI
        {
            pageCollection = collection,
            pageBackground = backdrop,
            tabs = new UICollection<UIItem>
            {
                predefinedItems = [.. pages.Select(page => PageTab(page.Title, page.Color))],
            },
        };
        // The strip is built even for a lone page and then switched off, so the page colour
        // component has its tabs in either case.
        var strip = Row(pageTabs.tabs.predefinedItems).Gap(8).Named("Pages tabs").Height(40).With(pageTabs);
        if (lone)
            strip.SetActive(false);
        // Holds the very page objects the collection refers to, not a second set, inside a clipped
        // area of 430 by 350.
        var pagesNode = Node("Pages", [.. collection.pageResources]).Size(430, 350).With(new Clip()).With(collection);
        // The height adds up: a strip of 40, a gap of 8 and pages of 350 make 398. Change one and
        // the category's size and the stack in the screen must follow.
        return Node(name, Column(strip, Stack(backdrop, pagesNode).Size(430, 350)).Gap(8))
            .Size(430, 398)
            .With(
                new MarketPageGroup
                {
                    pageCollection = collection,
                    pageInfos = [.. pages.Select(page => page.Info)],
                    categoryIcon = icon,
                }
            );
    }

    /// <summary>A category tab: a toggle with the category's icon, tinted when chosen.</summary>
    private static UIItem CategoryTab() =>
        View<UIItem>(tab =>
        {
            // The icon is left without a sprite here, since it differs by category and is given
            // with the page group. The icon takes its slot before the tint, yet is stacked after
            // it, so it is drawn on top.
            var icon = tab.Slot(Icon(null, 36));
            var tint = tab.Slot(Cover(Palette.Night, Chrome.Pill).Named("Tint").Stretch());
            var root = Stack(tint, icon).Named("Category").Size(110, 48).Blocking();
            tab.Slot(root.Add<Toggle>());
            return root;
        });

    /// <summary>A page's tab: a pill in the page's colour, faint at rest, that swells while its page is shown.</summary>
    private static UIItem PageTab(string title, Color color) =>
        View<UIItem>(tab =>
                tab.Slot(
                    Pressable(
                        Stack(tab.Slot(Cover(color, Chrome.Pill).Named("Swatch").Stretch()), Number(title, 17)),
                        greysWhenDisabled: false
                    )
                )
            )
            .Named(title)
            .Size(130, 38)
            .States(
                Motion("Resting").Alpha("", (0, 0.4f)).Scale("", (0, 0.92f)),
                Motion("Selected").Alpha("", (0, 1f)).Scale("", (0, 0.9f), (0.2f, 1.08f, Ease.OutBack))
            );

    private static RectNode Page(bool titled, bool forVideos) =>
        View<MarketPage>(page =>
        {
            // On a page that has tabs the heading is both switched off and left out of the title
            // reference, so no title is written to it.
            var heading = Heading("", 22).Tinted(Palette.Lavender);
            page.title = new TextReference { texts = titled ? [heading] : [] };
            heading.SceneObject.SetActive(titled);
            // Three columns, with fillers up to six places: a page of four items gets two fillers
            // and still shows two full rows.
            var grid = Grid(3, TileSize, Items(out var tiles, Tile()), Items(out var fillers, Filler())).Gap(8);
            (page.items, page.dummyItems, page.fillWithDummiesUntil) = (tiles, fillers, 6);
            var price = Number("80", 22);
            page.unlockButtonText = new TextReference { texts = [price] };
            page.unlockButton = Button(Tone.Gold, Number("Unlock", 20), Icon(Icons.Gold, 28), price)
                .Named("Unlock")
                .Size(230, 60);
            // The button holds two faces, the normal one and a clock that starts hidden, and the
            // rewarded button below is given both to switch between.
            var face = Row(Icon(Icons.Video, 30), Number("Watch to unlock", 19)).Gap(6);
            var waiting = Icon(Icons.Clock, 30).Named("Waiting").Hidden();
            var advert = Button(Tone.Info, face, waiting).Named("Watch video").Size(250, 56);
            page.unlockRewardedButton = new RewardedButton
            {
                button = advert,
                res = face,
                loadingRes = waiting.SceneObject,
            };
            // A page that counts videos per item hides both buttons for the ones on its tiles: it says so in their place.
            var buttons = forVideos
                ? Stack(
                    page.unlockButton,
                    advert,
                    Body($"Tap a keepsake's video button: {VideosPerTreasure} videos unlock it.", 16)
                        .Tinted(Palette.Lavender)
                        .Width(300)
                )
                : Stack(page.unlockButton, advert);
            // With two rows of tiles the column needs 28 + 228 + 56, two gaps of 10 and a padding
            // of 10, 342 in all, which fits the 350 of the pages' area.
            return Column(heading.Height(28), grid, buttons.Size(250, 56))
                .Gap(10)
                .Pad(0, 10, 0, 0)
                .Named("Page")
                .Stretch();
        }).RectNode;

    /// <summary>
    /// An item tile: its card, a padlock in its corner while locked, a tick there while worn; on pages paid in videos a watch button
    /// counts them.
    /// </summary>
    private static UIItem Tile() =>
        View<UIItem>(tile =>
            {
                // At 102 it is 12 larger than the card. Raised by 6, it shows an even rim of 6
                // around the card, which is drawn over it.
                var highlight = Cover(Palette.Sun, Chrome.Rounded).Named("Highlight").Size(CardSize + 12);
                var card = ItemCard(null, Palette.Info, CardSize);
                var watch = WatchButton();
                tile.Slot(card);
                tile.Slot(highlight);
                // The tile's own button must take its slot before the watch button does, because
                // the first button slot is returned below as the root of the view.
                tile.Slot(
                    Pressable(
                        Node(
                                "Tile",
                                highlight.At(Alignment.Top, y: 6),
                                card.At(Alignment.Top, y: 0),
                                Icon(Icons.Lock, 32).Named("Lock").At(Alignment.TopRight, 4, 4),
                                Icon(Icons.Check, 34).Named("Check").At(Alignment.TopRight, 4, 4),
                                watch.At(Alignment.Bottom, y: 0)
                            )
                            .Size(TileSize.X, TileSize.Y)
                    )
                );
                tile.Slot(watch);
                return tile.buttons[0].button!;
            })
            .States(
                Looks("Locked", Palette.Grey, "Face/Lock"),
                Looks("Owned", Palette.Info),
                Looks("Equipped", Palette.Confirm, "Face/Check"),
                Looks("Locked, for videos", Palette.Grey, "Face/Lock", "Face/Watch"),
                Looks("Owned, for videos", Palette.Info),
                Looks("Equipped, for videos", Palette.Confirm, "Face/Check")
            );

    /// <summary>An empty place, where a page has fewer items than its grid.</summary>
    private static UIItem Filler() =>
        View<UIItem>(_ =>
            // A place kept for what comes later: a faint question mark on the page's shade.
            Node(
                    "Filler",
                    Node("Place", Number("?", 40).Tinted(Palette.Lavender.WithAlpha(0.45f)))
                        .On(Chrome.Rounded, Palette.Smoke)
                        .Size(CardSize)
                        .At(Alignment.Top)
                )
                .Size(TileSize.X, TileSize.Y)
        );

    /// <summary>
    /// Each look settles all three marks, showing those named and hiding the rest, so nothing
    /// lingers from the look before. "Equipped" shows the tick and hides the padlock and the watch
    /// button; "Owned" names none and hides all three. The paths must match the names given to the
    /// parts in the tile.
    /// </summary>
    private static MotionClip Looks(string name, Color frame, params string[] shown) =>
        Motion(name)
            .Tint("Face/Item/Frame", (0, frame))
            .Show(shown)
            .Hide([.. new[] { "Face/Lock", "Face/Check", "Face/Watch" }.Except(shown)]);

    private static Button WatchButton()
    {
        // The same label goes into the face and into the rewarded button as its count text, so the
        // progress is written where the player sees it.
        var count = Number("0/3", 17);
        var face = Row(Icon(Icons.Video, 22), count).Gap(3);
        var waiting = Icon(Icons.Clock, 22).Named("Waiting").Hidden();
        var button = Button(Tone.Gem, face, waiting).Named("Watch").Size(92, 36);
        // The adapter sits on the button's own object, so each tile carries its own rewarded
        // button and its own count.
        button.SceneObject.Add(
            new RewardedButtonAdapter
            {
                rewardedButton = new RewardedButton
                {
                    button = button,
                    res = face,
                    loadingRes = waiting.SceneObject,
                    rwCountText = count,
                },
            }
        );
        return button;
    }
}
