/*
 * Builds the node trees of an album page and of the close-up of one card, assigning buttons,
 * labels and lists to fields of the menu while the tree is put together. The page hands the
 * close-up to its own menu through cardInfoMenuReference, so a card opened from the page finds its
 * screen there. Static fields are initialised in textual order, so CloseUp has its value whenever
 * the builder of Menu runs. CardViews supplies the parts of a card at two widths, which keeps the
 * small slots and the large close-up in the same proportions.
 */
namespace Vantor.Velmora.Content;

/// <summary>An open album, and the close-up of one of its cards.</summary>
/// <remarks>Turning a page closes and reopens these menus, so they have no transition; their contents spring in instead.</remarks>
public static class AlbumScreen
{
    public static readonly AssetLink<CardInfoMenu> CloseUp = BareMenu<CardInfoMenu>(menu =>
    {
        // At a width of 270 one unit is 2.7, so the card measures 270 by 356.4.
        var parts = new CardViews(270);
        // The found and the missing version are stretched over the same card, and the menu gets
        // one handle for each so that it can show either. Both star lists are filled by Frames,
        // which hides what it adds: index 0 is the one-star frame and index 4 the five-star frame.
        var card = parts.Card(
            menu.unlockedLayout = Node(
                    "Owned",
                    menu.cardBackgroundImage = parts.Window(),
                    menu.cardImage = parts.Portrait(),
                    parts.Frames(menu.activeStarImages, owned: true),
                    menu.unlockedCardName = parts.Name(),
                    Note(menu.unlockedDescription = Body(size: 18))
                )
                .Stretch(),
            menu.lockedLayout = Node(
                    "Missing",
                    parts.Window(Icons.CardBack),
                    parts.Frames(menu.inactiveStarImages, owned: false),
                    menu.lockedCardName = parts.Name(),
                    Note(Body("Not found yet. Keep opening card packs!", 18))
                )
                .Stretch()
        );
        return Node(
            "Close-up",
            Cover(Palette.Dim).Blocking(),
            Cover(Palette.Dim),
            Rays(640, Palette.Lavender).At(0, 100),
            card.At(0, 100).Playing(Punch("Show", swell: 1.06f)),
            menu.leftPageButton = IconButton(Icons.ArrowLeft, Tone.Info).Named("Previous card").At(-182, 100),
            menu.rightPageButton = IconButton(Icons.ArrowRight, Tone.Info).Named("Next card").At(182, 100),
            menu.closeButton = Button("Put back", Tone.Info, size: 24).Size(200, 62).At(0, -270)
        );
    });

    /// <summary>
    /// The panel is 620 high and centred at 28, so it ends at -282. The carousel, 92 high at -344,
    /// begins at -298 and leaves a gap of 16 below the page.
    /// </summary>
    public static readonly AssetLink<CardCollectionInfoMenu> Menu = BareMenu<CardCollectionInfoMenu>(menu =>
    {
        menu.cardInfoMenuReference.menuRes = CloseUp;
        // Three cards of 108 and two gaps of 14 take 352 of the page's 410. A change of this width
        // has to keep that sum inside the panel.
        var cards = new CardViews(108);
        return Node(
            "Album page",
            CollectionsScreen.Library(),
            Node(
                    "Page",
                    Header(menu).At(0, 244),
                    Grid(3, cards.Size, Items(out menu.collectionCardItems, Slot(cards))).Gap(14).At(0, -48)
                )
                .On(Chrome.Panel(Palette.Parchment))
                .Size(410, 620)
                .At(0, 28)
                .Playing(Punch("Turn", swell: 1.02f)),
            menu.collectionNameText = Ribbon(width: 320).At(0, 356),
            menu.closeButton = CloseButton().At(190, 356),
            menu.buttonSelector = Carousel().At(0, -344),
            menu.leftPageButton = IconButton(Icons.ArrowLeft, Tone.Info).Named("Previous").At(-188, -344),
            menu.rightPageButton = IconButton(Icons.ArrowRight, Tone.Info).Named("Next").At(188, -344)
        );
    });

    /// <summary>
    /// The negative offset from the bottom edge puts the note below the card, where it may be wider
    /// (360) than the card itself (270).
    /// </summary>
    private static SceneObject Note(Label text) =>
        Node("Note", text.Stretch(20, 12, 20, 18))
            .On(Chrome.Panel(Palette.Parchment))
            .Size(360, 110)
            .At(Alignment.Bottom, y: -128);

    /// <summary>
    /// The collect button (150 wide) and the details (146 wide) share the place at x = -30. The
    /// description and the counter are therefore grouped in one node and handed out as
    /// collectionDetails, so that they can be switched together to make room for the button.
    /// </summary>
    private static SceneObject Header(CardCollectionInfoMenu menu) =>
        Node(
                "Header",
                menu.collectionImage = Icon(size: 78).At(-144, -4),
                Node(
                        "Details",
                        menu.collectionDescriptionText = Body(size: 16).Size(146, 44).At(0, 12),
                        menu.collectionInfoText = Counter(Icons.Cards, width: 110).At(0, -26)
                    )
                    .Size(146, 96)
                    .At(-30, 0)
                    .Pick(out menu.collectionDetails),
                Row(Items(out menu.collectionRewardItems, CardViews.Reward(56))).Gap(8).At(114, 0),
                menu.collectButton = Button("Collect", size: 24).Size(150, 62).At(-30, -4).Pulse()
            )
            .On(Chrome.Rounded, Palette.Inset)
            .Size(372, 96);

    /// <summary>
    /// Uses the same CardViews as the grid's cell size, so a slot fills its cell. The card back
    /// lies over the portrait and the missing frames lie over the owned ones, which lets one slot
    /// show either state.
    /// </summary>
    private static CollectionCardItem Slot(CardViews cards) =>
        View<CollectionCardItem>(slot =>
            slot.cardInfoButton = Pressable(
                    cards.Face(
                        slot,
                        slot.emptyCardImage = cards.Window(Icons.CardBack),
                        cards.Frames(slot.inactiveStarImages, owned: false)
                    )
                )
                .Named("Slot")
        );

    /// <summary>
    /// A selected cover grows from 56 to 56 * 1.45 = 81.2, which still fits the strip's height of
    /// 92. Clip cuts off the covers that run past its width of 312.
    /// </summary>
    private static CenteredHorizontalSelector Carousel() =>
        View<CenteredHorizontalSelector>(selector =>
        {
            (selector.normalSpacing, selector.adjacentSpacing, selector.scaleSelected) = (0, 4, 1.45f);
            // Covers stand in no row or grid: they start at 0, 0, and their spacing comes from the
            // selector's own fields.
            var button = View<CardCollectionInfoButtonItem>(item =>
                Pressable(item.cardImage = Icon(size: 56)).Named("Cover").Size(56).At(0, 0)
            );
            return Node("Carousel", Items(out selector.cardCollectionInfoButtonItems, button))
                .On(Chrome.Rounded, Palette.Smoke)
                .Size(312, 92)
                .With(new Clip());
        });
}
