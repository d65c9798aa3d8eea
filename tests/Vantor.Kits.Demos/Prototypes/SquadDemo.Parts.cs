using Vantor.AnimatorAI;
using Vantor.Art;
using Vantor.Game;
using Vantor.IdleGame;
using Vantor.Kits.Demos.Mobs;
using Vantor.UI;
using Vantor.VuvorIdovudEveze.UI;
using Vantor.War;
using static Vantor.Art.HouseWidgets;

namespace Vantor.Kits.Demos.Prototypes;

public sealed partial class SquadDemo
{
    public const float KnightSpeed = 4;
    public const float SightRadius = 5;
    public const float CollectRadius = 2.5f;

    /// <summary>
    /// Wider than the knight's shoulders and shield, by as much again as the camera's slant needs: a knight who stands
    /// behind another shows all his face over the other's helmet. At 0.75 the gathered squad stood one over the next in
    /// the picture, in 53 moments of a watched minute's 120.
    /// </summary>
    public const float KnightRadius = 0.9f;

    /// <summary>How far the stick's thumb may travel for a full pull, in interface units.</summary>
    public const float StickRadius = 60;

    /// <summary>Where the stick rests, and where a finger lands to pull it.</summary>
    public static readonly Vector2 StickRest = new(0, -250);

    /// <summary>
    /// A knight who goes where the squad is led, walks back to it when left behind, and while he is left standing
    /// chases and strikes the slimes his senses pick out. He carries a purse for the coins he walks near.
    /// </summary>
    private static AutoAttackController Knight(ItemSet loot)
    {
        var unit = MobsDemo.Unit(
            "Squad knight",
            KeepsFaceToCamera.OnLegs(Hero.Build()),
            MobsDemo.HeroLayer,
            KnightSpeed,
            health: 200
        );
        unit.Character.damage = MobsDemo.HeroDamage;
        unit.Navigation.moveModule.Radius = KnightRadius;
        var sword = MobsDemo.Sword(unit.Root);
        // The blade reaches across the room that the knight keeps round him.
        sword.attackRange = 0.65f;
        // A soft glow on the grass round each of the stick's four, edged in their blue, so that they read as the
        // player's squad among the slimes rather than as marks laid over the picture.
        new Model()
            .Cylinder(0.68f, 0.01f, Palette.Info.Lighter(0.35f).WithAlpha(0.3f), sides: 32)
            .Sheer()
            .At(0, 0.03f, 0)
            .Ring(0.66f, 0.035f, Palette.Info.Lighter(0.25f).WithAlpha(0.8f), sides: 32)
            .Sheer()
            .At(0, 0.04f, 0)
            .ToObject("Squad ring", unit.Root);
        var senses = WarMinds.Senses(unit.Root, MobsDemo.HeroSensesLayer, SightRadius, height: 0.6f);
        var controller = unit.Root.Add<AutoAttackController>();
        var leash = unit.Root.Add<Leash>();
        var purse = unit.Root.Add(new WalletComponent { itemSet = loot });
        unit.Root.Add(
            new GameCharacter
            {
                walletManager = new WalletManager { wallets = [purse] },
                collectRadius = CollectRadius,
            }
        );
        var mind = WarMinds.Mind(
            unit.Root,
            SquadGraph(),
            entry: "Steer",
            resting: "Dummy",
            [unit.Navigation, senses, sword, controller],
            numbers: [("Targets", senses)],
            flags: [("In range", sword), ("Steered", controller), ("Regroup", leash)]
        );
        unit.Character.ai = mind;
        return controller;
    }

    /// <summary>Steered by the stick, walked back to the squad when left behind, hunting only while left standing.</summary>
    private static StateGraph SquadGraph() =>
        MobsDemo
            .Hunt(
                new StateGraph("Squad knight").State("Dummy").State("Steer").State("Regroup"),
                calm: "Steer",
                When.Above("Targets", 0.5f),
                When.Off("Steered")
            )
            .Transition("Steer", "Regroup", When.On("Regroup"), fade: 0)
            .Transition("Regroup", "Steer", When.Off("Regroup"), fade: 0)
            .Transition("Chase", "Steer", When.On("Steered"), fade: 0)
            .Behaviour(
                "Regroup",
                new MoveAIState
                {
                    target = new(3),
                    navigationCharacter = new(0),
                    followDistance = 0,
                }
            );

    /// <summary>A stick over the whole screen that rests low in the middle and follows the finger that lands.</summary>
    private static Joystick Stick()
    {
        var ring = Picture(Chrome.Disc(Palette.Night), 150, 150).Faded(0.55f);
        var thumb = Picture(Chrome.Disc(Palette.Parchment), 66, 66);
        var overlay = Overlay("Stick", CanvasOrder.Hud, ring, thumb).Blocking();
        return overlay.Add(
            new Joystick
            {
                radius = StickRadius,
                followFingerRadius = 90,
                backgroundVisual = ring.RectNode,
                thumbVisual = thumb.RectNode,
                visibleWhileResting = true,
                visualsRestPosition = StickRest,
            }
        );
    }

    /// <summary>
    /// A gold ring on the grass ahead of the squad, four arrowheads round it pointing in, where the stick leads it.
    /// </summary>
    private static InputVisualizer Marker()
    {
        var marker = new SceneObject("Lead marker");
        var ring = new Model()
            .Ring(0.42f, 0.06f, Palette.Gold, sides: 32)
            .Extrude([new(-0.13f, 0.78f), new(0.13f, 0.78f), new(0, 0.58f)], 0.04f, Palette.Gold.Lighter(0.1f))
            .Around(4)
            .ToObject("Ring", marker);
        return marker.Add(new InputVisualizer { visual = ring.Require<MeshRenderer>(), yOffset = 0.05f });
    }

    /// <summary>Over each knight who holds coins, how many.</summary>
    private static WalletManagerCanvas Purses()
    {
        var amount = Number("x0", 16);
        var icon = Icon(Icons.Gold, 24);
        // Each on a dark pill, so that it reads as the purse's label over the knight rather than text loose in the meadow.
        var entry = Row(icon, amount).Gap(2).On(Chrome.BarTrack(Palette.Night)).Pad(8, 1).Named("Coins");
        entry.Add(new UIItem { richTexts = [amount], images = [icon] });
        var tag = Node("Purse", Row().Named("Items").At(0, 24)).Size(90, 26);
        var list = tag.Add(new ItemCollectionUI { format = "x{0}" });
        entry.Transform.SetParent(tag.Transform.Find("Items")!, keepWorldPose: false);
        list.items.itemRes = entry.Get<UIItem>();
        var canvas = Overlay("Purses", CanvasOrder.Pages, tag);
        Scene.Add(canvas);
        return canvas.Add(new WalletManagerCanvas { uiCollection = { itemRes = list } });
    }
}
