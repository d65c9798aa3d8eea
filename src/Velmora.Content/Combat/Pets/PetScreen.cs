/*
 * Builds the pet page from top to bottom: a garden with three stands, a drawer with the token
 * counter and draw button, and a scrolling list of cards in three sections. While the nodes are
 * made, the fields of `VelmoraPetMenu` are filled with the ones its logic needs. `Card` is the
 * common pet card, used in the sections here and in the pet popup, which is built along with the
 * page and starts hidden.
 */
namespace Vantor.Velmora.Content;

/// <summary>The pet page: the team on three stands in a garden, over the drawer of cards.</summary>
internal static class PetScreen
{
    /// <summary>
    /// Both constants are distances down from the top of the screen, while y grows upwards, so they
    /// are negated where something is placed. The garden fills the band between them.
    /// </summary>
    private const float StageTop = MainScreen.TopBarHeight + GearTabs.Height;
    private const float DrawerTop = 330;

    // The cards scroll out of sight under a fade this tall, which the list's top leaves room for: a row scrolled to
    // the list's end is cut wherever the heights fall.
    private const float ListFade = 26;

    /// <summary>
    /// A section hands one card to `Items` as the pattern for its collection, so a look such as the
    /// 0.62 fade is set on that card. The popup is the last child and therefore lies over
    /// everything else on the page.
    /// </summary>
    public static readonly AssetLink<VelmoraPetMenu> Menu = FullScreen<VelmoraPetMenu>(
        null,
        menu =>
            Node(
                "Pet page",
                Garden(),
                Team(menu),
                GearCards.Drawer(
                    DrawerTop,
                    MainScreen.TabBarHeight,
                    Row(
                            Tokens(),
                            Spacer(),
                            menu.drawButton = Button("Draw pets", Tone.Gem, Icons.Pet, 18).Size(170, 52)
                        )
                        .Width(408),
                    FadingAtTop(
                        Scroll(
                            Column(
                                    menu.ownedParent = Section(
                                        "Your pets",
                                        Items(out menu.ownedPetViewCollection, Card())
                                    ),
                                    menu.unownedParent = Section(
                                        "Still to find",
                                        Items(out menu.unownedPetViewCollection, Card().Faded(0.62f))
                                    ),
                                    menu.comingSoonParent = Section(
                                        "Coming soon",
                                        Items(out menu.comingSoonPetViewCollection, Card(showsLevel: false))
                                    )
                                )
                                .Gap(8)
                                .Pad(0, ListFade, 0, 24)
                        ),
                        Palette.Parchment,
                        ListFade
                    )
                ),
                menu.petInfoPopup = PetInfoScreen.Build().Hidden()
            ),
        () => Backdrop(Palette.Night, Palette.Info),
        order: CanvasOrder.Pages
    );

    /// <summary>
    /// Without a level the "Level" node is still built and then switched off, so the level label,
    /// bar and progress label are set on every card and code that fills them needs no null check.
    /// </summary>
    public static PetView Card(bool showsLevel = true) =>
        View<PetView>(card =>
            card.button = Pressable(
                    Node(
                        "Card",
                        (card.iconImg = ItemCard(color: Palette.White, size: 92))
                            .Pick(out card.bgImg, "Frame")
                            .Set(icon => icon.RectNode.Stretch(5))
                            .At(Alignment.Top),
                        Node(
                                "Level",
                                card.levelLabel = Number(size: 15).Size(46, 20).At(Alignment.TopLeft, 3, -4),
                                (card.levelProgressFilImage = Bar(Palette.Confirm, 88, 22))
                                    .Holding(card.levelProgressLabel = Number(size: 14).Stretch())
                                    .At(Alignment.Bottom)
                            )
                            .Stretch()
                            .Set(level => level.SetActive(showsLevel)),
                        Icon(Icons.Check, 30)
                            .Named("Equipped")
                            .Pin(Alignment.TopRight, -10, -12)
                            .Pick(out card.equippedParent)
                    ),
                    greysWhenDisabled: false
                )
                .Size(92, 108)
        );

    /// <summary>
    /// Later children cover earlier ones, so the two darker hills come first and the bright one
    /// stands in front, with the glitter over them all.
    /// </summary>
    private static SceneObject Garden() =>
        Node(
                "Garden",
                Hill(Palette.Green.Darker(0.3f), -170, -30),
                Hill(Palette.Green.Darker(0.18f), 190, -42),
                Hill(Palette.Green, 0, -76),
                Effects.Glitter(420, 160)
            )
            .Size(ScreenWidth, DrawerTop - StageTop)
            .At(Alignment.Top, y: -StageTop);

    /// <summary>
    /// A hill is the upper part of a wide ellipse, so its centre is pushed another 60 down. For the
    /// front hill -76 becomes -136, and with half of 240 above that its crest lies at -16.
    /// </summary>
    private static Image Hill(Color color, float x, float y) =>
        Picture(Chrome.Circle, 620, 240).Tinted(color).At(x, y - 60);

    private static SceneObject Team(VelmoraPetMenu menu)
    {
        // The first pet takes the middle stand.
        Vector2[] places = [new(0, -18), new(-144, -4), new(144, -4)];
        // Makes one slot per place, in the same order, so a slot's index decides its stand. The
        // yaw follows the x position: -144 gives 8 - 18 = -10 degrees, 0 gives 8 and 144 gives 26.
        menu.petSlotModule.petSlots =
        [
            .. places.Select(place => ModelView(null, 140, modelHeight: 1.22f, yaw: 8 + place.X / 8)),
        ];
        // The slots were made from the same list of places, so the pairs match in number and
        // order.
        return Node("Team", menu.petSlotModule.petSlots.Zip(places, (slot, place) => Stand(slot).At(place.X, place.Y)))
            .Size(ScreenWidth, 150)
            .At(Alignment.Top, y: -StageTop - 22);
    }

    /// <summary>
    /// The brown disc lies 8 lower than the light one and shows beneath it as the stand's edge. The
    /// pale pet icon marks an empty stand; the slot comes after it, so a model is drawn over it.
    /// </summary>
    private static SceneObject Stand(Transform slot) =>
        Node(
                "Stand",
                Picture(Chrome.Circle, 128, 44).Tinted(Palette.Brown).Pin(Alignment.Bottom, y: -8),
                Picture(Chrome.Circle, 128, 42).Tinted(Palette.Inset).Pin(Alignment.Bottom),
                Icon(Icons.Pet, 44).Tinted(Palette.White.WithAlpha(0.45f)).Pin(Alignment.Bottom, y: 22),
                slot.At(Alignment.Bottom)
            )
            .Size(140);

    /// <summary>
    /// `Set` is used here to slip an assignment into the chain, which ties the counter to the token
    /// item.
    /// </summary>
    private static QuantityItemView Tokens() =>
        View<QuantityItemView>(view =>
            (view.valueText = Counter(Icons.Token, width: 120))
                .Pick(out view.icon, "Icon")
                .Set(_ => view.itemPath = Items.Tokens)
        );

    /// <summary>
    /// The cell size repeats the 92 by 108 of `Card`, so change them together. Four columns take 4
    /// * 92 + 3 * 10 = 398, which fits the 408 of the row above the list.
    /// </summary>
    private static SceneObject Section(string title, PetView cards) =>
        Column(Heading(title, 18), Grid(4, new Vector2(92, 108), cards).Gap(10)).Named(title).Gap(6);
}
