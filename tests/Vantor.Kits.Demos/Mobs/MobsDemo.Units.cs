using Vantor.AnimatorAI;
using Vantor.Art;
using Vantor.MobSystem;
using Vantor.UI;
using Vantor.War;
using WalletComponent = Vantor.IdleGame.WalletComponent;

namespace Vantor.Kits.Demos.Mobs;

public sealed partial class MobsDemo
{
    public const float HeroDamage = 10;
    public const float SlimeHealth = 30;
    public const float SlimeSpeed = 2.4f;
    public const float HeroSpeed = 4;

    /// <summary>
    /// The room a knight keeps round him among the others: as wide as his shield and sleeve, so that neighbours keep
    /// apart.
    /// </summary>
    public const float KnightRoom = 0.55f;

    /// <summary>
    /// The room a slime keeps: wider than its brim, so that two wandering or fleeing the same way stand a hand apart
    /// rather than brim to brim, one's body over the other's in the picture.
    /// </summary>
    public const float SlimeRoom = 0.7f;

    /// <summary>Against the knight, who stands about 1.9 tall.</summary>
    public const float SlimeScale = 0.75f;

    private static readonly int Idle = StateHash.Of(RigClips.Idle.Name);
    private static readonly int Run = StateHash.Of(RigClips.Run.Name);
    private static readonly int Dead = StateHash.Of(RigClips.Dead.Name);

    /// <summary>The knight, with a purse, under the level and on its mesh, at <see cref="HeroStart"/> unless told.</summary>
    public static (Character Knight, WalletComponent Purse) AddHero(
        LevelPlayer player,
        ItemSet loot,
        Vector3? at = null
    )
    {
        var knight = AddKnight(player, at ?? HeroStart);
        var purse = knight.SceneObject.Add(new WalletComponent { itemSet = loot });
        purse.EnsureInitialization(null);
        return (knight, purse);
    }

    /// <summary>A knight who chases the slimes he sees, under the level and on its mesh.</summary>
    public static Character AddKnight(LevelPlayer player, Vector3 at)
    {
        var unit = Unit("Knight", KeepsFaceToCamera.OnLegs(Hero.Build()), HeroLayer, HeroSpeed, health: 200);
        unit.Character.damage = HeroDamage;
        var sword = Sword(unit.Root);
        var senses = WarMinds.Senses(unit.Root, HeroSensesLayer, radius: 9, height: 0.6f);
        var mind = WarMinds.Mind(
            unit.Root,
            HeroGraph(),
            entry: "Idle",
            resting: "Dummy",
            [unit.Navigation, senses, sword],
            numbers: [("Targets", senses)],
            flags: [("In range", sword)]
        );
        unit.Character.ai = mind;

        // Revived here rather than at his first frame, so that his senses know his side before they meet anyone.
        var knight = unit.Root.Instantiate(at, Quaternion.Identity, player.Transform).Require<Character>();
        knight.Revive(WarManagerComponent.Get(player));
        return knight;
    }

    /// <summary>
    /// A knight's sword: quick strikes at what stands right before him, in two phases, reaching a slime that keeps its
    /// <see cref="SlimeRoom"/> from him.
    /// </summary>
    public static AIMeleeAttackComponent Sword(SceneObject unit) =>
        new SceneObject("Sword", unit).Add(
            new AIMeleeAttackComponent
            {
                attackRange = 0.75f,
                continuousAttack = true,
                attackCooldown = 0.7f,
                attackAnimation = AnimatorSplitter.TwoPhase(StateHash.Of(RigClips.Attack.Name), seconds: 0.5f),
            }
        );

    /// <summary>A slime that wanders its area and runs from the knight once it sees or feels him.</summary>
    private static MobCharacter SlimeTemplate()
    {
        var look = Creatures.Slime.Build("Look");
        look.Transform.LocalScale = new Vector3(SlimeScale);
        // Its face no more than a third of a right angle from the window, sliding sideways as it goes: at fifty
        // degrees the wandering slimes showed their faces round at their sides.
        look.Add(new KeepsFaceToCamera { widestTurn = 30 });
        // Its bar just over its tip, a knight's height over the grass hung it a head above the slime, its coins higher still.
        var unit = Unit("Slime", look, SlimeLayer, SlimeSpeed, health: SlimeHealth, room: SlimeRoom, barHeight: 1.25f);
        unit.Character.damage = 4;
        var senses = WarMinds.Senses(unit.Root, SlimeSensesLayer, radius: 2.5f, height: 0.6f);
        var mob = unit.Root.Add(
            new MobCharacter { panicRun = new MobCharacter.RunSetup(Run, 1.2f), threadDetector = senses }
        );
        var mind = WarMinds.Mind(
            unit.Root,
            SlimeGraph(),
            entry: "Wander",
            resting: "Dummy",
            [mob, senses],
            numbers: [("Seen", senses)],
            flags: [("Has attacker", mob)]
        );
        unit.Character.ai = mind;
        return mob;
    }

    private static StateGraph HeroGraph() =>
        Hunt(new StateGraph("Knight").State("Dummy").State("Idle"), calm: "Idle", When.Above("Targets", 0.5f));

    /// <summary>
    /// Adds a knight's hunt to a graph: from its calm state, when <paramref name="starts"/> all hold, it chases what
    /// its senses (variable 1) pick out with its body (variable 0), strikes with its sword (variable 2) while in range,
    /// and calms down when it sees nobody. Its "Targets" and "In range" parameters drive it.
    /// </summary>
    public static StateGraph Hunt(StateGraph graph, string calm, params When[] starts) =>
        graph.Hunt(calm, seen: "Targets", inReach: "In range", (Senses: 1, Body: 0, Weapon: 2), 0.4f, starts);

    private static StateGraph SlimeGraph() =>
        new StateGraph("Slime")
            .State("Dummy")
            .State("Wander")
            .State("Flee")
            .Transition("Wander", "Flee", When.On("Has attacker"), fade: 0)
            .Transition("Flee", "Wander", When.Off("Has attacker"), fade: 0)
            .Behaviour("Wander", new RandomWalkInsideArea { character = new(0) })
            .Behaviour(
                "Flee",
                new RunAwayFromThread
                {
                    character = new(0),
                    runSetup = MobCharacter.RunType.Panic,
                    areaConstraintScale = 0.8f,
                }
            );

    /// <summary>A unit's body: its look, an agent on the mesh, a collider, a navigation character and a war character.</summary>
    public static UnitParts Unit(
        string name,
        SceneObject look,
        int layer,
        float speed,
        float health,
        float room = KnightRoom,
        float barHeight = 1.5f
    )
    {
        var root = new SceneObject(name) { Layer = layer };
        var character = WarUnitParts.Assemble(
            root,
            look,
            radius: 0.4f,
            height: 1.2f,
            new NavAgent
            {
                Radius = room,
                Speed = speed,
                AngularSpeed = 540,
                Acceleration = 20,
                StoppingDistance = 0.15f,
            },
            Idle,
            Run,
            WarUnitParts.Fighter(look, health, Dead, barHeight)
        );
        return new UnitParts(root, character.navigationModule, character);
    }

    public readonly record struct UnitParts(SceneObject Root, BaseNavigationCharacter Navigation, Character Character);
}
