/*
 * Builds the dungeon menu: the cell, the jailer's message, the total to reach and a row for each
 * try. The factory given to FullScreen sets texts and sounds, then assembles the tree from Cell,
 * Attempt and RollButton. Each attempt row has its own state graph from AttemptStates, driven by
 * triggers whose names must match its states. The cell door opens separately, through the menu's
 * OnPrisonOpenEvent.
 */
namespace Vantor.Velmora.Content;

/// <summary>The dungeon: the hero behind bars, the jailer, and a row for each try at escaping.</summary>
public static class DicePrisonScreen
{
    /// <summary>
    /// The last line speaks of three tries, but the tries themselves come from DicePrisonRows.csv,
    /// so keep the wording in step with that table.
    /// </summary>
    private static readonly string[] Taunts =
    [
        "Caught loitering! Roll high enough and I might lose the key.",
        "Nobody leaves my cell without beating the dice.",
        "Three tries, stranger. Every miss is going to hurt.",
    ];

    public static readonly AssetLink<DicePrisonMenu> Menu = FullScreen<DicePrisonMenu>(
        "Dice prison",
        menu =>
        {
            // Each taunt becomes one entry with the same jailer picture, so adding a string above
            // is enough to add a message.
            menu.buffData = new TileBuffData
            {
                Name = "DicePrison",
                buffDatas =
                [
                    .. Taunts.Select(taunt => new TileBuffData.BuffData { sprite = Icons.Jailer, description = taunt }),
                ],
            };
            menu.mediumVibration = Effects.Vibration(HapticPreset.MediumImpact).Pooled();
            menu.softVibration = Effects.Vibration().Pooled();
            menu.prisonClosedSound = Effects.Sound(Sounds.Anvil, pitch: 0.6f).Pooled();
            menu.prisonOpenedSound = Effects.Sound(Sounds.Unlock).Pooled();
            menu.diceFailSound = Effects.Sound(Sounds.Denied).Pooled();
            // Faded comes before Pick on the "Leave" button, as the canvas group picked there
            // controls its fading. Attempt supplies the item for the escapeViews collection.
            return Node(
                "Dungeon",
                Cell(menu).At(Alignment.Top, -127, -16),
                Panel(menu.encounterText = Body(size: 16).Size(196, 66)).Pad(16, 14, 16, 22).At(Alignment.Top, 100, -2),
                (menu.encounterImage = Icon(Icons.Jailer, 108)).At(Alignment.Top, 158, -100),
                Column(Number("Roll at least", 15), menu.requiredValueText = Number(size: 44).Size(90, 50))
                    .Gap(0)
                    .On(Chrome.CardFace(Palette.Gold))
                    .Size(122, 90)
                    .At(Alignment.Top, 38, -110),
                Column(Items(out menu.escapeViews, Attempt())).Gap(10).At(Alignment.Top, y: -238),
                Row(
                        menu.closeButton = Button("Leave").Size(170, 66).Faded().Pick(out menu.closeButtonCanvasGroup),
                        menu.rollButton = RollButton()
                    )
                    .Gap(14)
                    .At(Alignment.Bottom, y: 16),
                menu.diceRollSound = Effects.Sound(Sounds.Dice)
            );
        },
        backdrop: () => Cover(Palette.White, Icons.Dungeon)
    );

    /// <summary>
    /// The bars hang from a hinge on the cell's left edge, at -75, so "Open" squeezes them from 150
    /// to 21 wide against that side. The hero is outside the hinge and keeps its shape.
    /// </summary>
    private static SceneObject Cell(DicePrisonMenu menu)
    {
        var cell = Node(
                "Cell",
                ModelView(Hero.Build(), 150, 2.2f, yaw: -15).At(Alignment.Bottom, y: 8),
                Node("Hinge", Picture(Icons.CellBars, 150, 190).At(75, 0)).Size(0).At(-75, 0)
            )
            .Size(150, 190)
            .Animated(
                out var door,
                Motion("Shut"),
                Motion("Open").Scale("Hinge", (0, Vector3.One), (0.5f, new Vector3(0.14f, 1, 1), Ease.OutCubic))
            );
        // Has to follow the Animated call, which assigns door. The animator is handed to Bind as
        // an argument, so the static lambda captures nothing.
        menu.OnPrisonOpenEvent.Bind(door, static animator => animator.Play("Open"));
        return cell;
    }

    private static DicePrisonRollButton RollButton() =>
        View<DicePrisonRollButton>(roll =>
            roll.button = Button("Roll", Tone.Gold, Icons.Dice)
                .Size(200, 66)
                .Pick(out roll.diceImage, "Icon")
                .Pick(out roll.buttonText, "Label")
        );

    /// <summary>
    /// The four triggers are hashes of "Focus", "Roll", "Fail" and "Escape", the state names in
    /// AttemptStates. Rename one in both places, or its transition no longer fires.
    /// </summary>
    private static DicePrisonEscapeViewContent Attempt() =>
        View<DicePrisonEscapeViewContent>(row =>
        {
            (row.focusTrigger, row.rollStartTrigger) = (StateHash.Of("Focus"), StateHash.Of("Roll"));
            (row.rollFailTrigger, row.rollSuccessTrigger) = (StateHash.Of("Fail"), StateHash.Of("Escape"));
            // "Unknown" and "Sum" share one spot, and the outcome states swap the question mark
            // for the total. rollDuration is read while the row is built, so a later change to it
            // does not alter the spin's length.
            return Node(
                    "Attempt",
                    Cover(Palette.White, Chrome.CardFace(Palette.Violet)).Named("Lit").Hidden(),
                    (
                        row.downgradeEffectionView = Stake(
                            "Miss",
                            Palette.Danger,
                            row.downgradeEffect = Effects.Hit(Palette.Danger)
                        )
                    ).At(-146, 2),
                    DiceViews.Die(out row.dice1NumberVisuals, 56, Palette.Ink).Named("First die").At(-62, 2).Faded(),
                    DiceViews.Die(out row.dice2NumberVisuals, 56, Palette.Ink).Named("Second die").At(-2, 2).Faded(),
                    Number("?", 38).Named("Unknown").Size(60, 50).At(64, 2),
                    (row.rollValueText = Number(size: 38).Tinted(Palette.Sun))
                        .Named("Sum")
                        .Size(60, 50)
                        .At(64, 2)
                        .Hidden(),
                    (
                        row.upgradeEffectionView = Stake("Escape", Palette.Green, row.upgradeEffect = Effects.Sparkle())
                    ).At(146, 2)
                )
                .On(Chrome.CardFace(Palette.Night))
                .Size(404, 112)
                .Animated(out row.animator, AttemptStates(row.rollDuration));
        });

    /// <summary>
    /// The outcome text is both the caption and the node name, and the "Fail" and "Escape" states
    /// look the stake up by that name. The effect is held by the icon, so it plays on the perk.
    /// </summary>
    private static DicePrisonEffectionView Stake(string outcome, Color color, ParticleEffect effect) =>
        View<DicePrisonEffectionView>(view =>
            Column(
                    Number(outcome, 14),
                    (view.perkIcon = ItemCard(color: color, size: 62)).Holding(
                        view.perkText = Quantity(size: 18),
                        effect
                    )
                )
                .Gap(1)
                .Pad(0, 0, 0, 6)
                .Named(outcome)
                .Faded()
        );

    /// <summary>
    /// Builds the graph for one row. "Waiting" comes first and has no trigger; each other state can
    /// be entered from any state, at once, when the trigger of its own name fires.
    /// </summary>
    private static StateGraph AttemptStates(float rollSeconds)
    {
        // "Focus" includes the unrolled look, so the dice are dimmed while the row waits for its
        // roll. In "Roll" they make two full turns in opposite directions and finish at the angle
        // they started from.
        MotionClip[] triggered =
        [
            Punch("Focus", swell: 1.04f).Include(Unrolled()).Show("Lit"),
            Motion("Roll")
                .Show("Lit")
                .Spin("First die", new Vector3(0, 0, 720), rollSeconds)
                .Spin("Second die", new Vector3(0, 0, -720), rollSeconds),
            Outcome("Fail", taken: "Miss", other: "Escape"),
            Outcome("Escape", taken: "Escape", other: "Miss"),
        ];
        // Only the triggered clips get transitions; the extra Unrolled clip is the resting state.
        var graph = new StateGraph("Attempt", [Unrolled(), .. triggered]);
        foreach (var state in triggered)
            graph.Transition(StateGraph.Any, state.Name, When.Fired(state.Name), fade: 0);
        return graph;

        // Dims both dice to 0.3, to show that they have no result yet.
        static MotionClip Unrolled() => Motion("Waiting").Alpha("First die", (0, 0.3f)).Alpha("Second die", (0, 0.3f));

        // Punches the stake that applies and fades the other to 0.25 within 0.3. For "Fail" the
        // "Miss" stake swells to 1.3 while "Escape" fades.
        static MotionClip Outcome(string name, string taken, string other) =>
            Punch(name, taken, 1.3f).Show("Sum").Hide("Unknown").Alpha(other, (0, 1), (0.3f, 0.25f));
    }
}
