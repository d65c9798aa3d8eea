/*
 * Lays out the vault screen and hands its parts to the fields of ChestMenu, ChestController,
 * ChestUpgradeItem and ChestItem. The builder of Menu reads the configuration, makes a hidden
 * controller for each ChestLook, and then adds the outcome effects, the upgrade area, the loot
 * list and the popup for leaving. The chests share one place on the screen. Motion clips and
 * states find their targets by node name, so renaming a node means changing the clip or state that
 * names it.
 */
namespace Vantor.Velmora.Content;

/// <summary>The vault in which chests are upgraded and opened. Its parts stand at fixed heights from the middle.</summary>
public static class ChestScreen
{
    private const int ExtraChanceGems = 10;
    /// <summary>
    /// Shared by the chest stage and the outcome effects, so that a hit or a puff lands on the
    /// chest.
    /// </summary>
    private const float ChestY = 165;
    private const float ButtonsY = -112;
    /// <summary>
    /// Buttons 184 wide centred at 98 and -98 cover 6 to 190 and -190 to -6, which leaves a gap of
    /// 12 between the pair.
    /// </summary>
    private const float ButtonsX = 98;
    private const float ButtonWidth = 184;
    private const float ButtonHeight = 68;
    private const float DropSize = 64;
    private const int DropColumns = 5;
    /// <summary>
    /// This and the next two name nodes that the states in UpgradeArea show or hide; one constant
    /// serves both sides.
    /// </summary>
    private const string Upgrade = "Upgrade";
    private const string Tries = "Tries";
    private const string TopRank = "Top rank";

    public static readonly AssetLink<ChestMenu> Menu = FullScreen<ChestMenu>(
        null,
        menu =>
        {
            // Has to come before the nodes are built, as UpgradeArea reads menu.config to count
            // its markers.
            menu.config = GameContent.Current.GetConfiguration<ChestItemConfiguration>();
            menu.chanceCost = new ContentCost(Payments.Gems, ExtraChanceGems);
            (menu.chestOpenDuration, menu.delayBetweenItemDrops) = (0.7f, 0.22f);
            // Keeps the order of ChestLook.All, so the index of a controller is the rank of its
            // chest.
            menu.chestControllers = [.. ChestLook.All.Select(Chest)];
            menu.successGroup = Effects.Group(
                Effects.Hit().Scaled(3),
                Effects.Sparkle().Scaled(1.8f),
                Effects.Sound(Sounds.Magic)
            );
            menu.failGroup = Effects.Group(Effects.Puff(Palette.Grey).Scaled(1.6f), Effects.Sound(Sounds.Poof));

            return Node(
                "Vault",
                Picture(Icons.TreasureVault, ScreenWidth, 400).At(0, 172),
                Node("Chests", menu.chestControllers).Stretch(),
                Node("Outcome", menu.successGroup, menu.failGroup).At(0, ChestY),
                TopBar.Currency(Items.Gems).At(Alignment.TopLeft, 10, -12),
                menu.itemDropInfoButton = IconButton(Icons.Info, Tone.Violet, 46)
                    .Named("Chances")
                    .At(Alignment.TopRight, -10, -10),
                UpgradeArea(menu),
                Loot(menu).Size(410, 172).At(0, -238),
                menu.exitButton = Button("Collect", size: 24).Size(220, 62).At(0, -360),
                menu.closePopup = LeavePopup(menu)
            );
        }
    );

    /// <summary>
    /// Builds one chest with its own stage, labels, button and clips. It starts hidden, since the
    /// chests of all ranks lie on top of each other.
    /// </summary>
    private static ChestController Chest(ChestLook look) =>
        View<ChestController>(chest =>
        {
            // The fountain grows with rank: 10 pieces of gold at rank 0 and 30 at rank 4.
            chest.chestOpenGroup = Effects.Group(
                Effects.Fountain(Icons.Gold, 10 + 5 * look.Rank).Scaled(1.3f),
                Effects.Sparkle(look.Aura).Scaled(1.8f),
                Effects.Sound(Sounds.Reward)
            );
            // PopIn sits on the wrapper "Entrance", while the clips squash and turn "Chest" inside
            // it, so the entrance and the clips do not drive the same node. The glitter is left
            // out below rank 2.
            var stage = Node(
                "Stage",
                Rays(300 + 30 * look.Rank, look.Aura),
                Glow(300, look.Aura.WithAlpha(0.7f)),
                Node(
                        "Entrance",
                        (
                            chest.chestButton = Pressable(
                                    ModelView(look.Hinged(), 205, modelHeight: 1.45f, yaw: -22),
                                    greysWhenDisabled: false
                                )
                                .Named("Chest tap")
                        ).At(0, -8)
                    )
                    .At(0, 0)
                    .PopIn(),
                look.Rank >= 2 ? Effects.Glitter(260, 200, look.Aura) : null,
                chest.chestOpenGroup
            );

            // Ranks count from 0 but are shown from 1. Stars up to and including the rank are
            // filled, so rank 2 is "Chest 3" with three full stars and two empty ones.
            return Node(
                    $"Chest {look.Rank + 1}",
                    stage.At(0, ChestY - 10),
                    chest.chestNameText = Ribbon("", look.Rank == 0 ? Palette.Brown : Palette.Rarities[look.Rank], 320)
                        .At(0, 312),
                    Row(Repeat(ChestLook.All.Count, i => Icon(i <= look.Rank ? Icons.Star : Icons.StarEmpty, 28)))
                        .Gap(0)
                        .At(0, 272),
                    (chest.itemCountText = Counter(Icons.Gift, width: 92)).At(-52, 8),
                    (chest.priceAmountText = Counter(null, width: 92)).Pick(out chest.priceIcon, "Icon").At(52, 8),
                    chest.openButton = Button("Open", Tone.Gold, size: 28)
                        .Size(ButtonWidth, ButtonHeight)
                        .At(ButtonsX, ButtonsY)
                )
                .Stretch()
                .Hidden()
                .Animated(
                    out chest.animator,
                    Idle(Motion(out chest.idleState, "Idle")),
                    Opening(Motion(out chest.openingState, "Opening"))
                );
        });

    /// <summary>
    /// Keys are pairs of seconds and value. The chest breathes until 1.4 and then rests, and the
    /// lid rattles within that rest, from 1.5 to 1.9. Both tracks end on the value they start with,
    /// so the loop has no jump.
    /// </summary>
    private static MotionClip Idle(MotionClip clip) =>
        clip.Squash("Chest", (0, 1), (0.7f, 1.04f), (1.4f, 1), (2.2f, 1))
            .TurnX(ChestLook.LidName, (1.5f, 0), (1.6f, -9), (1.7f, 0), (1.8f, -5), (1.9f, 0))
            .Looping();

    /// <summary>
    /// The chest shakes harder and harder until the burst, is pressed down just before it, and then
    /// springs up as the lid flies open and the glow widens.
    /// </summary>
    private static MotionClip Opening(MotionClip clip)
    {
        // Taken from ChestController so that clip and controller agree on the moment of the burst.
        // It must stay above 0.46, the time of the last fixed key of the shake, or the keys fall
        // out of order.
        const float burst = ChestController.ShakeSeconds;
        return clip.TurnZ("Chest", (0, 0), (0.1f, 4), (0.2f, -5), (0.3f, 7), (0.38f, -8), (0.46f, 8), (burst, 0))
            .Squash("Chest", (0, 1), (burst - 0.05f, 0.8f), (burst + 0.08f, 1.15f), (burst + 0.4f, 1, Ease.OutBack))
            .TurnX(ChestLook.LidName, (burst, 0), (burst + 0.25f, -98, Ease.OutBack))
            .Scale("Glow", (burst, 1), (burst + 0.2f, 1.6f))
            .Call<ChestController>(0, static _ => InterfaceSounds.Play(Sounds.Unlock));
    }

    private static UIStates UpgradeArea(ChestMenu menu)
    {
        var config = menu.config;
        // One marker per try, the free ones first. With 3 free and 2 extra tries, markers 0 to 2
        // carry a question mark, and 3 and 4 a gem.
        menu.chestUpgradeItems =
        [
            .. Repeat(
                config.maxUpgradeCount + config.maxAdditionChanceCount,
                i => Marker(isPaid: i >= config.maxUpgradeCount)
            ),
        ];

        // The upgrade button and the line for the top rank start hidden, and a state brings each
        // in: "Default" the button, "RarityMaxed" the line in place of the markers. No state names
        // the two buttons for an extra try, so their visibility has to be set elsewhere.
        return menu.upgradeAreaUIState = View<UIStates>(_ =>
                Node(
                    "Upgrades",
                    Row(menu.chestUpgradeItems).Named(Tries).Gap(8).At(0, -44),
                    Row(Icon(Icons.Crown, 44), Title("Highest rank!", 26).Tinted(Palette.Sun))
                        .Named(TopRank)
                        .At(0, -44)
                        .Hidden(),
                    // Said free, as it has no price beside it: a plain "Upgrade" read as one to buy. The line under
                    // it says that the chest opens only once the free tries are spent, which nothing else did.
                    menu.upgradeButton = Button(
                            Tone.Info,
                            Icon(Icons.ArrowUp, 34),
                            Column(
                                    Number("Free upgrade", 24).Named("Label"),
                                    menu.upgradesLeftText = Number("", 15).Named("Tries left")
                                )
                                .Gap(-2)
                        )
                        .Named(Upgrade)
                        .Size(250, ButtonHeight)
                        .At(0, ButtonsY)
                        .Hidden(),
                    menu.addChanceButton = ExtraTry("Extra try", out menu.chancePriceText, out menu.chancePriceIcon),
                    menu.getGemButton = ExtraTry("Get gems", out menu.getGemPriceText, out menu.getGemPriceIcon)
                )
            )
            .Stretch()
            .States(
                Motion("Default").Show(Upgrade),
                Motion("UpgradeMaxed"),
                Motion("RarityMaxed").Show(TopRank).Hide(Tries)
            );
    }

    /// <summary>
    /// Both buttons made here take the same place, left of the open button, so only one of them can
    /// be shown at a time. The price label and currency icon are found by name inside the button
    /// and handed back for the menu to fill.
    /// </summary>
    private static Button ExtraTry(string caption, out Label price, out Image currency) =>
        PriceButton(Icons.Gem, tone: Tone.Info, caption: caption)
            .Pick(out price, "Price")
            .Pick(out currency, "Icon")
            .Size(ButtonWidth, ButtonHeight)
            .At(-ButtonsX, ButtonsY);

    /// <summary>
    /// The mark, the tick and the cross share one centre. Tick and cross start hidden, and each
    /// pops in when shown as the result of the try.
    /// </summary>
    private static ChestUpgradeItem Marker(bool isPaid) =>
        View<ChestUpgradeItem>(marker =>
            Node(
                    "Try",
                    marker.questionImage = Icon(isPaid ? Icons.Gem : Icons.Question, isPaid ? 24 : 30).At(0, 0),
                    marker.trueImage = Icon(Icons.Check, 38).At(0, 0).Hidden().PopIn(),
                    marker.falseImage = Icon(Icons.Close, 30).Tinted(Palette.Danger).At(0, 0).Hidden().PopIn()
                )
                .On(Chrome.Circle, Palette.Smoke)
                .Size(48)
        );

    /// <summary>
    /// Two grids are stacked: ten empty slots behind, the real drops in front. Drops therefore seem
    /// to fill the slots, and from the eleventh on they have no slot behind them.
    /// </summary>
    private static SceneObject Loot(ChestMenu menu) =>
        Node(
                "Loot",
                Scroll(
                        Stack(
                                Shelf(Repeat(2 * DropColumns, _ => EmptySlot(DropSize))).Wide(),
                                Shelf(Items(out menu.items, Drop())).Wide()
                            )
                            .Align(Alignment.Top)
                    )
                    .Stretch(8, 8, 8, 14)
            )
            .On(Chrome.Panel(Palette.Parchment));

    /// <summary>
    /// Used for the slots and for the drops alike, as the two line up only with the same columns,
    /// cell size and padding.
    /// </summary>
    private static SceneObject Shelf(params IEnumerable<SceneMember?> cards) =>
        Grid(DropColumns, DropSize, cards).Pad(4, 5, 4, 9);

    /// <summary>
    /// The template for an entry of menu.items. One button serves as the card's root, as the target
    /// of its states and as what opens the info popup.
    /// </summary>
    private static ChestItem Drop() =>
        View<ChestItem>(drop =>
        {
            var card = (drop.itemIcon = ItemCard(color: Palette.White, size: DropSize))
                .Pick(out drop.itemBackground, "Frame")
                .Holding(drop.itemAmount = Quantity(size: 17));
            var button = Pressable(card).Named("Drop").Size(DropSize);
            // Besides popping the card in, the clip scrolls the list to it, so a drop below the
            // visible rows is still seen. The card must therefore stand inside a ScrollView, as
            // the lookup is not checked for null.
            var appear = Pop("Appear", "Face")
                .Call<ChestItem>(0.05f, static item => item.FindInParents<ScrollView>()!.Reveal(item.RectNode))
                .Call<ChestItem>(0, static _ => InterfaceSounds.Play(Sounds.Pop));
            drop.uiStates = View<UIStates>(_ => button).States(appear);
            return button.With(drop.infoPopupHandler = new InfoPopupHandler { showPopupButton = button });
        });

    /// <summary>
    /// Starts hidden and stretches over the whole screen; its blocking cover keeps taps from the
    /// vault behind while the question is open.
    /// </summary>
    private static SceneObject LeavePopup(ChestMenu menu) =>
        Node(
                "Leave",
                Cover(Palette.Dim).Blocking(),
                Panel(
                        Icon(Icons.Chest1, 80),
                        Heading("Leave with nothing?"),
                        Row(menu.popupExitButton = Button("Leave", Tone.Danger), menu.popupBackButton = Button("Stay"))
                    )
                    .Width(376)
                    .At(0, 0)
                    .PopIn()
            )
            .Stretch()
            .Hidden();
}
