/*
 * Builds the popup that shows the player's journey as a scrolling chart, with worlds swinging left
 * and right along a dotted way. Content makes two world variants, a repeating route picture and a
 * celebration layer, and hands them to the fields of WorldsPopup. One route picture spans two
 * worlds, so WorldHeight and Sway tie the dots of Route to the places of WorldEntry. Motions and
 * flags are matched by name, so a name changed in one place must change in the others.
 */
namespace Vantor.Velmora.Content;

/// <summary>The sea chart on which the worlds lie, the first at the bottom.</summary>
internal static class WorldsScreen
{
    /// <summary>
    /// Each name stands for both a flag and the state it leads to, so it must match a Motion and a
    /// StateHash in WorldEntry.
    /// </summary>
    private static readonly string[] FlagLooks = ["Locked", "Completed"];

    private const float WorldHeight = 200;
    private const float Sway = 88;
    private const int DotsPerLine = 18;
    private const float TitleRoom = 84;
    private const float SailRoom = 94;
    private const float HazeHeight = 190;

    /// <summary>
    /// Shared by the backdrop, the title's cover and the haze, which hide the chart only while
    /// their colours agree.
    /// </summary>
    private static Color Sky => Palette.Info.Lighter(0.3f);

    public static readonly AssetLink<WorldsPopup> Journey = FullScreen<WorldsPopup>(
        "Your journey",
        Content,
        backdrop: () => Backdrop(Sky, Palette.Info.Darker(0.15f))
    );

    private static SceneObject Content(WorldsPopup menu)
    {
        // The left one comes first because the route starts on the left, at -Sway.
        WorldUIView[] variants = [WorldEntry(-Sway), WorldEntry(Sway)];
        menu.worldViewCollection = new UICollection<WorldUIView> { itemRes = variants[0], predefinedItems = variants };
        menu.lineHeight = 2 * WorldHeight;

        // Raised by half a world, 100, so that the way starts at the middle of the first world's
        // row and not at its lower edge.
        var route = BottomUp(Items(out menu.lineCollection, Route())).Dock(Alignment.Bottom, WorldHeight / 2);
        var chart = Stack(route, BottomUp(variants).Pad(0, WorldHeight / 2, 0, 0));
        menu.scrollView = Scroll(chart);
        chart.Dock(Alignment.Bottom);

        var cheer = Node("Celebration", Effects.Group(Effects.Confetti(), Effects.Sound(Sounds.Reward)).Named("Cheer"))
            .At(0, -120);
        menu.worldCompletedAnimLayer = 1;
        menu.animator!.Graph.Layer()
            .State(Sail(out menu.world1CompletedAnim, "SailEast", 1))
            .State(Sail(out menu.world2CompletedAnim, "SailWest", -1));

        // The chart runs on behind the title, where the sky hides it, and fades into the sky below the ribbon, so that
        // no name is cut at the ribbon's edge.
        menu.scrollView.Stretch(0, -TitleRoom, 0, SailRoom);
        var titleSky = Node("Title sky").On(null, Sky).Height(TitleRoom).Dock(Alignment.Top, -TitleRoom);
        var haze = Node("Haze", Cover(Sky, Chrome.Fade).Turned(180)).Height(HazeHeight).Dock(Alignment.Top);
        return Node(
            "Chart",
            menu.scrollView,
            titleSky,
            haze,
            menu.closeButton = Button("Set sail", Tone.Gold).Width(220).Pulse(0.04f).At(Alignment.Bottom, y: 16),
            cheer
        );
    }

    private static SceneObject BottomUp(params IEnumerable<SceneMember?> children) =>
        Column(children).Gap(0).Align(Alignment.Bottom).Set(column => column.Require<ColumnLayout>().Reversed = true);

    /// <summary>
    /// The chart starts 40 to one side and eases back within 0.9 seconds; the cheer, found by the
    /// name given in Content, goes off at 0.5, while it still moves.
    /// </summary>
    private static MotionClip Sail(out int state, string name, float direction) =>
        Motion(out state, name)
            .Move("Scroll", (0, new Vector3(direction * 40, 0, 0)), (0.9f, Vector3.Zero, Ease.OutCubic))
            .Call<ReusableGroup>(0.5f, static cheer => cheer.Play(), "Cheer");

    /// <summary>A dotted way from a world on the left, by the next on the right, to the one after.</summary>
    private static Image Route() =>
        Picture(null, ScreenWidth, 2 * WorldHeight)
            .Tinted(Color.Clear)
            .Holding(
                Repeat(
                    DotsPerLine,
                    dot =>
                    {
                        // Runs from 0 to 17/18 and never reaches 1, where the next picture's first
                        // dot lies. Dot 0 sits at (-88, -200) and dot 9 at (88, 0), so the way
                        // swings across and back once in two worlds.
                        float along = (float)dot / DotsPerLine;
                        return Icon(Chrome.Circle, 11)
                            .Tinted(Palette.White.WithAlpha(0.75f))
                            .At(-Sway * MathF.Cos(along * MathF.Tau), (along - 0.5f) * 2 * WorldHeight);
                    }
                )
            );

    private static WorldUIView WorldEntry(float x) =>
        View<WorldUIView>(view =>
            {
                var graph = new StateGraph(
                    "World",
                    Motion("Open").Show("Rays").Scale("Island", (0, 1), (0.9f, 1.07f), (1.8f, 1)).Looping()
                ).State(Motion("Locked").Show("Lock").Tint("Island", (0, Palette.Night.Lighter(0.25f))));
                graph.State(Motion("Completed").Show("Tick"));
                // Both looks are reached from Open and left for it without a fade; no transition
                // joins Locked and Completed directly, so a change between them passes through
                // Open.
                foreach (string look in FlagLooks)
                    graph
                        .Transition("Open", look, When.On(look), fade: 0)
                        .Transition(look, "Open", When.Off(look), fade: 0);
                (view.lockedBoolAnimParam, view.completedBoolAnimParam) = (
                    StateHash.Of("Locked"),
                    StateHash.Of("Completed")
                );

                return Node(
                        "World",
                        Node(
                                "Place",
                                Rays(290, Palette.Sun).Hidden(),
                                view.iconImage = Icon(null, 220).Named("Island").At(0, 8),
                                Icon(Icons.Lock, 54).Named("Lock").At(0, 10).Hidden(),
                                Icon(Icons.Check, 58).Named("Tick").At(62, 44).Hidden(),
                                view.label = Number("", 23).Size(220, 32).At(0, -70)
                            )
                            .At(x, 0)
                    )
                    .Size(ScreenWidth, WorldHeight)
                    .Animated(out view.animator, graph);
            })
            .Hidden();
}
