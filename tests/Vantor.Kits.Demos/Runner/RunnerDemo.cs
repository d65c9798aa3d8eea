/*
 * Lays out the whole level in the constructor and then hands out playable copies of it. Every
 * component goes into one shared LevelBuilder, and the id that comes back is kept in a property,
 * since later placements, wires and look-ups in a running level go by id. A caller creates a demo,
 * may alter its data through Design, builds a level, and once that plays adds a wallet and asks
 * for the live runner. The ids and the coin set belong to one demo, so the level, wallet and
 * look-ups should all come from the same instance.
 */
using Vantor.Art;
using Vantor.BasicRunner;
using Vantor.Core.Components;
using Vantor.IdleGame;
using Vantor.RoadGenerator;
using Vantor.ShooterRunner;
using Vantor.ShooterRunner.Gate;
using Vantor.ShooterRunner.Obstacle;
using Vantor.VuvorIdovudEveze.Components;
using Vantor.VuvorIdovudEveze.RoadGenerator;
using Vantor.VuvorIdovudEveze.UI;
using static Vantor.Kits.Demos.Runner.RunnerGates;

namespace Vantor.Kits.Demos.Runner;

/// <summary>
/// A shooter-runner level laid out in code: a road of plain, hand-set and line pieces with a turn and a ramp, a
/// runner whose shots ride the road, gates, obstacles that a spawner shows one by one, a belt, a fillable crate, and
/// rows of blocks at the end, with a flag where the last run stopped.
/// </summary>
public sealed class RunnerDemo
{
    public const int StartCoins = 100;
    public const int CoinsPerKnock = 10;

    /// <summary>The road's pieces, in order.</summary>
    public const int StartPiece = 0;
    /// <summary>
    /// The piece numbers are positions in the array that RoadData builds. Moving a piece there
    /// without changing its number here would put gates, ramp and finish on the wrong stretch.
    /// </summary>
    public const int TurnPiece = 1;
    public const int LinePiece = 2;
    public const int RampPiece = 3;
    public const int FinishPiece = 4;

    /// <summary>
    /// Kept after construction because Design reads from it and Level builds from it; a change made
    /// through Design reaches only the levels built afterwards.
    /// </summary>
    private readonly LevelBuilder _layout = new();

    /// <summary>
    /// The order matters: Coins and Road are set first because the helpers below read them, and a
    /// wire can be laid only once both its ends have ids.
    /// </summary>
    private RunnerDemo()
    {
        Coins = new ItemSet { Name = "Runner coins", stackable = true };
        // The first and only element, so its index is 0, the index that the obstacles' payment and
        // AddWallet both use.
        Coins.items.AddElement(new ItemSet.Item { name = "Coin", sprite = Icons.Gold });
        // At and ObstacleRow copy this id into their data when they are called, so nothing may be
        // placed on the road before this line.
        Road = _layout.Add(new RoadGeneratorComponent(), RoadData());
        Game = _layout.Add(
            new GameComponentBasicRunner(),
            new GameComponentBasicRunner.Data { controlTemplate = RunnerProps.SwipeArea() }
        );
        Runner = _layout.Add(
            new RoadElementTemplateSpawnerComponent(),
            Spot(
                new RoadElementTemplateSpawnerComponent.Data { res = RunnerProps.Runner(RunnerProps.Bullet()) },
                StartPiece,
                0.05f
            )
        );
        Camera = _layout.Add(new RoadCameraComponent(), CameraData());
        // A wire names the component that asks, its output, then the component that answers and
        // its input. The runner's spawner answers twice, for the game and for the camera that
        // follows him.
        _layout.Wire(Game, GameComponentBasicRunner.Outputs.Runner, Runner, TemplateSpawnerComponent.Inputs.Transform);
        _layout.Wire(Game, GameComponentBasicRunner.Outputs.Camera, Camera, RoadCameraComponent.Data.Inputs.This);
        _layout.Wire(Camera, RoadCameraComponent.Outputs.Runner, Runner, TemplateSpawnerComponent.Inputs.Transform);
        // The ids are stored in the order the runner meets the gates. Only the last gate passes a
        // reveal health, 10; the others keep the default of 0.
        Gates =
        [
            AddGate(Gate("Plain gate", GateKind.Plain), Multishot, -1, StartPiece, 0.45f, 0),
            AddGate(Gate("Power gate", GateKind.Power), Rate, 2, TurnPiece, 0.55f, 0),
            AddGate(Gate("Reveal gate", GateKind.Reveal), Spread, 2, LinePiece, 0.3f, 0, reveal: 10),
        ];
        _layout.Add(
            new RoadElementTemplateSpawnerComponent(),
            Spot(new RoadElementTemplateSpawnerComponent.Data { res = RunnerProps.Belt(4) }, LinePiece, 0.7f)
        );
        Obstacles = _layout.Add(new RoadPieceMultipleTemplateSpawnerComponent(), ObstacleRow());
        _layout.Add(
            new RoadElementTemplateSpawnerComponent(),
            Spot(new RoadElementTemplateSpawnerComponent.Data { res = RunnerProps.Ramp() }, RampPiece, 0.5f)
        );
        Fillable = _layout.Add(
            new RoadElementTemplateSpawnerComponent(),
            Spot(new RoadElementTemplateSpawnerComponent.Data { res = RunnerProps.Fillable() }, LinePiece, 0.92f)
        );
        Finish = _layout.Add(
            new RunnerEndSequenceComponent(),
            new RunnerEndSequenceComponent.Data
            {
                roadElementData = At(FinishPiece, 0.02f),
                endRes = new SceneObject("Finish").Transform,
                sequenceData = RunnerFinish.Sequence(),
            }
        );
        // A star for each row of the finish that the runner shoots its way into.
        var stars = _layout.Add(
            new RowStarsComponent(),
            new RowStarsComponent.Data { scores = RunnerFinish.RowScores() }
        );
        // The maximum is the number of scores given to the stars component, which fires once per
        // score, so the count can reach it but not pass it.
        var count = _layout.Add(
            new LevelAchievementComponent(),
            new LevelAchievementComponent.Data { maxPotentialValue = RunnerFinish.RowScores().Length }
        );
        // Two rows passed in one step still add two stars, because the stars component fires
        // separately for each score it passes.
        _layout.Wire(stars, RowStarsComponent.Outputs.Star, count, LevelAchievementComponent.Inputs.AddOne);
        // A plain spawner rather than a road one: the land is modelled round the whole course, not
        // tied to one piece.
        _layout.Add(
            new TemplateSpawnerComponent(),
            new TemplateSpawnerComponent.Data { res = RunnerArt.Setting().Transform }
        );
    }

    public ItemSet Coins { get; }

    /// <summary>
    /// Each id also serves as an index into the playing level's RootComponents, as LiveRunner
    /// shows.
    /// </summary>
    public int Road { get; }
    public int Game { get; }
    public int Runner { get; }
    public int Camera { get; }
    public int[] Gates { get; }
    public int Obstacles { get; }
    public int Fillable { get; }
    public int Finish { get; }

    public static RunnerDemo Create() => new();

    /// <summary>A component's designer data, to change before the level is built.</summary>
    public T Design<T>(int id)
        where T : BaseComponent => _layout.Get<T>(id);

    /// <summary>A fresh level of the demo; a level encodes its components as it is built.</summary>
    public BaseLevel Level() => _layout.Build<BaseLevel>("Runner");

    /// <summary>The game context that keeps the runner's save; a level finds it when it starts.</summary>
    public static GameContext StartContext() => (GameContext)LevelStage.EnsureContext();

    /// <summary>The level's main wallet, from which obstacles take their coins.</summary>
    public WalletComponent AddWallet(LevelPlayer player, int coins = StartCoins)
    {
        var wallet = new SceneObject("Wallet", player.SceneObject).Add(new WalletComponent { itemSet = Coins });
        // The wallet is initialized before any coins go in, and becomes the player's main wallet
        // only when it is filled.
        wallet.EnsureInitialization(null);
        wallet.Add(0, coins);
        UIMoneyExtension.SetMainWallet(player, wallet);
        return wallet;
    }

    /// <summary>
    /// Works only once the runner has been spawned in the playing level; before that there is no
    /// instance to read and the call throws.
    /// </summary>
    public static RunnerController LiveRunner(LevelPlayer player, RunnerDemo demo) =>
        (
            (RoadElementTemplateSpawnerComponent.Data)player.RootComponents[demo.Runner]
        ).Instance!.SceneObject.Get<RunnerController>()!;

    private static RoadGeneratorComponent.Data RoadData()
    {
        Component[] pieces =
        [
            RunnerArt.Slab("Start", 18),
            RunnerArt.Turn(12),
            RunnerArt.Line(16),
            RunnerArt.Slab("Ramp", 22),
            RunnerArt.Slab("Finish", 34),
        ];
        // Item i refers to template i, so each of the five pieces is laid once, in array order.
        return new RoadGeneratorComponent.Data
        {
            templateReferences = [.. pieces.Select(piece => new RoadGeneratorComponent.ComponentRef { res = piece })],
            items = [.. pieces.Select((_, i) => new RoadGeneratorComponent.Item { id = i })],
        };
    }

    /// <summary>
    /// The camera sits 6.5 up and 9.5 behind the runner. Tilted 18 degrees, its centre line meets
    /// level road about 20 ahead of it (6.5 / tan 18°), some 10.5 past the runner.
    /// </summary>
    private static RoadCameraComponent.Data CameraData() =>
        new()
        {
            activateOnStart = true,
            priority = 1,
            data = new Core.Components.CameraManager.CameraData
            {
                offset = new Pose(new Vector3(0, 6.5f, -9.5f), Quaternion.Euler(18, 0, 0)),
                moveForce = new Vector3(40),
                angularMoveForce = 6,
            },
        };

    /// <summary>
    /// Side shifts the gate across the road from its middle, where 0 is the centre and the road's
    /// edges lie 3 to either side.
    /// </summary>
    private int AddGate(
        AGate template,
        GateType type,
        float start,
        int piece,
        float percentage,
        float side,
        float reveal = 0
    ) =>
        _layout.Add(
            new GateComponent(),
            new GateComponent.Data
            {
                gateRes = template.Transform,
                roadElementData = At(piece, percentage),
                position = new Vector3(side, 0, 0),
                gateData = new GateComponent.Data.GateData
                {
                    gateType = type,
                    startAmount = start,
                    revealGateHealth = reveal,
                    // A bullet moves the amount by a whole step, so that the number shown is the amount the gate gives.
                    amountMultiplier = 1,
                },
            }
        );

    private RoadPieceMultipleTemplateSpawnerComponent.Data ObstacleRow()
    {
        // A function rather than a value, so that each call makes a payment module of its own
        // instead of sharing one.
        MenuPaymentModule Payment() => new() { type = PaymentType.Currency, currency = new ItemSet.ItemPath(Coins, 0) };
        return new RoadPieceMultipleTemplateSpawnerComponent.Data
        {
            roadGenerator = Road,
            parentIndex = RampPiece,
            templateReferences = [RunnerProps.Obstacle("Spikes", Payment)],
            spawnModule = new Core.Components.MultipleTemplateSpawnerComponent.SpawnModule { spawnCooldown = 0.5f },
            objects =
            [
                new() { position = new(-1.6f, 0, -8), rotation = Quaternion.Identity },
                new() { position = new(1.6f, 0, -6), rotation = Quaternion.Identity },
                new() { position = new(0, 0, -4), rotation = Quaternion.Identity },
            ],
        };
    }

    /// <summary>
    /// Fills in the data object it is given and returns that same object, so each call needs a new
    /// one.
    /// </summary>
    private RoadElementTemplateSpawnerComponent.Data Spot(
        RoadElementTemplateSpawnerComponent.Data data,
        int piece,
        float percentage
    )
    {
        data.roadElementData = At(piece, percentage);
        return data;
    }

    /// <summary>
    /// Percentage is written as a fraction, 0.5 for half way along the piece.
    /// </summary>
    private RoadElementData At(int piece, float percentage) =>
        new()
        {
            roadGenerator = Road,
            pieceIndex = piece,
            percentage = percentage,
        };
}
