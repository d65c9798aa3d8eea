/*
 * Builds the screen that lists the season's albums, with the countdown, the grand prize, the way
 * to the star bank and a tutorial on top. The season's row supplies both the duration and the
 * prize, and the album page is attached here as the popup of an album. The tree's nodes are
 * assigned to the modules of the menu as they are created. Library is shared with the album page,
 * so both screens have the same background.
 */
namespace Vantor.Velmora.Content;

/// <summary>The library in which the season's albums stand.</summary>
public static class CollectionsScreen
{
    /// <summary>
    /// Serves as the grid's cell and as the size of an album's content, which must agree. Two
    /// columns and the gap of 10 come to 402.
    /// </summary>
    private static readonly Vector2 AlbumSize = new(196, 208);

    public static readonly AssetLink<CardCollectionMenu> Menu = FullScreen<CardCollectionMenu>(
        null,
        menu =>
        {
            // Read once for both the duration and the prize. It throws unless the table holds
            // exactly one row.
            var season = CardSeason.Read();
            menu.timerModule.durationDays = season.days;
            // Spread into a collection of the menu's own, apart from the array in the season
            // record.
            menu.collectionCompleteRewardModule.rewards = [.. season.prize];
            menu.CollectionInfoPopup.menuRes = AlbumScreen.Menu;
            // The tutorial comes last so that it lies over the other parts of the screen.
            return Node(
                "Library",
                Ribbon("Collections", width: 320).At(0, 356),
                (menu.timerModule.timerText = Counter(Icons.Clock, "", 220)).At(0, 306),
                GrandPrize(menu).At(0, 206),
                Grid(2, AlbumSize, Items(out menu.cardCollections, Album())).Gap(10).At(0, -90),
                menu.starBankModule.starBankButton = Button("Star bank", Tone.Gold, Icons.StarBank, 24)
                    .Size(230, 62)
                    .At(-80, -352),
                menu.closeButton = Button("Back", Tone.Info, size: 24).Size(146, 62).At(122, -352),
                Tutorial(menu.tutorialModule)
            );
        },
        backdrop: Library
    );

    /// <summary>
    /// Builds new nodes at each call, so the two screens that use it don't share a node.
    /// </summary>
    internal static SceneObject Library() =>
        Backdrop(Palette.Ink, Palette.Night)
            .Holding(Picture(Icons.CardLibrary, ScreenWidth, ScreenHeight).At(0, 0), Effects.Glitter(420, 760));

    private static SceneObject GrandPrize(CardCollectionMenu menu)
    {
        // The prize's rewards and button belong to one module and the progress bar to another,
        // although they stand in one panel.
        var (prize, progress) = (menu.collectionCompleteRewardModule, menu.collectionInfoModule);
        // The bar of 240 at x = 56 reaches from -64 to 176, and the button of 256 from -72 to 184,
        // so the button covers it with 8 to spare at either end. Keep both on the same x when
        // moving one.
        return Node(
                "Grand prize",
                Showcase(Icons.Trophy, 84).At(-136, 6),
                Heading("Finish every album!", 19).Size(250, 26).At(56, 58),
                Row(Items(out prize.rewardItems, CardViews.Reward(46))).Gap(12).At(56, 20),
                (progress.fillImage = Bar(Palette.Confirm, 240))
                    .Holding(progress.collectionLeftText = Number(size: 15).Stretch())
                    .At(56, -46),
                // A full-height button, in the room of the bar that it replaces and some of the rewards' margin, and
                // wider than the bar, which stays behind it, so that no end of the bar shows beside it.
                prize.completeButton = Button("Claim prize").Size(256, 50).At(56, -44).Pulse()
            )
            .On(Chrome.Panel(Palette.Parchment))
            .Size(406, 156);
    }

    /// <summary>
    /// The whole shelf is wrapped in the button, so a press anywhere on the album counts. The alert
    /// and the check mark have separate places on the right, at heights 84 and -18, and are
    /// separate fields that the view can switch one by one.
    /// </summary>
    private static CardCollectionItem Album() =>
        View<CardCollectionItem>(album =>
            album.collectionButton = Pressable(
                    Node(
                            "Shelf",
                            Glow(200, Palette.Sun.WithAlpha(0.4f)).At(0, 30),
                            album.cardImage = Icon(size: 146).At(0, 30),
                            album.cardNameText = Title(size: 20).Size(180, 28).At(0, -58),
                            (album.fillBar = Bar(Palette.Gold, 140))
                                .Holding(album.cardInfoText = Number(size: 15).Stretch())
                                .At(0, -86),
                            album.exclamationMark = Icon(Chrome.Disc(Palette.Danger), 42)
                                .Holding(Icon(Icons.Alert, 28).At(0, 0))
                                .At(52, 84)
                                .Pulse(0.14f),
                            album.collectedMark = Icon(Icons.Check, 54).At(50, -18)
                        )
                        .Size(AlbumSize.X, AlbumSize.Y)
                )
                .Named("Album")
        );

    /// <summary>
    /// Pick stands at the end of the chain and hands out the whole node, so the dimming cover and
    /// the panel fade as one. The cover blocks input to the screen beneath while the tutorial is
    /// up.
    /// </summary>
    private static SceneObject Tutorial(CardCollectionMenu.TutorialModule tutorial) =>
        Node(
                "Tutorial",
                Cover(Palette.Dim).Blocking(),
                Panel(
                        Heading("Collect them all!", 26),
                        Tip(Icons.Package2, "Find card packs on the board and in the shop."),
                        Tip(Icons.Trophy, "Fill an album before the season ends to win its prize."),
                        Tip(Icons.StarBank, "Duplicates become stars to spend at the Star Bank."),
                        tutorial.tutorialCloseButton = Button("Got it").Width(200)
                    )
                    .Width(380)
                    .At(0, 0)
            )
            .Stretch()
            .Faded()
            .Pick(out tutorial.tutorialPanel);

    /// <summary>
    /// The icon of 64 and the text of 224 take 288 of the panel's 380; the rest is left for gaps
    /// and margins.
    /// </summary>
    private static SceneObject Tip(Sprite icon, string text) =>
        Inset(Row(Icon(icon, 64), Body(text).Width(224))).Wide();
}
