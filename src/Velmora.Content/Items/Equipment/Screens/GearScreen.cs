/*
 * Lays out the equipment screen: the hero on a pedestal between six slots, three stat totals, and
 * a drawer with the carried items. Page builds the parts through helpers that also fill the menu's
 * fields, then adds the animator states and the hero's cheer, which rely on those fields. The
 * figure is dressed by Wardrobe, whose updater is kept in the menu and also leads to the hero's
 * animator. The sheets for item details and stats come from GearSheets and wait hidden on the same
 * page.
 */
namespace Vantor.Velmora.Content;

/// <summary>The hero between the six slots, over the drawer of carried items.</summary>
public static class GearScreen
{
    /// <summary>
    /// The stats row hangs 2 below the stage, so its place follows from this height and the top
    /// bar's.
    /// </summary>
    private const float StageHeight = 278;
    private const float DrawerTop = 388;
    private const float NoticeTop = 12;
    /// <summary>
    /// Names the node and is the target of the Compact clip; sharing the constant keeps the two in
    /// step.
    /// </summary>
    private const string StageName = "Stage";
    /// <summary>
    /// Serves as state name, clip name and switch of the transitions, and its hash goes to the
    /// menu. All of them have to be the same string for the menu to reach the state.
    /// </summary>
    private const string Compact = "Compact";

    // As multiples of the slots' spacing from the middle of the stage, in slot order.
    private static readonly Vector2[] SlotPlaces =
    [
        new(-1, 1),
        new(-1, 0),
        new(1, 1),
        new(1, 0),
        new(-1, -1),
        new(1, -1),
    ];
    /// <summary>
    /// A place of (-1, 1) becomes (-169, 84). Slots are 76 tall, so rows 84 apart leave 8 between
    /// them.
    /// </summary>
    private static readonly Vector2 SlotSpacing = new(169, 84);

    public static readonly AssetLink<VelmoraInventoryMenu> Menu = FullScreen<VelmoraInventoryMenu>(null, Page);

    private static SceneObject Page(VelmoraInventoryMenu menu)
    {
        // Helpers set fields such as playerItemModelUpdater while the arguments are evaluated, so
        // the code after Node can count on them. Using those fields any earlier would find them
        // empty.
        var page = Node(
            "Gear",
            Node(
                    StageName,
                    HeroOnPedestal(menu),
                    Slots(menu),
                    // Over the hero's head, between the slots: what Auto equip has to say when it changes nothing. Over
                    // the pedestal it lay across the hero's legs, over the stats across the numbers it left as they
                    // were, and over the drawer across the items it had found no better; lower, on his plume.
                    (menu.notices = Notices.Labels()).At(Alignment.Top, y: -NoticeTop)
                )
                .Size(ScreenWidth, StageHeight)
                .At(Alignment.Top, y: -MainScreen.TopBarHeight),
            Stats(menu).At(Alignment.Top, y: -MainScreen.TopBarHeight - StageHeight - 2),
            Drawer(menu),
            Node("Choice").Size(0).At(0, 0).Pick(out menu.replaceItemPosition),
            menu.closeButton = CloseButton(),
            menu.itemInfoPanel = GearSheets.ItemInfo(),
            menu.playerStatInfoPanel = GearSheets.Stats(out menu.statInfoCloseButton),
            Node("Input").Stretch().Pick(out menu.inputRect)
        );

        menu.softVibration = Effects.Vibration().Pooled();
        AddStates(menu);
        // The updater was added to the figure itself by Wardrobe, so the hero's animator is looked
        // for there.
        var hero = menu.playerItemModelUpdater.Require<Animator>();
        // Auto equip cheers on the menu's own event and not on the button's click, as it may find
        // nothing better to put on. The sheet's button cheers at the click.
        menu.OnAutoEquipped.Bind(hero, Celebrate);
        menu.itemInfoPanel.equipButton.Clicked.Bind(hero, Celebrate);
        return page;
    }

    /// <summary>
    /// Takes the animator as an argument so that both bindings can share it without a closure. The
    /// state is found by the clip's name, which the hero's animator must know.
    /// </summary>
    private static void Celebrate(Animator hero)
    {
        InterfaceSounds.Play(Sounds.Equip);
        hero.Play(StateHash.Of(RigClips.Cheer.Name));
    }

    /// <summary>
    /// The two hashes let the menu switch states without knowing their names. "Rest" and Compact
    /// must match the names in the animator's graph.
    /// </summary>
    private static void AddStates(VelmoraInventoryMenu menu)
    {
        (menu.normalState, menu.isCompactStateAnimBoolParam) = (StateHash.Of("Rest"), StateHash.Of(Compact));
        // Compact has a layer of its own, so the stage can shrink while the first layer is in
        // "Choosing". At 0.87 the stage of 278 is about 242 tall, and it moves down by the height
        // of the gear tabs less 6. The two transitions mirror each other, so clearing the switch
        // brings the full stage back.
        menu.animator!.Graph.State(Motion(out menu.replaceItemState, "Choosing").Scale("Choice", (0, 1)))
            .Layer()
            .State(Motion(Compact).Scale(StageName, (0, 0.87f)).MoveY(StageName, (0, -GearTabs.Height + 6)))
            .Transition(StateGraph.Empty, Compact, When.On(Compact))
            .Transition(Compact, StateGraph.Empty, When.Off(Compact));
    }

    /// <summary>
    /// The wearables are hung on the figure before ModelView takes it. The lighter ellipse is
    /// smaller than the dark one and sits 7 higher, so the dark one shows below it as the
    /// pedestal's edge.
    /// </summary>
    private static SceneObject HeroOnPedestal(VelmoraInventoryMenu menu)
    {
        var figure = Hero.Build();
        menu.playerItemModelUpdater = Wardrobe.AddTo(figure);
        return Node(
                "Pedestal",
                Picture(Chrome.Circle, 226, 226).Tinted(Palette.White.WithAlpha(0.1f)).At(0, -6),
                Picture(Chrome.Circle, 180, 54).Tinted(Palette.Night).At(0, -108),
                Picture(Chrome.Circle, 170, 48).Tinted(Palette.Violet.Lighter(0.25f)).At(0, -101),
                ModelView(figure, 220, modelHeight: 2.1f, yaw: -14).At(0, 6).Pick(out menu.characterVisual)
            )
            .Stretch();
    }

    /// <summary>
    /// Zip matches slots and places by position and stops at the shorter list, so a seventh slot
    /// would not appear until SlotPlaces had a seventh entry. The same slots are registered with
    /// the panel and shown in the node. The hidden card is held there as the reference from which
    /// item cards are made.
    /// </summary>
    private static VelmoraSlotSchemePanel Slots(VelmoraInventoryMenu menu) =>
        View<VelmoraSlotSchemePanel>(panel =>
        {
            menu.slotScemePanels = [panel];
            panel.slots.predefinedItems =
            [
                .. Gear.Slots.Zip(
                    SlotPlaces,
                    (slot, place) => GearCards.Slot(slot).At(place.X * SlotSpacing.X, place.Y * SlotSpacing.Y)
                ),
            ];
            panel.itemUI.referenceObject = GearCards.Card(pressable: true).Hidden();
            return Node("Slots", panel.slots.predefinedItems).Holding(panel.itemUI.referenceObject).Stretch();
        });

    private static SceneObject Stats(VelmoraInventoryMenu menu) =>
        Row(
                Stat(StatType.MaxHP, Icons.Health),
                Stat(StatType.ATK, Icons.Attack),
                Stat(StatType.DEF, Icons.Defence),
                menu.statInfoButton = Pressable(Icon(Icons.Info, 34)).Named("All stats").Size(38)
            )
            .Named("Totals")
            .Gap(10);

    /// <summary>
    /// The counter is both the view's label and its visible root. It is named after the stat, and
    /// the tween for a changed value swells it to 1.15.
    /// </summary>
    private static StatCounter Stat(StatType stat, Sprite icon) =>
        View<StatCounter>(view =>
            (view.label = Counter(icon, width: 112))
                .Named(stat.ToString())
                .Set(_ => view.stat = stat)
                .With(view.swell = new TweenPlayer { Clip = Punch("Changed", swell: 1.15f), RealTime = true })
        );

    /// <summary>
    /// Passing the tab bar's height as bottom room ends the list above the tabs, while the
    /// parchment itself runs on behind them. The type argument of Items is written out because
    /// itemsUI holds the cards under a base type, which could not be inferred from the template.
    /// The badge on the craft button belongs to its own view, which decides when it shows.
    /// </summary>
    private static SceneObject Drawer(VelmoraInventoryMenu menu) =>
        GearCards.Drawer(
            DrawerTop,
            MainScreen.TabBarHeight,
            Row(
                    menu.autoEquipButton = Button("Auto equip", Tone.Info, size: 18).Size(154, 52),
                    Spacer(),
                    menu.craftButton = Button("Craft", Tone.Gold, Icons.Anvil, size: 18)
                        .Size(140, 52)
                        .Holding(View<CraftButtonNotification>(view => Badge().Pick(out view.notificationGraphic)))
                )
                .Width(408),
            GearCards.Filters(menu.filters),
            GearCards.Shelf(
                Items<BaseItemPanel<RarityReference>>(out menu.itemsUI, GearCards.Card(pressable: true, dots: true))
            )
        );
}
