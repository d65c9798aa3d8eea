using Vantor.Art;
using Vantor.BagInventory;
using Vantor.InventorySystem;
using static Vantor.Art.HouseWidgets;

namespace Vantor.Kits.Demos.Bag;

/// <summary>The bag menu as a designer lays it out: offers in a sideways list, the reroll button, a purse and one bag.</summary>
public static class BagScreens
{
    public const string UnlockPrice = "10";
    public const int Columns = 4;

    /// <summary>How large the bag is drawn, so that it fills the page between the finds and the purse.</summary>
    public const float BagScale = 1.25f;

    /// <summary>How large the finds are drawn beside the bag's own items.</summary>
    public const float OfferScale = 0.8f;

    public static readonly AssetLink<GridBagInventory> Menu = FullScreen<GridBagInventory>(
        "Bag",
        menu =>
            Node(
                "Page",
                Offers(menu).At(Alignment.Top, y: -10),
                Node("Choice").Size(0).Pick(out menu.replaceItemPosition),
                BagPanel(menu).Scaled(BagScale).At(Alignment.Top, y: -236),
                Node("Input").Stretch().Pick(out menu.inputRect),
                Row(
                        Counter(Icons.Gold, "0", 110).Named("Purse"),
                        menu.offersModule.refreshOffers = Button("New offers", Palette.Info).Named("Reroll")
                    )
                    .Gap(16)
                    .At(Alignment.Bottom, y: 24)
            ),
        backdrop: Night
    );

    private static readonly Color Leather = Palette.Leather;

    /// <summary>
    /// The sky the bag is packed under: dusk over far mountains and hills, and a few stars twinkling beside the bag.
    /// </summary>
    private static SceneMember Night() =>
        Node(
            "Backdrop",
            Backdrop(Palette.Night, Palette.Violet),
            Node("Stars", Vantor.Art.Effects.Glitter(540, 300, Palette.Parchment))
                .Size(540, 300)
                .At(Alignment.Top, y: -330),
            Picture(Backdrops.Mountains, 620, 270).Tinted(Palette.Lavender).At(Alignment.Bottom, -30, 118),
            Picture(Backdrops.Hills, 640, 214).Tinted(Palette.Night.Lighter(0.25f)).At(Alignment.Bottom, 40, 30),
            Cover(Palette.Night.Darker(0.2f)).Dock(Alignment.Bottom).Height(40)
        );

    /// <summary>
    /// Today's finds on a market cloth, under a chip that names them. They are shown smaller than in the bag, so that
    /// three of the widest fit the cloth side by side.
    /// </summary>
    private static SceneObject Offers(GridBagInventory menu) =>
        Inset(
                ScrollSideways(
                    Row(Items<BaseItemPanel<BagItem>>(out menu.itemsUI, Offer())).Gap(10).Pad(10, 16).Scaled(OfferScale)
                )
            )
            .Named("Offers")
            .Size(410, 186)
            .Holding(Chip("Finds", Palette.Gem, 15).Whole().Pin(Alignment.TopLeft, 46, 4));

    /// <summary>A list entry and, copied, a bag's item: the picture on its holder and the level on a star.</summary>
    private static BagItemPanel Offer() =>
        View<BagItemPanel>(panel =>
            Node("Offer", Node("Holder").Size(0).Pick(out panel.itemParent), panel.levelText = LevelStar())
                .Size(BagCatalogue.Cell, 2 * BagCatalogue.Cell)
                .Animated(
                    out panel.animator,
                    Motion(out panel.normalState, "Normal").Scale("Holder", (0, 1)),
                    Motion(out panel.higlightState, "Highlight").Scale("Holder", (0, 1.06f)),
                    Motion(out panel.mergeState, "Merge").Scale("Holder", (0, 1), (0.3f, 1.12f), (0.6f, 1)).Looping()
                )
        );

    /// <summary>
    /// An item's level on a gold star over its tile's top right corner, as the hero's level stands on the game's: a red
    /// dot would read as a count of new things.
    /// </summary>
    private static Label LevelStar()
    {
        var label = Number("1", 17).Stretch(0, 4, 0, 0);
        return label.StandingFor(
            Node("Level", Icon(Icons.Star, 38).Stretch(), label).Size(38).Pin(Alignment.TopRight, -10, -10)
        );
    }

    /// <summary>
    /// The backpack: its header above the grid, its leather around the rows that are shown. The bag has room for every
    /// row, so that the cells stay where they are as hidden ones come to light.
    /// </summary>
    private static Backpack BagPanel(GridBagInventory menu) =>
        View<Backpack>(panel =>
        {
            menu.bagPanels = [panel];
            const float header = 44;
            const float margin = 22;
            panel.leatherMargin = header + margin;
            var grid = Node("Grid", Items(out panel.slots, Slot()))
                .With(new BagGridLayout { cellSize = new Vector2(BagCatalogue.Cell) })
                .Size(Columns * BagCatalogue.Cell, Columns * BagCatalogue.Cell)
                .At(0, (margin - header) / 2);
            var width = Columns * BagCatalogue.Cell + 28;
            return Node(
                    "Bag",
                    Strap(-width / 2 + 52),
                    Strap(width / 2 - 52),
                    Panel()
                        .Named("Leather")
                        .On(Chrome.Panel(Leather))
                        .Dock(Alignment.Top)
                        .Height(panel.leatherMargin)
                        .Pick(out panel.leather),
                    grid,
                    Node("Flap").On(Chrome.Panel(Leather.Darker(0.18f))).Size(width - 56, 58).At(Alignment.Top, y: 8),
                    Node("Header", Chip("Backpack", Palette.Gold)).Size(140, 30).Pick(out panel.bagTopPanel)
                )
                .Size(Columns * BagCatalogue.Cell + 28, Columns * BagCatalogue.Cell + header + margin);
        });

    /// <summary>A shoulder strap looping up over the bag's top, behind it.</summary>
    private static SceneObject Strap(float x) =>
        Node("Strap").On(Chrome.Pill, Leather.Darker(0.3f)).Size(34, 64).At(Alignment.Top, x, 34);

    /// <summary>A cell: unlocked, marked as a good or a bad place to drop, locked with its price, or hidden.</summary>
    private static BagSlot Slot() =>
        View<BagSlot>(slot =>
            Node(
                    "Cell",
                    Cover(BagArt.Slot, Chrome.Rounded).Named("Back").Stretch(3),
                    Cover(Palette.Confirm, Chrome.Highlight).Named("Good").Stretch(-1).Hidden(),
                    Cover(Palette.Danger, Chrome.Highlight).Named("Bad").Stretch(-1).Hidden(),
                    Node(
                            "Lock",
                            Cover(Palette.Night.WithAlpha(0.55f), Chrome.Rounded).Stretch(3),
                            Icon(Icons.Lock, 30).At(0, 10),
                            Row(
                                    (slot.currencyIcon = Icon(Icons.Gold, 16)),
                                    slot.costText = Number(UnlockPrice, 14).Width(24)
                                )
                                .Gap(2)
                                .At(Alignment.Bottom, y: 6)
                        )
                        .Stretch()
                        .Hidden(),
                    Node("Content").Stretch().Pick(out slot.contentRect)
                )
                .Size(BagCatalogue.Cell)
                .Animated(
                    out slot.animator,
                    Look(out slot.normalState, "Normal", "Back"),
                    Look(out slot.higlihgtedState, "NotAvailable", "Back", "Bad"),
                    Look(out slot.selectedState, "Available", "Back", "Good"),
                    Look(out slot.lockedState, "Locked", "Back", "Lock"),
                    Look(out slot.hiddenState, "Hidden")
                )
        );

    /// <summary>A look that shows the named parts of a cell and hides the others.</summary>
    private static MotionClip Look(out int hash, string name, params string[] shown) =>
        Motion(out hash, name).Show(shown).Hide([.. new[] { "Back", "Good", "Bad", "Lock" }.Except(shown)]);
}
