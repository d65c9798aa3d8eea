/*
 * Builds the level page from two scroll views over the same area: one holds the experience bar,
 * the other a recycling list of level cells. Page joins them and fills in the menu's fields, Cell
 * makes the template that the list repeats, and Looks gives each cell its locked, collectible and
 * collected appearance. The shared constants keep bar and stars in line, so change them together
 * with the layouts that use them.
 */
namespace Vantor.Velmora.Content;

/// <summary>A ladder of stars up the night sky, with a prize beside each.</summary>
internal static class LevelTrackScreen
{
    private const float CellHeight = 100;
    /// <summary>
    /// Leaves room under the top bar for the ribbon and the back button, which starts 10 below the
    /// bar and, at 46 high, ends at 56 of these 76.
    /// </summary>
    private const float HeaderBottom = MainScreen.TopBarHeight + 76;
    private const float BarX = 56;
    private const float BarWidth = 22;
    private const float EndRoom = 14;
    /// <summary>
    /// Collectible and Collected each name both a state and the flag that leads to it; Cell hashes
    /// the same constants for the view, so flag and graph cannot drift apart.
    /// </summary>
    private const string Collectible = "Collectible";
    private const string Collected = "Collected";

    public static readonly AssetLink<CharacterLevelUpgradeMenu> Track = FullScreen<CharacterLevelUpgradeMenu>(
        null,
        Page,
        order: CanvasOrder.Pages
    );

    private static SceneObject Page(CharacterLevelUpgradeMenu menu)
    {
        menu.claimSound = Effects.Sound(Sounds.Reward).Pooled();
        menu.barScrollView = Scroll(Node("Ladder", ExperienceBar(menu)));
        var list = Scroll(Node("Prizes", menu.cellViewTemplate = Cell().Hidden()));
        // The extra half cell at the bottom mirrors the one at the top of the bar. With both
        // contents equally high and the cells laid without gaps, the bar starts 14 above the
        // bottom, and the lowest star sits at 64 + 50 = 114, one cell of 100 further up; each
        // level thus fills one cell's height.
        menu.listScroller = list.SceneObject.Add(
            new RecyclingList { Padding = new Padding(0, EndRoom, 0, EndRoom + CellHeight / 2) }
        );

        // In a window wider than tall, the ladder keeps the width of the tab bar under it.
        var ladder = Node(
                "Level track",
                menu.barScrollView.Stretch(0, HeaderBottom, 0, MainScreen.TabBarHeight),
                list.Stretch(0, HeaderBottom, 0, MainScreen.TabBarHeight),
                Ribbon("Level prizes", width: 320).At(Alignment.Top, y: -MainScreen.TopBarHeight - 4),
                menu.closeBtn = IconButton(Icons.Close, Tone.Danger, 46)
                    .Named("Back")
                    .At(Alignment.TopRight, -8, -MainScreen.TopBarHeight - 10)
            )
            .Upright();
        return Node("Page", ladder);
    }

    // Half a cell lower than the list, so that the fill meets a level's star as that level is reached.
    private static SceneObject ExperienceBar(CharacterLevelUpgradeMenu menu) =>
        Node("Bar", menu.barFillImage = Cover(Palette.Gold).Stretch(4).Set(fill => fill.Fill = FillMode.BottomToTop))
            .On(null, Palette.Ink)
            .Stretch(BarX - BarWidth / 2, EndRoom + CellHeight / 2, ScreenWidth - BarX - BarWidth / 2, EndRoom);

    private static CharacterLevelUpgradeView Cell() =>
        View<CharacterLevelUpgradeView>(view =>
        {
            (view.collectibleBoolParam, view.collectedBoolParam) = (StateHash.Of(Collectible), StateHash.Of(Collected));
            // Button, lock and tick share the right end and start hidden; Looks shows one of them
            // per state, finding it by node name.
            var card = Node(
                    "Prize",
                    view.prizeIcon = ItemCard(color: Palette.Blue, size: 64).At(Alignment.Left, 14, 2),
                    view.prizeLabel = Heading(size: 19).Size(138, 52).At(Alignment.Left, 84, 2),
                    view.button = Button("Claim", size: 18).Size(96, 50).At(Alignment.Right, -12, 2).Hidden(),
                    Icon(Icons.Lock, 38).Named("Lock").At(Alignment.Right, -40, 2).Hidden(),
                    Icon(Icons.Check, 44).Named("Tick").At(Alignment.Right, -38, 2).Hidden()
                )
                .On(Chrome.CardFace(Palette.Parchment))
                .Stretch(98, 6, 14, 6)
                .Faded();
            // Centred on the bar's line at 56, a star 68 wide reaches to 90, just short of the
            // card's left edge at 98.
            var star = Icon(Icons.Star, 68)
                .Named("Star")
                .Pin(Alignment.Left, BarX)
                .Holding(view.levelLabel = Number(size: 21).Size(44, 30).At(0, -3));

            return Node("Level", Rays(130, Palette.Sun).Pin(Alignment.Left, BarX).Hidden(), star, card)
                .Size(ScreenWidth, CellHeight)
                .Animated(out view.animator, Looks());
        });

    /// <summary>
    /// Leaving Collected or Collectible by a cleared flag leads through Locked, so a cell reused
    /// for another level still arrives: from collected to claimable it goes Collected, Locked,
    /// Collectible. With both flags on it ends in Collected by either way out of Locked.
    /// </summary>
    private static StateGraph Looks() =>
        new StateGraph(
            "Level",
            Motion("Locked").Show("Lock").Tint("Star", (0, Palette.Violet.Lighter(0.3f))).Alpha("Prize", (0, 0.8f)),
            Motion(Collectible).Show("Claim").Show("Rays").Scale("Star", (0, 1), (0.5f, 1.12f), (1, 1)).Looping(),
            Motion(Collected).Show("Tick").Scale("Tick", (0, 1.7f), (0.25f, 1, Ease.OutBack))
        )
            .Transition("Locked", Collected, When.On(Collected), fade: 0)
            .Transition("Locked", Collectible, When.On(Collectible), fade: 0)
            .Transition(Collectible, Collected, When.On(Collected), fade: 0)
            .Transition(Collectible, "Locked", When.Off(Collectible), fade: 0)
            .Transition(Collected, "Locked", When.Off(Collected), fade: 0);
}
