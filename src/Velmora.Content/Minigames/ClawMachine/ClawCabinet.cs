/*
 * Builds the claw machine from two nested spaces, a physics board in small board units and, round
 * it, a case laid out in interface units. Build puts the walls, spawn spots, prizes, claw and exit
 * on the board, then layers the backdrop, cabinet back, clipped case and cabinet front. Ball makes
 * the prize templates that ClawMachineContent gives to the tile, and Capacity tells it how many
 * the heap takes. Spots, walls and ball radius fit closely, so a change to one means checking the
 * others.
 */
using static Vantor.Velmora.Content.FlatParts;

namespace Vantor.Velmora.Content;

/// <summary>The claw machine: its glass case, heap, chute and prize tray.</summary>
internal static class ClawCabinet
{
    /// <summary>Interface units to the board unit.</summary>
    private const float Scale = 40;
    private const float Floor = -4.2f;
    private const float TrayFloor = -6.2f;
    private const float Side = 4.85f;
    private const float ChuteWall = -2.3f;
    private const float BallRadius = 0.55f;

    /// <summary>
    /// Six spots in row 0, five in row 1 and two in row 2 make 13. The two special spots fill
    /// columns 2 and 3 between that last pair, which brings Capacity to 15.
    /// </summary>
    private static readonly Vector2[] OrdinarySpots = [.. Spots(0, 0, 6), .. Spots(1, 0.5f, 5), Spot(2, 1), Spot(2, 4)];
    private static readonly Vector2[] SpecialSpots = [.. Spots(2, 2, 2)];

    public static int Capacity => OrdinarySpots.Length + SpecialSpots.Length;

    public static ClawMachineController Build() =>
        View<ClawMachineController>(machine =>
        {
            var bodies = Part("Bodies", default, Walls()).With(new PhysicsBoard()).Scaled(Scale);
            bodies.Holding(
                machine.spawnPointHolder = Markers("Spots", OrdinarySpots),
                machine.gachaSpawnPositionHolder = Markers("Special spots", SpecialSpots),
                machine.rewardPoolManager = Part("Prizes").Add(new ClawMachineRewardPools())
            );
            machine.hook = Claw.AddTo(bodies);
            bodies.Holding(machine.rewardExit = Exit());
            machine.mediumVibration = Effects.Vibration(HapticPreset.MediumImpact).Pooled();
            machine.soundHandler = Sound(bodies);
            machine.grabCountText = Part("Grabs left", new(48, 237))
                .Add(new WorldText { FontSize = 30, Color = Palette.Sun });
            return Playfield(
                "Claw machine",
                Backdrop(Palette.Night, Palette.Violet),
                Rays(1000, Palette.Lavender.WithAlpha(0.25f)),
                Picture(Drawings.Load("ClawCabinetBack"), 440, 600).At(0, 0),
                Node("Case", bodies).Size(420, 520).At(0, 0).With(new Clip()),
                Picture(Drawings.Load("ClawCabinetFront"), 440, 600).At(0, 0).Holding(Repeat(8, Bulb)),
                Number("GRABS", 20).At(-20, 237),
                machine.grabCountText
            );
        });

    public static ClawMachineReward Ball(string name, Sprite icon, Color color) =>
        View<ClawMachineReward>(ball =>
        {
            // Drawn 1.155 wide over a collider of 1.1, so balls that touch show no gap.
            ball.fadingCircle = Figure(Drawings.Load("PrizeBall"), 2.1f * BallRadius, 2.1f * BallRadius);
            ball.fadingCircle.Color = color;
            ball.spriteRenderer = Figure(icon, 1.4f * BallRadius, 1.4f * BallRadius);
            ball.dropSoundReusable = Effects.Sound(Sounds.Coin).Pooled();
            return Part(name, default, ball.fadingCircle, ball.spriteRenderer)
                .With(
                    new CircleCollider
                    {
                        Radius = BallRadius,
                        Friction = 0.3f,
                        Bounciness = 0.15f,
                    }
                )
                .With(ball.rbody = new Body2D { Damping = 0.4f, AngularDamping = 1.5f });
        });

    /// <summary>
    /// Neighbours stand 1.17 apart, and half a column of shift puts the next row's about 1.107
    /// away, just over the ball's diameter of 1.1, so none start overlapped. Spot(0, 0) is (-1.6,
    /// -3.65): its ball rests on the floor and touches the chute wall's face at x -2.15.
    /// </summary>
    private static Vector2 Spot(int row, float column) => new(-1.6f + column * 1.17f, Floor + BallRadius + row * 0.94f);

    private static IEnumerable<Vector2> Spots(int row, float firstColumn, int count) =>
        Repeat(count, i => Spot(row, firstColumn + i));

    private static Transform Markers(string name, Vector2[] spots) =>
        Part(name, default, spots.Select(spot => Part("Spot", spot))).Transform;

    private static SceneObject[] Walls() =>
        [
            SideWall(-1),
            SideWall(1),
            Wall(new(-Side - 1, TrayFloor - 1), new(Side + 1, TrayFloor)),
            Wall(new(ChuteWall, Floor - 0.3f), new(Side, Floor)),
            Wall(new(ChuteWall - 0.15f, Floor - 0.3f), new(ChuteWall + 0.15f, -1.7f)),
        ];

    // It leans outwards under the rail, which leaves the arms room to open over the chute.
    private static SceneObject SideWall(int side)
    {
        // Points are relative to the inner face. On the right that face is upright at x 4.85 up to
        // y 0.8, then slopes out to 6.15 at y 2.6; multiplying X by side mirrors it for the left.
        Vector2[] outline =
        [
            new(0, TrayFloor),
            new(3, TrayFloor),
            new(3, 20),
            new(1.3f, 20),
            new(1.3f, 2.6f),
            new(0, 0.8f),
        ];
        return Part("Side", new(side * Side, 0))
            .With(new PolygonCollider { Points = [.. outline.Select(point => point with { X = side * point.X })] });
    }

    /// <summary>
    /// Takes the lower left and upper right corners; swapped, they would give a negative size.
    /// </summary>
    private static SceneObject Wall(Vector2 min, Vector2 max) =>
        Part("Wall", (min + max) / 2).With(new RectCollider { Size = max - min });

    private static ClawMachineRewardExit Exit() =>
        View<ClawMachineRewardExit>(exit =>
        {
            exit.softVibration = Effects.Vibration().Pooled();
            exit.rewardSortOrder = 10;
            // Covers the foot of the chute: centre x -3.575 and width 2.55 reach from the left
            // wall at -4.85 to the chute wall at -2.3. As a trigger it detects balls without
            // stopping them. Scaling by 1 / Scale undoes the board's own scaling, so the effects
            // keep their interface size.
            return Part(
                    "Exit",
                    new((ChuteWall - Side) / 2, TrayFloor + 0.2f),
                    exit.rewardEffectGroup = Effects.Group(Effects.Sparkle()).Scaled(1 / Scale),
                    exit.gachaRewardEffectGroup = Effects
                        .Group(Effects.Sparkle(), Effects.Confetti())
                        .Scaled(1 / Scale),
                    exit.emptyEffectGroup = Effects.Group(Effects.Puff(), Effects.Sound(Sounds.Poof)).Scaled(1 / Scale)
                )
                .With(new RectCollider { Size = new(Side + ChuteWall, 0.4f), IsTrigger = true });
        });

    private static ClawMachineController.SoundHandler Sound(SceneObject holder)
    {
        var hum = Effects.LoopingSound(Sounds.ClawShimmer);
        return new()
        {
            pitchWithinSeconds = 1,
            pitchIncreaseAmount = 0.12f,
            maxPitchAmount = 1.6f,
            gachaHypeSoundEnabled = true,
            gachaHypeDistanceRange = new(0.4f, 2.5f),
            gachaHypeVolumeRange = new(0.8f, 0.05f),
            gachaReusableAudio = Effects.Sound(Sounds.Reward).Pooled(),
            gachaHypeAudio = hum,
            effectParent = holder.Holding(hum).Transform,
        };
    }

    /// <summary>
    /// Bulbs 0 to 3 run left from -102 to -195 and 4 to 7 run right from 102 to 195, which leaves
    /// the middle free for the grab counter.
    /// </summary>
    private static SceneObject Bulb(int index) =>
        Lights.Bulb(index).At((index < 4 ? -1 : 1) * (102 + index % 4 * 31), 237);
}
