/*
 * Assembles a small combat level in code and wires a player character into it once play begins.
 * Build sets the layer rules and collects the level's components, with the ground and the beetle
 * made as templates, while AddRanger needs a running LevelPlayer and so is called from its
 * game-start event. Both kinds of fighter come from the same Unit and MeleeWeapon helpers and
 * differ in their numbers, layers and state graphs. The static Loot and Missions tie the rewards,
 * the mission, the purse and the hud to one item set, and Pocket and RangerKeys are the components
 * added to the living ranger.
 */
using Vantor;
using Vantor.AnimatorAI;
using Vantor.Art;
using Vantor.Core.Components;
using Vantor.IdleGame;
using Vantor.MobSystem;
using Vantor.NavigationMesh;
using Vantor.UI;
using Vantor.VuvorIdovudEveze.DropSystem;
using Vantor.VuvorIdovudEveze.MissionFlow;
using Vantor.War;
using static Vantor.Art.HouseWidgets;
using Character = Vantor.War.Character;

namespace Bog;

/// <summary>
/// A bog: beetles crawl about a ring of moss and chase the ranger when they see her; she strikes the ones in reach
/// by herself while the keys walk her. A beetle that falls scatters its coins, which she picks up by walking over
/// them, and a mission counts the coins she gathers.
/// </summary>
public static class BogLevel
{
    /// <summary>
    /// The coin's index in Loot's items. Rewards, the mission's item path and the hud's count all
    /// look it up by this number, so it must follow the order in which MakeLoot adds items.
    /// </summary>
    public const int Coins = 0;
    /// <summary>
    /// Shared by the mission and the goal text, so the two can't disagree. Each beetle is given 3
    /// coins as its reward, so 15 takes five beetles.
    /// </summary>
    public const int CoinsWanted = 15;

    /// <summary>
    /// Each side's bodies and senses on layers of their own: the senses meet the other side's bodies alone.
    /// </summary>
    public const int RangerLayer = 1;
    public const int BeetleLayer = 2;
    public const int RangerSensesLayer = 3;
    public const int BeetleSensesLayer = 4;

    /// <summary>
    /// One instance serves the whole level. It is initialised when the class is, so Build and
    /// AddRanger refer to the same set.
    /// </summary>
    public static readonly ItemSet Loot = MakeLoot();

    /// <summary>
    /// Build picks its mission by position, 0, so a mission inserted ahead of this one would take
    /// its place in the level.
    /// </summary>
    public static readonly AssetLink<MissionFlow> Missions = AssetLink.Of<MissionFlow>(
        "Bog missions",
        flow => flow.missions.AddElement(new MissionFlow.MissionConf { name = "coins", displayName = "Beetle bounty" })
    );

    /// <summary>For the window: the camera, the level, then the ranger, walked by the keys.</summary>
    public static void Start()
    {
        LevelStage.EnsureCamera(from: new Vector3(0, 14, -13), at: Vector3.Zero, fieldOfView: 45);
        // The level is built before the context that Play makes reads the save, whose records are of the kits' types.
        var player = LevelStage.Play(Build());
        // The keys are added here and not in AddRanger, so a caller that uses AddRanger alone gets
        // a ranger no keyboard moves.
        player.OnGameStart += started => AddRanger(started).SceneObject.Add<RangerKeys>();
    }

    private static ItemSet MakeLoot()
    {
        var loot = new ItemSet { Name = "Bog loot", stackable = true };
        loot.items.AddElement(new ItemSet.Item { name = "Coin", sprite = Icons.Gold });
        return loot;
    }

    public static BaseLevel Build()
    {
        // Goes through all 32 layers so that each senses layer is switched off against everything
        // but its one target. For layer 2 the ranger's senses get true and the beetles' get false;
        // for layer 1 it is the reverse. The two senses layers are told not to meet in both
        // directions, so neither pass undoes the other.
        for (var layer = 0; layer < 32; layer++)
        {
            Physics3D.Layers.SetMeeting(RangerSensesLayer, layer, layer == BeetleLayer);
            Physics3D.Layers.SetMeeting(BeetleSensesLayer, layer, layer == RangerLayer);
        }
        // What one beetle carries: three coins, handed to the spawner below as part of each mob's
        // features.
        var rewards = new ItemCluster(Loot);
        rewards.Add(Coins, 3);
        var builder = new LevelBuilder();
        builder.Add(
            new WarManagerComponent(),
            new WarManagerComponent.Data { gameSetup = GameSetup.NewSetup(friendlyFireEnabled: false) }
        );
        builder.Add(new NavMeshComponent(), new NavMeshComponent.Data());
        builder.Add(new MobSystemComponent(), new MobSystemComponent.Data());
        builder.Add(new TemplateSpawnerComponent(), new TemplateSpawnerComponent.Data { res = Ground().Transform });
        builder.Add(
            new MobSpawnerComponent(),
            new MobSpawnerComponent.Data
            {
                position = new Vector3(0, 0, 2),
                area = new Vantor.MobSystem.Shape { shape = ShapeType2D.Circle, size = new Vector2(6, 6) },
                characterTemplate = Beetle(),
                maxCount = 4,
                spawnCooldown = 4,
                team = 1,
                characterFeatures = new MobCharacter.Features { rewards = rewards },
            }
        );
        // DropToGround is what leaves a fallen beetle's reward lying about to be walked over.
        // AddRanger later fetches this component to register her pocket, so a level without it
        // can't take the ranger.
        builder.Add(
            new DropSystemComponent(),
            new DropSystemComponent.Data
            {
                spreadRadius = 2,
                partitionCount = 3,
                iconSize = 0.7f,
                dropColliderRadius = 0.3f,
                mobSystemMode = DropSystemComponent.MobSystemMode.DropToGround,
                dropVisualTemplate = new SceneObject("Coin").Add(new SpriteRenderer { FaceCamera = true }),
            }
        );
        // Progress reaches this mission through the quantities that AddRanger's collect handler
        // raises, and AddHud sets its completion callbacks.
        builder.Add(
            new ItemCountMissionComponent(),
            new ItemCountMissionComponent.Data
            {
                mission = new MissionFlow.Mission(Missions.Value, 0),
                item = new ItemSet.ItemPath(Loot, Coins),
                count = CoinsWanted,
                connections = new LogicConnections(),
            }
        );
        return builder.Build<BaseLevel>("Bog");
    }

    private static SceneObject Ground()
    {
        var ground = new SceneObject("Ground");
        new Isle
        {
            Size = new Vector2(18, 12),
            Seed = 7,
            Turf = Palette.Pine,
        }.Build("Island", ground);
        var floor = new SceneObject("Floor", ground);
        // Half the box's 0.5 thickness, so its top lies at height 0, where the trees and the units
        // are placed.
        floor.Transform.Position = new Vector3(0, -0.25f, 0);
        floor.Add(new BoxVolume { Size = new Vector3(18, 0.5f, 12) });
        // Each spot stays inside the ground's half sizes of 9 and 6; a tree beyond them would
        // stand off the floor.
        foreach (var (x, z) in new[] { (-7f, 4f), (6.5f, 4.5f), (7, -3), (-6.5f, -4) })
        {
            var tree = Scenery.Pine(Palette.Pine).ToObject("Pine", ground);
            tree.Transform.Position = new Vector3(x, 0, z);
        }
        return ground;
    }

    /// <summary>
    /// A red shell over six legs, a dark head and glowing eyes, which the rig's clips bob as a whole.
    /// </summary>
    private static Rig BeetleLook()
    {
        var body = new Model()
            .Egg(Palette.Red.Darker(0.15f), 0.62f, 0.4f, 0.8f)
            .Glossy()
            .At(0, 0.42f, -0.05f)
            .Egg(Palette.Ink, 0.34f, 0.26f, 0.3f)
            .At(0, 0.36f, 0.68f)
            .GlowEyes(0.13f, 0.42f, 0.92f, 0.09f, Palette.Lamp);
        foreach (var side in new[] { -1f, 1f })
        {
            for (var pair = 0; pair < 3; pair++)
            {
                // Gives 0.4, 0 and -0.4 for the three pairs; each foot then lands 0.1 further
                // along z than its root.
                var z = 0.4f - (pair * 0.4f);
                body.Spike(
                    new Vector3(side * 0.4f, 0.35f, z),
                    new Vector3(side * 0.75f, 0, z + 0.1f),
                    0.06f,
                    Palette.Ink
                );
            }
        }
        return new() { Hip = Vector3.Zero, BodyModel = body };
    }

    private static MobCharacter Beetle()
    {
        var look = BeetleLook().Build("Look");
        var unit = Unit("Beetle", look, BeetleLayer, speed: 2.2f, health: 20);
        unit.Character.damage = 3;
        var senses = WarMinds.Senses(unit.Root, BeetleSensesLayer, radius: 4, height: 0.6f);
        var bite = MeleeWeapon(unit.Root, reach: 0.4f, cooldown: 1.2f);
        var mob = unit.Root.Add(new MobCharacter { threadDetector = senses });
        // The numbers are positions in the list handed to Mind below: 0 the mob, 1 the senses, 2
        // the navigation, 3 the bite. Reordering that list without changing them would point a
        // behaviour at the wrong component.
        var graph = new StateGraph("Beetle")
            .State("Dummy")
            .State("Wander")
            .Behaviour("Wander", new RandomWalkInsideArea { character = new(0) })
            .Hunt(
                calm: "Wander",
                seen: "Seen",
                inReach: "In range",
                (Senses: 1, Body: 2, Weapon: 3),
                followDistance: 0.3f
            );
        // The keys "Seen" and "In range" must match the names given to Hunt, since the graph knows
        // the senses and the bite's reach only by those strings.
        unit.Character.ai = WarMinds.Mind(
            unit.Root,
            graph,
            "Wander",
            "Dummy",
            [mob, senses, unit.Navigation, bite],
            numbers: [("Seen", senses)],
            flags: [("In range", bite)]
        );
        return mob;
    }

    /// <summary>
    /// The ranger, who strikes the beetles in reach by herself; her pocket is the drops' collector, and each coin it
    /// collects also counts in the progress, which the mission watches.
    /// </summary>
    public static Character AddRanger(LevelPlayer player)
    {
        // Her speed of 4 outruns a beetle's 2.2, and her damage of 10 is half a beetle's health of
        // 20.
        var unit = Unit("Ranger", Hero.Build(), RangerLayer, speed: 4, health: 100);
        unit.Character.damage = 10;
        var senses = WarMinds.Senses(unit.Root, RangerSensesLayer, radius: 1.5f, height: 0.6f);
        var sword = MeleeWeapon(unit.Root, reach: 0.6f, cooldown: 0.6f);
        // Walking is left to the keys, so the graph only switches between idling and striking.
        // Weapon 2 is the sword's position in the list given to Mind below, after the navigation
        // and the senses.
        var graph = new StateGraph("Ranger")
            .State("Dummy")
            .State("Idle")
            .State("Attack")
            .Transition("Idle", "Attack", When.On("In range"), fade: 0)
            .Transition("Attack", "Idle", When.Off(WarMinds.Attacking), fade: 0)
            .Strike("Attack", weapon: 2);
        unit.Character.ai = WarMinds.Mind(
            unit.Root,
            graph,
            "Idle",
            "Dummy",
            [unit.Navigation, senses, sword],
            numbers: [("Targets", senses)],
            flags: [("In range", sword)]
        );
        // The unit built above is only a template. From here on, work with this copy: what is
        // added to the template afterwards doesn't reach it. Its parent is the player's transform,
        // so it belongs to the level being played.
        var ranger = unit
            .Root.Instantiate(new Vector3(0, 0, -1), Quaternion.Identity, player.Transform)
            .Require<Character>();
        ranger.Revive(WarManagerComponent.Get(player));

        var purse = ranger.SceneObject.Add(new WalletComponent { itemSet = Loot });
        purse.EnsureInitialization(null);
        var pocket = ranger.SceneObject.Add(new Pocket { purse = purse });
        var drops = DropSystemComponent.Get(player)!;
        drops.SetCollector(pocket, 2.5f, null);
        // The mission hears a quantity that changes through the progress's own Add or indexer.
        var held = ((AGameContext)player.GameContext).BaseGameProgressValue.GetQuantityItemSet(Loot);
        // Adds the dropped amount, not one per pickup: a drop holding 2 coins raises the quantity
        // by 2. The same held object feeds the hud.
        drops.OnCollect += collected => held.Add(collected.dropItem.id, collected.dropCount);
        AddHud(player, held);
        return ranger;
    }

    /// <summary>The bounty's count at the top, a line when it is done, and the health bars over the units.</summary>
    private static void AddHud(LevelPlayer player, BaseGameProgress.QuantityItemSetData held)
    {
        var count = Counter(Icons.Gold);
        // The source is a function, so the label can read the present quantity whenever it asks,
        // not the one at the time the hud was built.
        count.Whole().Add(new FollowedCount { label = count, source = () => held[Coins] });
        var goal = Chip($"Gather {CoinsWanted} coins from the beetles", Palette.Night, 16);
        var done = Chip("Bounty complete!", Palette.Night, 18);
        done.Whole().SetActive(false);
        var top = Column(Row(count.Whole(), goal.Whole()).Gap(10), done.Whole()).Gap(8).At(Alignment.TopLeft, 16, -16);
        Scene.Add(Overlay("Hud", CanvasOrder.Hud, top));
        // A bounty done in an earlier play is done again at the level's start.
        foreach (var mission in player.AllComponentsOfType<ItemCountMissionComponent.Data>())
            mission.onComplete = mission.onCompleteImmediate = () => done.Whole().SetActive(true);

        // The image whose fill shrinks from the right as health falls. It is listed in the bar's
        // UIItem, which serves as the template for the units' bars.
        var fill = Cover(Palette.Danger, Chrome.BarFill).Stretch(2.5f).Set(image => image.Fill = FillMode.LeftToRight);
        var bar = Node("Bar", fill).On(Chrome.BarTrack(Palette.Night)).Size(60, 12);
        bar.Add(new UIItem { images = [fill] });
        var bars = Overlay("Health bars", CanvasOrder.Pages, bar);
        Scene.Add(bars);
        bars.Add(new HealthBarCanvas { uiCollection = { itemRes = bar.Get<UIItem>() } })
            .Start(new BaseComponent.InitArgs { player = player });
    }

    private sealed record UnitParts(SceneObject Root, BaseNavigationCharacter Navigation, Character Character);

    /// <summary>
    /// Builds a fighter's shared body as a template outside the scene. The layer given here is the
    /// one the other side's senses look for, and the agent's radius equals the body's, so a change
    /// to one calls for the other. Senses, weapon and mind are left to the caller.
    /// </summary>
    private static UnitParts Unit(string name, SceneObject look, int layer, float speed, float health)
    {
        var root = new SceneObject(name) { Layer = layer };
        var agent = new NavAgent
        {
            Radius = 0.4f,
            Speed = speed,
            AngularSpeed = 540,
            Acceleration = 20,
        };
        var character = WarUnitParts.Assemble(
            root,
            look,
            radius: 0.4f,
            height: 1.2f,
            agent,
            StateHash.Of(RigClips.Idle.Name),
            StateHash.Of(RigClips.Run.Name),
            WarUnitParts.Fighter(look, health, StateHash.Of(RigClips.Dead.Name), barHeight: 1.5f)
        );
        return new UnitParts(root, character.navigationModule, character);
    }

    /// <summary>
    /// The weapon sits on a child object of the unit. Both cooldowns passed in, 1.2 and 0.6, are
    /// longer than the half second of the attack animation.
    /// </summary>
    private static AIMeleeAttackComponent MeleeWeapon(SceneObject unit, float reach, float cooldown) =>
        new SceneObject("Weapon", unit).Add(
            new AIMeleeAttackComponent
            {
                attackRange = reach,
                continuousAttack = true,
                attackCooldown = cooldown,
                attackAnimation = AnimatorSplitter.TwoPhase(StateHash.Of(RigClips.Attack.Name), seconds: 0.5f),
            }
        );
}

/// <summary>The ranger's side of the drops: her purse, for what she picks up.</summary>
public sealed class Pocket : Component, IWalletOwner
{
    /// <summary>
    /// Has no usable default: set it when the component is made, as TryGet reads it without a
    /// check.
    /// </summary>
    public WalletComponent purse = null!;

    public bool TryGet(ItemSet set, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out WalletComponent? wallet)
    {
        // Sets are matched by name and not by reference, so another ItemSet instance named "Bog
        // loot" also finds the purse. Any other name yields null and false.
        wallet = purse.itemSet.Name == set.Name ? purse : null;
        return wallet is not null;
    }
}

/// <summary>Walks a war character by the arrow keys, in world directions.</summary>
public sealed class RangerKeys : Component
{
    protected override void Tick()
    {
        // Starts afresh each tick, and opposite keys cancel: Left and Right together leave X at 0.
        var direction = Vector3.Zero;
        if (Input.IsKeyHeld(Key.Left))
            direction.X--;
        if (Input.IsKeyHeld(Key.Right))
            direction.X++;
        if (Input.IsKeyHeld(Key.Up))
            direction.Z++;
        if (Input.IsKeyHeld(Key.Down))
            direction.Z--;
        // Normalising keeps diagonals from being faster: Right and Up give (1, 0, 1), sent as
        // about (0.71, 0, 0.71). The move module must be on the same object as this component.
        Get<NavMeshMoveModule>()!.SetWorldInput(direction.Normalized);
    }
}
