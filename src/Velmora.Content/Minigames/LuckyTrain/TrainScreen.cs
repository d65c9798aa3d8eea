/*
 * Builds the lucky train menu: a ring of prize cells, locomotives on a track inside it, the
 * conductor in the middle, the winnings tray and the footer for paid rides. The builders fill the
 * fields of LuckyTrainMenu, LuckyTrain and LuckyTrainCell while they lay out the nodes, so layout
 * and wiring happen in one pass. After that the menu's open, start and finish events drive the
 * sounds and the conductor. Each cell is animated by its own state graph, whose clips find their
 * nodes by name.
 */
namespace Vantor.Velmora.Content;

/// <summary>The lucky train: locomotives that circle their conductor inside a ring of prizes.</summary>
public static class TrainScreen
{
    /// <summary>
    /// A cell reaches 178 + 66 / 2 = 211 from the centre, which fits the half-size of 220 that Ring
    /// sets. A locomotive's icon of 60 reaches 115 + 30 = 145, just where the topmost cell begins
    /// (178 - 33), so change these radii and sizes together.
    /// </summary>
    private const float RingRadius = 178;
    private const float TrackRadius = 115;
    private const float CellSize = 66;

    /// <summary>
    /// Each colour makes one locomotive and raises TrainCount. They stand 90 degrees apart, so a
    /// fifth would start on top of the first.
    /// </summary>
    private static readonly Color[] Liveries = [Palette.Danger, Palette.Violet];

    // In the order of CellVisual.
    private static readonly Color[] Sockets = [Palette.Grey, Palette.Blue, Palette.Red, Palette.Gold];

    public static readonly AssetLink<LuckyTrainMenu> Menu = FullScreen<LuckyTrainMenu>(
        "Lucky train",
        menu =>
        {
            menu.maxOptionSpinCount = 2;
            menu.mediumVibration = Effects.Vibration(HapticPreset.MediumImpact).Pooled();
            return Node(
                "Station",
                (menu.luckyTrain = Ring()).Holding(Conductor(menu).At(0, 4)).At(0, 104),
                Winnings(menu).At(Alignment.Bottom, y: 142),
                PaidPlays.Footer(menu, "Ride", "All aboard!"),
                Effects.Sound(Sounds.TrainWhistle).PlayedBy(menu.OnTrainStartEvent),
                Effects.Sound(Sounds.Reward).PlayedBy(menu.OnTrainFinishEvent)
            );
        },
        backdrop: () => Cover(Palette.White, Icons.TrainCountry)
    );

    public static int TrainCount => Liveries.Length;

    private static LuckyTrain Ring() =>
        View<LuckyTrain>(ring =>
        {
            // The delay drops from 0.14 to 0.05 over the first 12% of the curve, stays almost
            // level up to 70%, then climbs to 0.3, so the train starts briskly and slows down well
            // before its stop.
            ring.delayCurve = HermiteCurve.Polyline(
                (0, 0.14f),
                (0.12f, 0.05f),
                (0.7f, 0.055f),
                (0.9f, 0.14f),
                (1, 0.3f)
            );
            // Must be filled before the node below is built, because Holding reads this array to
            // parent the locomotives.
            ring.locomotives = [.. Liveries.Select(Locomotive)];
            return Node(
                    "Ring",
                    Cover(Palette.White, Icons.TrainTrack),
                    Effects.Sound(Sounds.TrainChuff).PlayedBy(ring.OnCellPassed),
                    Effects.Sound(Sounds.Coin).PlayedBy(ring.OnArrived)
                )
                .Holding(ring.locomotives)
                .Holding(Repeat(LuckyTrainTileBehaviour.CellCount, Cell))
                .Size(440);
        });

    /// <summary>
    /// The node is a pivot of no size at the ring's centre and the icon hangs 115 above it, so
    /// turning the pivot carries the icon along the track. Index 0 starts at 45 degrees and index 1
    /// at -45.
    /// </summary>
    private static Transform Locomotive(Color livery, int index) =>
        Node("Locomotive", Icon(Drawings.Load("Locomotive", livery), 60).At(0, TrackRadius).Bob(2, 0.4f))
            .Size(0)
            .At(0, 0)
            .Turned(45 - 90 * index)
            .Transform;

    private static LuckyTrainCell Cell(int index) =>
        View<LuckyTrainCell>(cell =>
        {
            // With sine for X and cosine for Y, index 0 sits at the top (0, 178) and the indices
            // run clockwise; a quarter of the way round gives (178, 0).
            float angle = index * MathF.Tau / LuckyTrainTileBehaviour.CellCount;
            cell.sockets =
            [
                .. Sockets.Select(color => Cover(Palette.White, Chrome.Disc(color)).Named("Socket").Whole()),
            ];
            var prize = Node("Prize", cell.sockets)
                .Holding(
                    Cover(Palette.White, Chrome.Circle).Named("Flash").Stretch(3).Faded(0),
                    (cell.icon = Icon(size: 40)).At(0, 6),
                    (cell.countText = Number(size: 15)).Size(CellSize - 6, 22).At(0, -19)
                )
                .Stretch();
            // Winner is a sibling of Prize, so the scaling of the prize leaves the rays alone. The
            // names Winner, Prize and Flash are the ones CellMotion looks up and must change
            // together with it.
            return Node("Cell", Node("Winner", Rays(140, Palette.Sun), Glow(130)).At(0, 0).Hidden(), prize)
                .Size(CellSize)
                .At(RingRadius * MathF.Sin(angle), RingRadius * MathF.Cos(angle))
                .Animated(out cell.animator, CellMotion(cell));
        });

    private static StateGraph CellMotion(LuckyTrainCell cell)
    {
        var idle = Motion(out cell.idleTrigger, "Idle");
        var lit = Motion(out cell.litTrigger, "Lit")
            .Alpha("Flash", (0, 0.9f), (0.3f, 0))
            .Scale("Prize", (0, 1.14f), (0.3f, 1));
        // The scale ends at the 1.25 it began with, so the loop repeats without a jump.
        var selected = Motion(out cell.selectedTrigger, "Selected")
            .Show("Winner")
            .Scale("Prize", (0, 1.25f), (0.25f, 1.1f), (0.5f, 1.25f))
            .Looping();
        // The prize has shrunk to nothing at ReplaceDelay and is back at full size at 0.65, so
        // contents swapped at ReplaceDelay change unseen. The delay has to stay below 0.65.
        var replace = Motion(out cell.replaceTrigger, "Replace")
            .Scale("Prize", (0, 1.2f), (LuckyTrainCell.ReplaceDelay, 0, Ease.InBack), (0.65f, 1, Ease.OutBack));
        var graph = new StateGraph("Cell", idle, lit, selected, replace);
        // Every clip can interrupt any other, and with no fade it cuts in at once. The trigger has
        // the same name as the clip, so a renamed clip keeps its transition.
        foreach (var clip in new[] { idle, lit, selected, replace })
            graph.Transition(StateGraph.Any, clip.Name, When.Fired(clip.Name), fade: 0);
        return graph;
    }

    private static Transform Conductor(LuckyTrainMenu menu)
    {
        var cap = new Model()
            .Cylinder(0.41f, 0.28f, Palette.Cobalt, topRadius: 0.5f)
            .At(0, 0.64f, 0)
            .Ring(0.42f, 0.04f, Palette.Gilt)
            .At(0, 0.68f, 0)
            .Ball(0.32f, Palette.Ink)
            .Scale(1, 0.14f, 1)
            .At(0, 0.65f, 0.3f)
            .Ball(0.075f, Palette.Gilt)
            .Glossy()
            .At(0, 0.81f, 0.45f);
        var figure = Showfolk.Host(Palette.Cobalt, Palette.Gilt, Palette.Ivory, cap).Build("Conductor");
        var conductor = figure.Add(
            new LuckyTrainCharacter
            {
                animator = figure.Require<Animator>(),
                spawnAnimation = StateHash.Of(RigClips.Jump.Name),
                saluteAnimation = StateHash.Of(RigClips.Cheer.Name),
            }
        );
        // The conductor is handed over as the bound argument, so the static lambdas capture
        // nothing. Start and finish share the same salute.
        menu.OnMenuOpenEvent.Bind(conductor, static character => character.Spawn());
        menu.OnTrainStartEvent.Bind(conductor, static character => character.Salute());
        menu.OnTrainFinishEvent.Bind(conductor, static character => character.Salute());
        return ModelView(figure, 128, modelHeight: 1.9f, yaw: 12);
    }

    private static SceneObject Winnings(LuckyTrainMenu menu)
    {
        var tray = MinigameRewards.Tray(out menu.currentRewardItems, out _, 54);
        // Tray has to run first, as it fills currentRewardItems through its out parameter. Zip
        // pairs the markers with the socket colours by position and stops at the shorter list, so
        // both must keep the same order of rarity.
        foreach (var (marker, color) in menu.currentRewardItems.itemRes!.rarityReferenceObjects.Zip(Sockets))
            marker.Tinted(color);
        return tray.Pick(out GridLayout grid).With(menu.currentRewardArea = new CurrentRewardArea { grid = grid });
    }
}
