using Vantor.AnimatorAI;
using Vantor.Art;
using Vantor.Core.Components;
using Vantor.Game;
using Vantor.IdleGame;
using Vantor.Kits.Demos.Mobs;
using Vantor.MobSystem;
using Vantor.VuvorIdovudEveze.DropSystem;
using Vantor.VuvorIdovudEveze.UI;
using Vantor.War;

namespace Vantor.Kits.Demos.Prototypes;

/// <summary>
/// The slimes' meadow with a squad of four knights in it: an on-screen stick leads them as one, a marker on the grass
/// shows where, and when they stand still they set about the slimes in sight. Each fallen slime scatters its coins,
/// which fly to the knight who walks near them and float over him in his purse.
/// </summary>
public sealed partial class SquadDemo
{
    public const int SquadSize = 4;

    /// <summary>Where the first knight stands; the others follow along the meadow, one placement spacing apart.</summary>
    public static readonly Vector3 SquadStart = new(-1, 0, -6.2f);

    /// <summary>
    /// The camera's place and turn over the squad's centre: slanted as the board's is, low enough that a knight shows
    /// his face under his helmet rather than its dome, and near enough that the four read at the board's size.
    /// </summary>
    public static readonly Vector3 CameraOffset = new(0, 10.3f, -12.2f);

    /// <summary>
    /// Where the camera looks, from the squad's centre: nearer than the centre, so that the squad and the slimes it
    /// fights stand above the stick that rests low on the screen; with the knights' wider room, the front one of the
    /// gathered squad stood in the stick's ring from 1.4 m.
    /// </summary>
    public static readonly Vector3 LookAhead = new(0, 0, -1.9f);

    private SquadDemo(MobsDemo meadow, int squad, int camera)
    {
        Meadow = meadow;
        (Squad, Camera) = (squad, camera);
    }

    public MobsDemo Meadow { get; }

    public BaseLevel Level => Meadow.Level;

    /// <summary>The squad's component among the level's.</summary>
    public int Squad { get; }

    public int Camera { get; }

    public static SquadDemo Create(float refillSeconds = MobsDemo.RefillSeconds)
    {
        var meadow = MobsDemo.Create(refillSeconds: refillSeconds);
        var level = meadow.Level;
        level.Add(
            new DropSystemComponent(),
            new DropSystemComponent.Data
            {
                spreadRadius = 1.5f,
                iconSize = 0.8f,
                dropColliderRadius = 0.3f,
                mobSystemMode = DropSystemComponent.MobSystemMode.DropToGround,
                dropVisualTemplate = new SceneObject("Coin").Add(new SpriteRenderer { FaceCamera = true }),
            }
        );
        var camera = level.Add(
            new BasicCameraComponent(),
            new BasicCameraComponent.Data
            {
                activateOnStart = true,
                data = { offset = new(CameraOffset, Quaternion.LookRotation(LookAhead - CameraOffset)) },
            }
        );
        var data = new ActionMobsGameComponent.Data
        {
            position = SquadStart,
            joystrickTemplate = Stick(),
            characterTemplate = Knight(meadow.Loot),
            inputVisualizeTemplate = Marker(),
            characterCount = SquadSize,
            connections = new LogicConnections(),
        };
        data.connections.AddConnection(
            new LogicConnection(BasicCameraComponent.Data.Inputs.This, ActionMobsGameComponent.Outputs.Camera, camera)
        );
        var squad = level.Add(new ActionMobsGameComponent(), data);
        return new SquadDemo(meadow, squad, camera);
    }

    public static ActionMobsGameComponent.Data SquadOf(LevelPlayer player, SquadDemo demo) =>
        (ActionMobsGameComponent.Data)player.RootComponents[demo.Squad];

    /// <summary>The squad's knights, in the order they were placed.</summary>
    public static List<GameCharacter> KnightsOf(LevelPlayer player) =>
        player.Transform.FindAllInChildren<GameCharacter>();

    /// <summary>The bars over the hurt and each knight's purse over him.</summary>
    public static WalletManagerCanvas AddHud(LevelPlayer player)
    {
        MobsDemo.AddHud(player);
        // Each knight's purse shows over him as coins come in, and goes again.
        player.SceneObject.Get<LabelsGiveWay>()!.purseSeconds = 2.5f;
        OnceStarted.Then(player, Dress);
        List<GameCharacter> knights = [];
        MobsDemo.AddCounters((Icons.Gold, () => PurseTotal(knights.Count > 0 ? knights : knights = KnightsOf(player))));
        var purses = Purses();
        purses.Start(new BaseComponent.InitArgs { player = player });
        return purses;
    }

    /// <summary>A helmet's metal and plume and a shield's field for each of the four, the first the hero's own.</summary>
    private static readonly (Color Metal, Color Plume, Color Shield)[] Liveries =
    [
        (Palette.Steel, Palette.Red, Palette.Cobalt),
        (Palette.Gilt, Palette.Info, Palette.Red),
        (Palette.Steel, Palette.Gold, Palette.Leaf),
        (Palette.Iron, Palette.Amethyst, Palette.Orange),
    ];

    /// <summary>
    /// Gives each knight of the squad his own helmet and shield, so that four of one template read as four men rather
    /// than one man four times.
    /// </summary>
    private static void Dress(LevelPlayer player)
    {
        var knights = KnightsOf(player);
        for (var i = 0; i < knights.Count; i++)
        {
            var (metal, plume, shield) = Liveries[i % Liveries.Length];
            Swap(knights[i].Transform, "Helmet", Hero.Helmet(metal, plume));
            Swap(knights[i].Transform, "Shield", Hero.RoundShield(shield, Palette.Gilt));
        }
    }

    /// <summary>Puts a new model in the place of a piece of gear, on the joint that held it.</summary>
    private static void Swap(Transform knight, string piece, Model look)
    {
        if (knight.FindDeep(piece) is not { Parent: { } joint } old)
            return;
        old.SceneObject.Destroy();
        look.ToObject(piece, joint.SceneObject).Layer = knight.SceneObject.Layer;
    }

    private static int PurseTotal(List<GameCharacter> knights)
    {
        var total = 0;
        foreach (var knight in knights)
            if (knight.MainWallet is { Initialized: true } purse)
                total += purse.GetAmount(MobsDemo.Coins);
        return total;
    }

    /// <summary>All the coins that the squad has picked up.</summary>
    public static int Coins(LevelPlayer player) =>
        KnightsOf(player).Sum(knight => knight.MainWallet!.GetAmount(MobsDemo.Coins));

    /// <summary>
    /// "Regroup" for a knight's mind: his controller holds a point to walk to, farther off than its stopping
    /// distance. Steering by the stick holds no point, so it never regroups.
    /// </summary>
    public sealed class Leash : Component, IParameterSource<bool>
    {
        [Transient]
        private AutoAttackController _controller = null!;

        public bool GetValue(int index) => !float.IsNaN(_controller.WorldTarget.X) && _controller.GetValue(0);

        public void GetParameterNames(List<(int index, string name)> names) => names.Add((0, "regroup"));

        protected override void OnCreate() => _controller = Require<AutoAttackController>();
    }
}
