/*
 * Assembles the full-screen shop from shelves, draw stalls and tab buttons. Build first fills the
 * menu's tabs through Page, then sets the tab indexes and badges that rely on them, and last lays
 * out the pages, awning, beam, buttons and counters. Many sections are stored in menu fields in
 * the same expression that places them, so the menu can refer to them later.
 */
namespace Vantor.Velmora.Content;

/// <summary>The shop: three pages under a striped awning.</summary>
public static class ShopScreen
{
    /// <summary>
    /// Positions in the tabs list that Build creates: Deals is 0, Draws 1 and Bank 2. Reordering
    /// the pages means changing these as well.
    /// </summary>
    private const int DrawsTab = 1;
    private const int BankTab = 2;
    private const float BeamHeight = 66;
    private const float AwningHeight = 44;
    /// <summary>
    /// The tab buttons start at 150 − 44 = 106. The awning starts at 66 − 8 = 58, tucked under the
    /// beam, and ends at 58 + 44 = 102, just above them.
    /// </summary>
    private const float PagesTop = 150;

    public static readonly AssetLink<VelmoraShopMenu> Shop = FullScreen<VelmoraShopMenu>(
        null,
        Build,
        order: CanvasOrder.Pages
    );

    /// <summary>A row of scallops across its parent's top.</summary>
    internal static SceneObject Awning(Color color, int stripes, float width, float height) =>
        Row(Repeat(stripes, _ => Picture(Drawings.Load("Awning", color), width / stripes, height)))
            .Named("Awning")
            .Gap(0)
            .At(Alignment.Top);

    private static SceneObject Build(VelmoraShopMenu menu)
    {
        // One instance serves all pages, and its Around method later wraps their scroll views.
        var shelves = new ShopShelves(menu);
        menu.tabs =
        [
            Page(
                "Deals",
                Icons.Gift,
                shelves.Packs(),
                shelves.Tiles(Shelf.Free, "On the house", Palette.Teal, Tone.Confirm),
                shelves.DailyGear()
            ),
            Page(
                "Draws",
                Icons.Ticket,
                menu.drawItemPanel = menu.AddExtension(DrawStalls.Gear(menu)),
                menu.drawPetPanel = menu.AddExtension(DrawStalls.Pets(menu)),
                shelves.Tiles(Shelf.Chests, "Chests", Palette.Blue, Tone.Gold)
            ),
            Page(
                "Bank",
                Icons.Gem,
                shelves.NoAds(),
                menu.gemSection = shelves.Tiles(Shelf.Gems, "Gems", Palette.Purple, Tone.Confirm),
                shelves.Tiles(Shelf.Gold, "Gold", Palette.Blue, Tone.Gold),
                menu.reviveShopSection = shelves.Tiles(Shelf.Hearts, "Hearts", Palette.Teal, Tone.Gold),
                shelves.Tiles(Shelf.Supplies, "Supplies", Palette.Blue, Tone.Gold)
            ),
        ];
        (menu.petTabIndex, menu.gemTabIndex, menu.reviveTabIndex) = (DrawsTab, BankTab, BankTab);
        (menu.scrollFocusHelper.scrollLerpSpeed, menu.scrollFocusHelper.scrollMinSpeed) = (4000, 500);
        // Needs menu.tabs to be filled already, since the badge hangs on the tab's button.
        AddBadge(menu, menu.tabs[0], "free_gift");
        // A dot wherever tickets would pay for a draw, so that the pet draw below the gear draw is found too.
        AddBadge(menu, menu.tabs[DrawsTab], "gear_ticket", "pet_ticket");

        // Tab buttons and scroll views come from the same tabs but are laid out separately, so the
        // buttons stay put while a page scrolls.
        return Node(
            "Shop",
            shelves.Around(menu.tabs.Select(tab => tab.scrollView)).Stretch(0, PagesTop, 0, MainScreen.TabBarHeight),
            Awning(Palette.Danger, 6, ScreenWidth, AwningHeight).At(Alignment.Top, y: -BeamHeight + 8),
            Node("Beam", Cover(Palette.Violet).Stretch(0, 0, 0, 3))
                .On(null, Palette.Ink)
                .Height(BeamHeight)
                .Dock(Alignment.Top),
            Row(menu.tabs.Select(tab => tab.tabButton)).Gap(4).At(Alignment.Top, y: -PagesTop + 44),
            menu.ownCounters = Row(OwnCounter(menu, Items.Gold), OwnCounter(menu, Items.Gems))
                .At(Alignment.Top, y: -14),
            menu.closeButton = Button("Back", Tone.Info, Icons.ArrowLeft).Size(190, 58).At(Alignment.Bottom, y: 8)
        );
    }

    /// <summary>
    /// Every page is built hidden, the first one included. The Tab refers to the page both as
    /// scroll view and as parent object.
    /// </summary>
    private static Tab Page(string name, Sprite icon, params SceneMember[] sections)
    {
        var page = Scroll(Column(sections).Gap(14).Pad(11, 4, 11, 26)).Named($"{name} page").Stretch().Hidden();
        return new Tab
        {
            tabButton = TabButton(name, icon).Width(140),
            scrollView = page,
            tabParent = page.SceneObject,
        };
    }

    /// <summary>
    /// Registers the counter with the menu and returns it for the layout.
    /// </summary>
    private static QuantityItemView OwnCounter(VelmoraShopMenu menu, ItemSet.ItemPath currency) =>
        menu.AddExtension(TopBar.Currency(currency));

    /// <summary>
    /// Makes one dot for all the offers named, so the Draws tab carries a single badge for
    /// gear_ticket and pet_ticket together.
    /// </summary>
    private static void AddBadge(VelmoraShopMenu menu, Tab tab, params string[] offers) =>
        tab.tabButton.Holding(
            menu.AddExtension(
                View<ShopButtonNotification>(badge =>
                    (badge.graphic = OfferViews.Dot()).Set(_ =>
                        badge.offers = [.. offers.Select(offer => Offers.Named(offer))]
                    )
                )
            )
        );
}
