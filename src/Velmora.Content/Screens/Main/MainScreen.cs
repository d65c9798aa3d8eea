namespace Vantor.Velmora.Content;

/// <summary>The screen over the board. Features add to it through <see cref="MainScreenSlots"/>.</summary>
public static class MainScreen
{
    /// <summary>The room that the counters take at the top of a page under the main screen.</summary>
    public const float TopBarHeight = 60;

    /// <summary>The room that the tabs take at its bottom.</summary>
    public const float TabBarHeight = 74;

    private const string SubMenuOpen = "SubMenuOpen";
    private const string PointsHome = "PointsHome";
    private const string BoardOnly = "Board only";
    private const string BoardLabels = "Board labels";

    // The board's labels start this far below the screen's top; one that rises to clear the hero stays under the
    // second row of currencies.
    private const float BoardLabelsTop = 236;

    /// <summary>Where the counters at the top of the main screen end.</summary>
    public const float TopHudBottom = 100;
    private const float SideColumnTop = 104;
    private const float StatsBottom = 184;

    private const float DiceAside = 100;

    private const float DiceDrop = -145;

    // Level with the foot of the roll button.
    private const float LowBandBottom = 98;

    // Between the band of side buttons and the hero's bars, beside the roll button.
    private const float DoublesMeterBottom = LowBandBottom + MainScreenSlots.SideButtonSize + 1;

    public static readonly AssetLink<VelmoraMainMenu> Board = BareMenu<VelmoraMainMenu>(Layers, CanvasOrder.Hud);

    private static SceneObject Layers(VelmoraMainMenu menu)
    {
        (menu.subMenuOpenedAnimBoolParam, menu.subMenuBtnShouldBeActiveAnimBoolParam) = (SubMenuOpen, PointsHome);
        return Node(
                "Main",
                Node(
                        BoardOnly,
                        TopBar.MinorCounters(),
                        LeftColumn(menu),
                        RightColumn(),
                        Node(nameof(MainScreenSlot.Low))
                            .Height(MainScreenSlots.SideButtonSize)
                            .Dock(Alignment.Bottom, LowBandBottom, 8),
                        Node(nameof(MainScreenSlot.Board)).Stretch(),
                        // Over the sea right of the roll button, whose lesson points at it from the left: at the top
                        // it stood over the boss at the board's far corner, and beside the left column over his staff.
                        TurnControls.DoublesMeter(menu).At(Alignment.BottomRight, 0, DoublesMeterBottom),
                        TurnControls.Stats(menu).At(Alignment.Bottom, y: StatsBottom),
                        // Beside the hero's bars, over the shore below the board, and growing upwards: at the top of
                        // the right column they stood over the figures at the board's far corner.
                        (menu.gameEventCollection = RunningEvents()).At(Alignment.BottomRight, -10, StatsBottom - 7),
                        TurnControls.RollButton(menu).Pin(Alignment.Bottom, y: 136),
                        // Left of the boss, who stands at the top of the screen, clear of his staff and of the square
                        // in front of him, or else right of him: a narrow window brings his crown under the left.
                        TurnControls.DiceResult(menu).At(Alignment.Top, -DiceAside, DiceDrop),
                        TurnControls.DicePlace(menu, "Left").At(Alignment.Top, -DiceAside, DiceDrop),
                        TurnControls.DicePlace(menu, "Right").At(Alignment.Top, DiceAside, DiceDrop),
                        // Further out over the sea, where a wide window leaves room: an enemy stepped out from behind
                        // the town stood under the left place, the boar under the right.
                        TurnControls.DicePlace(menu, "Far left").At(Alignment.Top, -2 * DiceAside, DiceDrop),
                        TurnControls.DicePlace(menu, "Far right").At(Alignment.Top, 2 * DiceAside, DiceDrop),
                        DeathPanel.Build(menu).At(Alignment.Bottom, y: 94).Hidden()
                    )
                    .Stretch()
                    .Faded(),
                TopBar.Counters(menu).At(Alignment.Top, y: -14),
                TabBar.Build(menu),
                Notices.UpgradeHint(menu),
                Node(
                        nameof(MainScreenSlot.Effects),
                        Notices.GoReminder(menu),
                        Notices.EnemiesScaled(menu),
                        Notices.MinusHeart(menu)
                    )
                    .Stretch()
                    .Pick(out SceneObject effects),
                // Last, so that the rewards fly behind the labels that name them. Between the boss and the town, and
                // above the helmet of the hero whom the close fight puts in the middle of the screen.
                Node(
                        BoardLabels,
                        Notices
                            .FloatingLabels(highestRise: BoardLabelsTop - TopHudBottom - 19)
                            .At(Alignment.Top, y: -BoardLabelsTop)
                    )
                    .Stretch()
                    .Faded()
            )
            .Set(screen => effects.Holding(RewardFlights.Build(menu, screen)))
            .Set(screen =>
                screen.Add(
                    new ControlsGiveWay
                    {
                        // And the keys' and tokens' counters, under which a close shot brings the boss's crown.
                        columns =
                        [
                            screen.Transform.FindDeep(nameof(MainScreenSlot.Left))!,
                            screen.Transform.FindDeep(nameof(MainScreenSlot.Right))!,
                            menu.gameEventCollection.layoutGroup.Transform,
                            screen.Transform.FindDeep(TopBar.MinorCountersName)!,
                        ],
                        singles = [menu.doubleDiceBarView.RectNode],
                    }
                )
            )
            .With(menu.jobSequencer = new JobSequencer())
            .Set(_ => BuffProjectiles.AddTo(menu))
            .Set(screen => DroppedTokens.AddTo(menu, screen))
            .Set(_ => menu.rollButtonSound = Effects.Sound(Sounds.Whoosh, 0.6f).Pooled())
            .Animated(out menu.buttonGroupAnimator, PageStates());
    }

    private static SceneObject LeftColumn(VelmoraMainMenu menu) =>
        SideColumn(
                MainScreenSlot.Left,
                menu.settingsButton = menu.LockedWhileAdvancing(MainScreenSlots.SideButton(Icons.Settings, "Settings")),
                Bag(menu),
                CardCollection(menu),
                menu.crystalMenuButton = menu.LockedWhileAdvancing(
                    MainScreenSlots.SideButton(Icons.Crystal, "Crystals")
                )
            )
            .At(Alignment.TopLeft, 8, -TopBarHeight - 4);

    private static SceneObject RightColumn() =>
        SideColumn(MainScreenSlot.Right).At(Alignment.TopRight, -8, -SideColumnTop);

    private static SceneObject SideColumn(MainScreenSlot slot, params SceneMember[] buttons) =>
        Column(buttons).Named(slot.ToString()).Gap(10).Width(MainScreenSlots.SideButtonSize);

    private static BagView Bag(VelmoraMainMenu menu) =>
        View<BagView>(bag =>
            (bag.button = menu.LockedWhileAdvancing(MainScreenSlots.SideButton(Icons.Bag, "Bag")))
                .Holding(bag.openCloseAudio = Effects.Sound(Sounds.Whoosh, 0.5f))
                .Animated(
                    out bag.animator,
                    Motion("Rest"),
                    Motion(out bag.openAnimState, "Open").TurnZ("Icon", (0, 0), (0.2f, 14, Ease.OutBack)),
                    Motion(out bag.closeAnimState, "Close").TurnZ("Icon", (0, 14), (0.3f, 0, Ease.OutBack))
                )
        );

    private static Button CardCollection(VelmoraMainMenu menu)
    {
        var module = menu.cardCollectionModule;
        return module.cardCollectionButton = MainScreenSlots
            .SideButton(Icons.Cards, "Cards")
            .Holding(
                Icon(Icons.Lock, 24)
                    .Named("Lock")
                    .Pin(Alignment.TopRight, -6, -8)
                    .Pick(out module.cardCollectionButtonLockObject)
            );
    }

    internal static GameEventCollection RunningEvents() =>
        View<GameEventCollection>(list =>
            Column(Items(out list.gameEventViewCollection, RunningEvent()))
                .Named("Events")
                .Gap(10)
                .Pick(out list.layoutGroup)
        );

    private static GameEventView RunningEvent() =>
        View<GameEventView>(view =>
            view.button = Pressable(
                    Node("Event", view.eventImage = Icon().Stretch(7), view.remainingEventCharge = Quantity(size: 17))
                        .On(Chrome.Disc(Palette.Teal)),
                    greysWhenDisabled: false
                )
                .Size(MainScreenSlots.SideButtonSize)
                .Faded()
                .Pick(out view.canvasGroup)
        );

    /// <summary>While a page is open the board's controls give way, and the board's tab sinks.</summary>
    private static StateGraph PageStates() =>
        new StateGraph("Main screen")
            .State(Motion("Board").Include(TabBar.Raised(TabBar.HomeTab)))
            .State(
                Motion("Page")
                    .Alpha(BoardOnly, (0, 1), (0.12f, 0))
                    .Active(BoardOnly, (0, true), (0.12f, false))
                    // The board's labels play on, unseen, so that none prints across a page.
                    .Alpha(BoardLabels, (0, 1), (0.12f, 0))
            )
            .Transition("Board", "Page", When.On(SubMenuOpen))
            .Transition("Page", "Board", When.Off(SubMenuOpen))
            .Layer(additive: true)
            .State(
                Motion("Pointing", 4)
                    .TurnZ($"{TabBar.HomeTab}/Icon", (3, 0), (3.12f, 12), (3.3f, -12), (3.45f, 0))
                    .Looping()
            )
            .Transition(StateGraph.Empty, "Pointing", [When.On(SubMenuOpen), When.On(PointsHome)])
            .Transition("Pointing", StateGraph.Empty, When.Off(SubMenuOpen))
            .Transition("Pointing", StateGraph.Empty, When.Off(PointsHome));
}
