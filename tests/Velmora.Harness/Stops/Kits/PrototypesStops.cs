using Vantor.Core.Components;
using Vantor.Kits.Demos.Mobs;
using Vantor.Kits.Demos.Prototypes;
using Vantor.NavigationMesh;

namespace Vantor.Velmora.Harness;

/// <summary>The squad of four in the slimes' meadow: gathered, led by the stick, then felling slimes and picking up their coins.</summary>
internal static class PrototypesStops
{
    [TourStop("kits-prototypes")]
    private static void Squad(GameDriver game)
    {
        var camera = game.Look(from: SquadDemo.CameraOffset, at: Vector3.Zero, fieldOfView: 45);
        camera.Background = Palette.Info.Lighter(0.45f);
        camera.BackgroundBottom = Palette.Parchment;
        var demo = SquadDemo.Create();
        MobsDemo.StartContext();
        game.Step();
        var player = demo.Level.PlayLevel();
        SquadDemo.AddHud(player);
        game.RunUntil(() => NavMeshComponent.TryGet(player, out var mesh) && mesh.Initialized);
        // Taken on the slimes' first wave, at a moment when the knights and the slimes they strike stand clear of each
        // other across the view of one of the camera's bearings: later, the next wave wanders in at the frame's edge.
        game.TryRunUntil(() => Clear(player, demo), limitSeconds: 8);
        TurnClear(game, player, demo);
        game.Picture("gathered");

        // A thumb on the stick, the camera turned back square to the meadow, leads the squad up past the slimes, then
        // back down towards the camera, where the knights are seen face first while the stick is held.
        Aim(game, player, demo, yaw: 0);
        var stick = SquadDemo.SquadOf(player, demo).Joystick!;
        Pull(game, stick, new Vector2(0.5f, 0.87f), hold: 1.2f, release: true);
        Pull(game, stick, new Vector2(-0.3f, -0.95f), hold: 0.6f, release: false);
        // Turned a little at most, so that the knights coming back are still seen face first.
        TurnClear(game, player, demo, Steering);
        game.Picture("steering");
        game.Run(0.4f);
        Input.Post(InputEvent.PointerUp(stick.backgroundVisual!.LocalToScreen(Vector2.Zero)));
        game.Step();
        // Then led up past the slimes again and left standing beyond them, so that it turns back to set about them
        // face first to the camera; if it felled the first wave on its way, the next.
        Pull(game, stick, new Vector2(0, 1), hold: 1.6f, release: true);
        var spawner = MobsDemo.SpawnerOf(player, demo.Meadow);
        game.RunUntil(() => spawner.CurrentCharacters.Count > 0, limitSeconds: MobsDemo.RefillSeconds + 1);
        var standing = spawner.CurrentCharacters.Count;
        game.RunUntil(() => spawner.CurrentCharacters.Count < standing, limitSeconds: 20);
        // Once its coins have sprung clear of the fallen slime, and the squad and the slimes left stand clear in the
        // picture.
        game.Run(0.5f);
        game.TryRunUntil(() => spawner.CurrentCharacters.Count > 0 && Clear(player, demo, Near), limitSeconds: 5);
        TurnClear(game, player, demo, Near);
        game.Picture("loot");
        var coins = SquadDemo.Coins(player);
        game.RunUntil(() => SquadDemo.Coins(player) > coins);
        // Then led on towards the camera with their purses, seen face first, once none of them stands in another.
        game.Run(0.6f);
        Pull(game, stick, new Vector2(0, -1), hold: 0.3f, release: false);
        game.RunUntil(() => Clear(player, demo, Steering), limitSeconds: 2);
        TurnClear(game, player, demo, Steering);
        game.Picture("collected");
        Input.Post(InputEvent.PointerUp(stick.backgroundVisual!.LocalToScreen(Vector2.Zero)));
        game.Step();
    }

    /// <summary>
    /// Turns the squad's camera about the figures to the bearing along which none of them hides another, none is cut by
    /// the frame or stands behind the stick, and no knight shows his back, or failing one, the nearest to it, the most
    /// knights seen face first; and lets a frame pass for the bars and purses to follow it.
    /// </summary>
    private static void TurnClear(GameDriver game, LevelPlayer player, SquadDemo demo, float[]? bearings = null)
    {
        var view = new View(player, demo);
        var best = (bearings ?? Bearings).MaxBy(yaw => (view.Clear(yaw) ? 100 : 0) + view.Score(yaw));
        Aim(game, player, demo, best, view.Centre);
    }

    /// <summary>Whether from one of the bearings the figures stand clear, as <see cref="TurnClear"/> looks for.</summary>
    private static bool Clear(LevelPlayer player, SquadDemo demo, float[]? bearings = null)
    {
        var view = new View(player, demo);
        return (bearings ?? Bearings).Any(view.Clear);
    }

    /// <summary>The figures in the meadow as they now stand, weighed as the squad's camera would see them.</summary>
    private sealed class View
    {
        private readonly List<Figure> _figures;
        private readonly List<Sightlines.Figure> _spots;
        private readonly Camera _camera = Camera.Main!;

        public View(LevelPlayer player, SquadDemo demo)
        {
            _figures = Figures(player, demo);
            _spots = [.. _figures.Select(figure => figure.Box)];
            var (low, high) = (_spots[0].Foot, _spots[0].Foot);
            foreach (var spot in _spots)
                (low, high) = (Vector3.Min(low, spot.Foot), Vector3.Max(high, spot.Foot));
            Centre = ((low + high) / 2) with { Y = 0 };
        }

        /// <summary>The middle of the ground the figures stand on, which a picture is framed on.</summary>
        public Vector3 Centre { get; }

        public bool Clear(float yaw) =>
            Clearance(_camera, _spots, Centre, yaw) > 0
            && Unframed(_camera, _spots, Centre, Aimed(yaw)) == 0
            && _figures.All(figure => !figure.Knight || Faces(figure, yaw) > -0.1f);

        /// <summary>
        /// Room between the figures, less two for each cut by the frame and one for each knight turned away, and half
        /// for each seen face first: the slimes turn their faces to the camera wherever it stands.
        /// </summary>
        public float Score(float yaw) =>
            Clearance(_camera, _spots, Centre, yaw)
            - (2 * Unframed(_camera, _spots, Centre, Aimed(yaw)))
            + (0.5f * _figures.Count(figure => figure.Knight && Faces(figure, yaw) > 0.2f))
            - _figures.Count(figure => figure.Knight && Faces(figure, yaw) < -0.1f);
    }

    /// <summary>
    /// The point the squad camera follows, where the squad now stands rather than where the camera's smoothing has
    /// brought it so far: the camera is placed from it afresh for each picture.
    /// </summary>
    private static Vector3 Followed(LevelPlayer player, SquadDemo demo) =>
        ((BasicCameraComponent.Data)player.RootComponents[demo.Camera]).TargetPose.Position;

    /// <summary>
    /// Turns the squad's camera about what it follows, at once, slid over the ground to frame another point if one is
    /// given, and lets a frame pass.
    /// </summary>
    private static void Aim(GameDriver game, LevelPlayer player, SquadDemo demo, float yaw, Vector3? framed = null)
    {
        var view = (BasicCameraComponent.Data)player.RootComponents[demo.Camera];
        var aimed = Aimed(yaw);
        var slide = framed is { } point ? (point - Followed(player, demo)) with { Y = 0 } : Vector3.Zero;
        view.data.offset = aimed with { Position = aimed.Position + slide };
        view.TeleportToTarget();
        game.Step();
    }

    /// <summary>
    /// How far a figure faces the squad camera turned by so many degrees: 1 face first, 0 side on, -1 showing his back.
    /// </summary>
    private static float Faces(Figure figure, float yaw)
    {
        var back = (Quaternion.Euler(0, yaw, 0) * SquadDemo.CameraOffset) with { Y = 0 };
        return Vector3.Dot(figure.Facing, back.Normalized);
    }

    /// <summary>
    /// The turns of the squad camera about what it follows, in degrees, that a picture may be taken from: up to forty
    /// either way from the meadow's own, or from its far side, over the cottage, where knights who face the slimes
    /// are seen face first.
    /// </summary>
    private static readonly float[] Bearings =
    [
        .. new[] { 0f, -10, 10, -20, 20, -30, 30, -40, 40 }.SelectMany(turn => new[] { turn, 180 + turn }),
    ];

    /// <summary>
    /// The turns from the meadow's own side only, for the squad among the slimes' ground: from the far side the
    /// camera, drawn low, looks at it past the grove's trees.
    /// </summary>
    private static readonly float[] Near = [0, -10, 10, -20, 20, -30, 30, -40, 40];

    /// <summary>The turns the camera may take while the stick leads the squad back towards it.</summary>
    private static readonly float[] Steering = [0, -10, 10, -20, 20];

    /// <summary>A knight or a slime drawn in the meadow: the box it is drawn in and which way, flat, it faces.</summary>
    private readonly record struct Figure(Sightlines.Figure Box, Vector3 Facing, bool Knight)
    {
        public Figure(Transform transform, Sightlines.Figure box, bool knight)
            : this(box, ((transform.Rotation * Vector3.Forward) with { Y = 0 }).Normalized, knight) { }
    }

    /// <summary>
    /// The knights and every slime drawn in the meadow, those felled and still sinking into the grass among them,
    /// whom the spawner no longer counts.
    /// </summary>
    private static List<Figure> Figures(LevelPlayer player, SquadDemo demo) =>
        [
            .. SquadDemo
                .KnightsOf(player)
                .Select(knight => new Figure(
                    knight.Transform,
                    Sightlines.Figure.Knight(Sightlines.Standing(knight.Transform)),
                    knight: true
                )),
            .. player
                .Transform.FindAllInChildren<MobSystem.MobCharacter>()
                .Select(slime => new Figure(slime.Transform, Sightlines.Figure.Slime(slime), knight: false)),
        ];

    /// <summary>The squad camera's place and turn over the point it frames, turned about it by so many degrees.</summary>
    private static Pose Aimed(float yaw)
    {
        var turned = Quaternion.Euler(0, yaw, 0);
        var offset = turned * SquadDemo.CameraOffset;
        return new(offset, Quaternion.LookRotation((turned * SquadDemo.LookAhead) - offset));
    }

    /// <summary>
    /// How many figures the camera, so placed over the point it frames, would show cut at the screen's sides, under the
    /// counters at its top, or behind the stick that rests low in its middle.
    /// </summary>
    private static int Unframed(Camera camera, List<Sightlines.Figure> figures, Vector3 framed, Pose aimed)
    {
        var (from, turn) = (framed + aimed.Position, Quaternion.Inverse(aimed.Rotation));
        Vector2 Seen(Vector3 point)
        {
            var local = turn * (point - from);
            return (local.XY / camera.ViewSizeAt(local.Z)) + new Vector2(0.5f);
        }
        var cut = 0;
        foreach (var figure in figures)
        {
            var (foot, head) = (Seen(figure.Foot), Seen(figure.Foot + new Vector3(0, figure.Height, 0)));
            var stick = foot.Y < 0.36f && MathF.Abs(foot.X - 0.5f) < 0.28f;
            if (foot.X < 0.14f || foot.X > 0.86f || foot.Y < 0.05f || head.Y > 0.9f || stick)
                cut++;
        }
        return cut;
    }

    /// <summary>
    /// Seen from the squad's camera turned by so many degrees over the point it frames, the room across the picture
    /// between the nearest two figures, weighed as much as a figure cut by the frame once it is a tenth of the picture.
    /// </summary>
    private static float Clearance(Camera camera, List<Sightlines.Figure> figures, Vector3 framed, float yaw)
    {
        var aimed = Aimed(yaw);
        // Beyond a figure's breadth of room more changes nothing, and leaves a bearing's figures cut by the frame to
        // count against it.
        return 20 * Math.Min(Sightlines.ScreenGap(camera, framed + aimed.Position, aimed.Rotation, figures), 0.1f);
    }

    /// <summary>Lands a thumb on the resting stick and pulls it fully along a direction, y up, for a while.</summary>
    private static void Pull(GameDriver game, Joystick stick, Vector2 direction, float hold, bool release)
    {
        var from = stick.backgroundVisual!.LocalToScreen(Vector2.Zero);
        var to = from + (direction * SquadDemo.StickRadius * DrawList.ScreenScale);
        Input.Post(InputEvent.PointerDown(from));
        game.Step();
        for (var frame = 1; frame <= 8; frame++)
        {
            Input.Post(InputEvent.PointerMove(Vector2.Lerp(from, to, frame / 8f)));
            game.Step();
        }
        game.Run(hold);
        if (!release)
            return;
        Input.Post(InputEvent.PointerUp(to));
        game.Step();
    }
}
