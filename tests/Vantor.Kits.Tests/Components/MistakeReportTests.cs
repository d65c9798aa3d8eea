using Vantor.AnimatorAI;
using Vantor.Art;
using Vantor.BasicRunner;
using Vantor.Core.Components;
using Vantor.IdleGame;
using Vantor.Kits.Demos;
using Vantor.Kits.Demos.Runner;
using Vantor.Kits.Tests.Idle;
using Vantor.MobSystem;
using Vantor.RoadGenerator;
using Vantor.ShooterRunner;
using Vantor.ShooterRunner.Gate;
using Vantor.VuvorIdovudEveze.MissionFlow;
using Vantor.VuvorIdovudEveze.RoadGenerator;
using Vantor.War;

namespace Vantor.Kits.Tests;

/// <summary>
/// The first mistakes a studio makes with a level: each is named in one log line that says what lacks what, the level
/// plays on where it can, and nothing repeats however many frames ask again.
/// </summary>
public sealed class MistakeReportTests : EngineTest
{
    public static TheoryData<string> Mistakes =>
        [
            "no game context",
            "a context with no menus",
            "a context whose menus hold no menu manager",
            "no character controller",
            "runner wired to nothing",
            "road with no floor",
            "gate with no type",
            "reveal gate of a board health below none",
            "wire to a missing component",
            "no animation",
            "unknown clip",
            "no main camera",
            "default collider shape",
            "upgrader with no unit",
            "popup opener with no popup",
            "AI variable of another kind",
            "unit template with no unit",
            "unit with no animator",
            "mob spawner with nothing to spawn",
            "item-count mission with no item",
            "level flow with no level set",
            "end row of fewer than no blocks",
            "end row of a score of no number",
            "end row of a distance of no number",
            "end row of more blocks than a row holds",
            "end sequence with no data",
            "shuttle with no body",
            "shuttle with no period",
            "shuttle whose period and end turn to no number",
            "unit rank past its tree",
            "unit revealed by a rank of its own",
            "band with no springs and no numbers",
            "keyboard driver with no player",
            "end sequence with no lines",
            "timer with no times",
            "rig data with an empty modifier",
            "level flow with no main menu and no HUD",
            "level flow whose loader is no level loader",
            "level flow with an empty level set",
            "level data of a world with no levels list",
            "two game contexts on one save",
            "gate with no behaviour",
            "unit with no ranks",
            "unit rank of no cost",
            "unit rank of a price below zero",
            "unit rank of a state its animator lacks",
            "challenge of a time below none",
            "band whose setting is changed to none",
            "rig data whose distance turns to no number",
            "rig data whose distance turns behind the plane",
            "rig data whose distance lies a world away",
            "keyboard driver in no character's list",
            "runner's camera wired to no camera",
            "road camera wired to no runner",
            "rig data whose follow force turns to no number",
            "rig data whose most depth is below none",
            "rig data whose movement rate turns to no number",
            "rig data whose height offset turns infinite",
            "rig data whose air offset lies a world away",
            "rig data whose movement rate lies a world away",
            "jump of a speed that is no number",
            "bag layer below the first",
            "two bags of other sizes under one key",
            "two catalogues left unnamed",
            "two one-of-each catalogues of one name",
            "two persistent wallets under one key",
            "two mission flows left unnamed",
            "challenge level of no name, windows or thresholds",
            "challenge data of no levels",
            "challenge level of overlapping windows",
            "item set of two items of one name",
            "item set of an item of no name",
            "item set of a default item it lacks",
            "item set of no list",
            "war unit of a hit below none, no speed and no health",
            "item set of a default level or a most below none",
            "timer of times out of order",
            "timer of a time below none",
            "timer and number node given what they cannot hold by wires",
            "list and vector node given what they cannot hold by wires",
            "operator and comparator of a mode of no name",
            "score brought to no number by wires",
            "spring joint with nothing joined",
            "item-count mission of a count of none",
            "item-count mission over a one-of-each set",
            "item-count mission over a flow of no list",
            "hand laid out over a time that is no number",
            "walk of a speed that is no number",
            "wallet given another set once it counts",
            "air jumps of a count below none",
            "decoy of no health, no time, an attack below none and no brain",
            "wallet given another save suffix once it counts",
            "wallet turned run-only once it counts",
            "level of two navigation meshes",
            "level of two challenges",
            "bag given another save key once it read its cells",
        ];

    [Theory]
    [MemberData(nameof(Mistakes))]
    public void AMistakeIsNamedOnceAndTheLevelPlaysOn(string mistake)
    {
        var (setUp, named) = Case(mistake);
        // The platformer's tree brings its own camera.
        if (mistake is not ("no main camera" or "no animation"))
            LevelStage.EnsureCamera();
        var again = setUp();
        for (var frame = 0; frame < 60; frame++)
        {
            again?.Invoke();
            Step();
        }

        var lines = Logged
            .Where(entry => entry.Level >= LogLevel.Warning && named.All(entry.Message.Contains))
            .ToList();
        Assert.True(lines.Count == 1, $"Wanted one line naming {string.Join(", ", named)}; got:\n{Report()}");
        Assert.DoesNotContain(Logged, entry => entry.Exception is not null);
        if (lines[0].Level == LogLevel.Error)
            ExpectError(named[0]);
        foreach (var other in _alsoNamed)
        {
            var line = Assert.Single(
                Logged,
                entry => entry.Level >= LogLevel.Warning && other.All(entry.Message.Contains)
            );
            if (line.Level == LogLevel.Error)
                ExpectError(other[0]);
        }
    }

    [Fact]
    public void TheBuilderRefusesAWireToAComponentTheLevelLacks()
    {
        var builder = new LevelBuilder();
        var number = builder.Add(new NumberComponent(), new NumberComponent.Data());
        builder.Wire(number, NumberComponent.Outputs.Value, 42, NumberComponent.Inputs.Set);

        var refusal = Assert.Throws<InvalidOperationException>(() => builder.Build("Wired"));
        Assert.Contains("component 0 (NumberComponent)", refusal.Message);
        Assert.Contains("component 42, which the level lacks", refusal.Message);
    }

    [Fact]
    public void ASecondContextOnTheFirstsSaveWritesNothingOverIt()
    {
        var first = LevelStage.EnsureContext();
        Step(3);
        var second = Scene
            .Spawn("Second context")
            .Add<GameContext>(context =>
                context.menuManagerRes = AssetLink.To(
                    new SceneObject("Menus").Add(new Vantor.UI.MenuManager()).SceneObject
                )
            );
        Step(5);
        ExpectError("The game contexts");
        first.SaveInt("coins", 40);
        Step(5);
        second.SaveInt("coins", 0);
        second.SaveInt("second", 7);
        Step(5);

        Restart();
        var again = LevelStage.EnsureContext();
        Step(5);
        Assert.Equal(40, again.BaseGameProgressValue.GetInt("coins", -1));
        Assert.Equal(-1, again.BaseGameProgressValue.GetInt("second", -1));
    }

    private static (Func<Action?> SetUp, string[] Named) Unit(Action<AnimationBasedUnit> mistake, string named) =>
        (
            () =>
            {
                var level = new IdleLevel();
                level.AddUnit(IUnit.UpgradeStyle.Stop, decorate: unit => mistake(unit.Get<AnimationBasedUnit>()!));
                level.Play();
                return null;
            },
            ["Unit", named]
        );

    // Challenge data of these levels, rebuilt every frame as a load would; each fault is named once however often.
    private (Func<Action?> SetUp, string[] Named) Challenges(
        Vantor.VuvorIdovudEveze.UI.ChallengeSystem.ChallengeData.Level[] levels,
        string[] named,
        params string[][] others
    ) =>
        (
            () =>
            {
                var data = new Vantor.VuvorIdovudEveze.UI.ChallengeSystem.ChallengeData
                {
                    Name = "Weekly",
                    levels = levels,
                };
                foreach (var line in others)
                    _alsoNamed.Add(line);
                return data.UpdateInternalStructure;
            },
            named
        );

    // A wallet over a set of items of these names.
    private static (Func<Action?> SetUp, string[] Named) Named(string[] names, string[] named) =>
        (
            () =>
            {
                var context = (AGameContext)LevelStage.EnsureContext();
                var set = new ItemSet { Name = "Purse", stackable = true };
                foreach (var name in names)
                    set.items.AddElement(new ItemSet.Item { name = name });
                var wallet = Scene.Spawn("Purse").Add(new WalletComponent { itemSet = set });
                wallet.EnsureInitialization(context);
                return () => wallet.GetAmount(0);
            },
            named
        );

    // Further lines a case names besides its first, each to be there once.
    private readonly List<string[]> _alsoNamed = [];

    /// <summary>Sets a mistake up, and gives what to do again every frame, and the words its line must hold.</summary>
    private (Func<Action?> SetUp, string[] Named) Case(string mistake) =>
        mistake switch
        {
            "no game context" => (
                () =>
                {
                    RunnerDemo.Create().Level().PlayLevel();
                    return null;
                },
                ["basic runner's game component", "no game context", "Runner"]
            ),
            "a context with no menus" => (
                () =>
                {
                    Scene.Spawn("Bare context").Add<GameContext>();
                    return null;
                },
                ["Bare context", "no menuManagerRes", "plain menu manager"]
            ),
            "a context whose menus hold no menu manager" => (
                () =>
                {
                    Scene
                        .Spawn("Game")
                        .Add<GameContext>(context =>
                            context.menuManagerRes = AssetLink.To(new SceneObject("Not menus"))
                        );
                    return null;
                },
                ["Game: the GameContext's menuManagerRes", "holds no MenuManager, so no menu opens"]
            ),
            "no character controller" => (
                () =>
                {
                    RunnerDemo.StartContext();
                    var demo = RunnerDemo.Create();
                    var spawner = demo.Design<RoadElementTemplateSpawnerComponent.Data>(demo.Runner);
                    ((RunnerController)spawner.res!).moveModule.controller = null;
                    demo.Level().PlayLevel();
                    return null;
                },
                ["RunnerController", "moveModule.controller", "CharacterController3D"]
            ),
            "runner wired to nothing" => (
                () =>
                {
                    RunnerDemo.StartContext();
                    var builder = new LevelBuilder();
                    builder.Add(new GameComponentBasicRunner(), new GameComponentBasicRunner.Data());
                    builder.Build<BaseLevel>("Unwired").PlayLevel();
                    return null;
                },
                ["Unwired", "output 0 (Runner) is wired to nothing", "TemplateSpawnerComponent.Inputs.Transform"]
            ),
            "runner's camera wired to no camera" => (
                () =>
                {
                    RunnerDemo.StartContext();
                    var builder = new LevelBuilder();
                    var game = builder.Add(new GameComponentBasicRunner(), new GameComponentBasicRunner.Data());
                    // Something of the level, but no road camera: a number there is refused as the level is built.
                    var crate = builder.Add(
                        new TemplateSpawnerComponent(),
                        new TemplateSpawnerComponent.Data { res = new SceneObject("Crate").Transform }
                    );
                    builder.Wire(
                        game,
                        GameComponentBasicRunner.Outputs.Camera,
                        crate,
                        TemplateSpawnerComponent.Inputs.Transform
                    );
                    builder.Build<BaseLevel>("Lensless").PlayLevel();
                    return null;
                },
                ["Lensless", "output 1 (Camera) leads to no road camera", "RoadCameraComponent.Data.Inputs.This"]
            ),
            "road camera wired to no runner" => (
                () =>
                {
                    var builder = new LevelBuilder();
                    builder.Add(
                        new RoadCameraComponent(),
                        new RoadCameraComponent.Data { activateOnStart = true, priority = 1 }
                    );
                    builder.Build<BaseLevel>("Unwatched").PlayLevel();
                    return null;
                },
                ["Unwatched", "output 0 (Runner) is wired to nothing, so the camera follows no one"]
            ),
            "road with no floor" => (
                () =>
                {
                    RunnerDemo.StartContext();
                    var builder = new LevelBuilder();
                    var slab = new Model().Box(6, 0.3f, 20, Palette.Parchment).ToObject("Bare slab");
                    var road = builder.Add(
                        new RoadGeneratorComponent(),
                        new RoadGeneratorComponent.Data
                        {
                            templateReferences = [new() { res = slab.Require<MeshRenderer>() }],
                            items = [new() { id = 0 }],
                        }
                    );
                    var game = builder.Add(
                        new GameComponentBasicRunner(),
                        new GameComponentBasicRunner.Data { controlTemplate = RunnerProps.SwipeArea() }
                    );
                    var runner = builder.Add(
                        new RoadElementTemplateSpawnerComponent(),
                        new RoadElementTemplateSpawnerComponent.Data
                        {
                            res = RunnerProps.Runner(RunnerProps.Bullet()),
                            roadElementData = new RoadElementData { roadGenerator = road, percentage = 0.1f },
                        }
                    );
                    builder.Wire(
                        game,
                        GameComponentBasicRunner.Outputs.Runner,
                        runner,
                        TemplateSpawnerComponent.Inputs.Transform
                    );
                    builder.Build<BaseLevel>("Floorless").PlayLevel();
                    // Long enough to fall the distance that is told, from a standing start.
                    Run(3);
                    return null;
                },
                ["Floorless/", "Runner", "fell 10 m below its road", "collider"]
            ),
            "gate with no behaviour" => (
                () =>
                {
                    RunnerDemo.StartContext();
                    var demo = RunnerDemo.Create();
                    demo.Design<GateComponent.Data>(demo.Gates[0]).gateRes = new SceneObject("Bare arch").Transform;
                    demo.Level().PlayLevel();
                    return null;
                },
                ["Level 'Runner'", "Bare arch has no AGate", "passing it changes nothing"]
            ),
            "reveal gate of a board health below none" => (
                () =>
                {
                    RunnerDemo.StartContext();
                    var demo = RunnerDemo.Create();
                    demo.Design<GateComponent.Data>(demo.Gates[2]).gateData.revealGateHealth = -10;
                    demo.Level().PlayLevel();
                    return null;
                },
                ["Level 'Runner'", "Reveal gate has a revealGateHealth of -10", "it keeps the board's own"]
            ),
            "gate with no type" => (
                () =>
                {
                    RunnerDemo.StartContext();
                    var demo = RunnerDemo.Create();
                    demo.Design<GateComponent.Data>(demo.Gates[0]).gateData.gateType = null;
                    demo.Level().PlayLevel();
                    return null;
                },
                ["Level 'Runner'", "Plain gate", "no gateData.gateType"]
            ),
            "wire to a missing component" => (
                () =>
                {
                    // A stored level can hold a wire that the builder would refuse.
                    var data = new NumberComponent.Data { Connections = new LogicConnections() };
                    data.Connections.AddConnection(
                        new LogicConnection(NumberComponent.Inputs.Set, NumberComponent.Outputs.Value, 42)
                    );
                    var builder = new LevelBuilder();
                    builder.Add(new NumberComponent(), data);
                    var player = builder.Build("Wired").PlayLevel();
                    return () =>
                    {
                        if (player.IsLevelStarted)
                            player.RootComponents[0].HandleInput(null, NumberComponent.Inputs.Increment, null);
                    };
                },
                ["Level 'Wired'", "component 0 (NumberComponent)", "component 42, which the level lacks", "plays on"]
            ),
            "no animation" => (
                () =>
                {
                    var demo = PlatformerDemo.Create();
                    demo.Slime.Animation = null!;
                    Scene.Add(demo.Root);
                    demo.Play();
                    return null;
                },
                ["Slime", "Character2D has no animation"]
            ),
            "unknown clip" => (
                () =>
                {
                    var holder = Scene.Spawn("Swordsman");
                    var clip = new MotionClip("Swing", 0.3f);
                    var animator = holder.Add(new Animator { Graph = new StateGraph("Moves", clip) });
                    var adapter = holder.Add(
                        new AnimatorAdapter
                        {
                            animator = animator,
                            animations = [new AnimatorAdapter.AnimationDefinition { clip = clip }],
                        }
                    );
                    return () => adapter.PlayAnimation(9, loop: false, crossFadeTime: 0);
                },
                ["Swordsman", "animation 9", "from 0 to 0"]
            ),
            "no main camera" => (
                () =>
                {
                    new LevelBuilder().Build("Unseen").PlayLevel();
                    return null;
                },
                ["Unseen", "no main camera"]
            ),
            "default collider shape" => (
                () =>
                {
                    var builder = new LevelBuilder();
                    builder.Add(new Collider3DComponent(), new Collider3DComponent.Data());
                    builder.Build("Shapeless").PlayLevel();
                    return null;
                },
                ["Shapeless", "Collider3DComponent", "0 of the 2 points"]
            ),
            "shuttle with no body" => (
                () =>
                {
                    Scene.Spawn("Loose plank").Add(new Vantor.Platformer.Shuttle { to = Vector2.One });
                    return null;
                },
                ["Loose plank", "Shuttle has no body"]
            ),
            "shuttle whose period and end turn to no number" => (
                () =>
                {
                    var plank = Scene.Spawn("Drifting plank");
                    var shuttle = plank.Add(
                        new Vantor.Platformer.Shuttle
                        {
                            body = plank.Add<Body2D>(b => b.Kind = BodyKind.Kinematic),
                            to = Vector2.One,
                        }
                    );
                    _alsoNamed.Add(["Drifting plank: the Shuttle's to is (NaN, 0, 0)"]);
                    var frame = 0;
                    // Changed once it has begun carrying, and kept so.
                    return () =>
                    {
                        if (++frame == 3)
                            (shuttle.period, shuttle.to) = (0, new Vector2(float.NaN, 0));
                        Assert.True(float.IsFinite(shuttle.body!.Position.X));
                    };
                },
                ["Drifting plank: the Shuttle's period is 0, where it takes a finite number above 0; it uses 4"]
            ),
            "shuttle with no period" => (
                () =>
                {
                    var plank = Scene.Spawn("Still plank");
                    plank.Add(new Vantor.Platformer.Shuttle { body = plank.Add<Body2D>(), period = 0 });
                    return null;
                },
                ["Still plank", "period is 0"]
            ),
            "upgrader with no unit" => (
                () =>
                {
                    var level = new IdleLevel();
                    level.AddUnit(IUnit.UpgradeStyle.Stop, decorate: unit => Plate(unit).Add<OnStandUnitUpgrader>());
                    level.Play();
                    return null;
                },
                ["Unit/Plate", "OnStandUnitUpgrader has no unit", "contextOwner is unset"]
            ),
            "popup opener with no popup" => (
                () =>
                {
                    var level = new IdleLevel();
                    level.AddUnit(
                        IUnit.UpgradeStyle.Stop,
                        decorate: unit =>
                            Plate(unit).Add(new PopupOpener { contextOwner = unit.Get<AnimationBasedUnit>() })
                    );
                    level.Play();
                    return null;
                },
                ["Unit/Plate", "PopupOpener has no popup", "reference.menuRes"]
            ),
            "AI variable of another kind" => (
                () =>
                {
                    // The attack's detector is variable 1 by default; here that is the attack itself.
                    var mind = Scene.Spawn("Sentry");
                    var attack = mind.Add(new AIMeleeAttackComponent());
                    var ai = mind.Add(new StateAI { componentVariables = [attack, attack] });
                    return () => attack.detector.Init(ai);
                },
                ["Sentry", "variable 1 is the AIMeleeAttackComponent", "ITargetSelector<AICharacterDetector.Ref>"]
            ),
            "unit template with no unit" => (
                () =>
                {
                    var level = new IdleLevel();
                    level.Add(
                        new UnitSpawnerComponent(),
                        new UnitSpawnerComponent.Data { res = new SceneObject("Shed").Transform }
                    );
                    level.Play();
                    return null;
                },
                ["Level 'Idle'", "places Shed, which has no IUnit", "on its root"]
            ),
            "unit with no animator" => (
                () =>
                {
                    var level = new IdleLevel();
                    level.AddUnit(
                        IUnit.UpgradeStyle.Stop,
                        decorate: unit => unit.Get<AnimationBasedUnit>()!.animator = null!
                    );
                    level.Play();
                    return null;
                },
                ["Unit", "AnimationBasedUnit has no animator"]
            ),
            "mob spawner with nothing to spawn" => (
                () =>
                {
                    var builder = new LevelBuilder();
                    builder.Add(new MobSpawnerComponent(), new MobSpawnerComponent.Data { maxCount = 3 });
                    builder.Build("Empty meadow").PlayLevel();
                    return null;
                },
                [
                    "Level 'Empty meadow'",
                    "no characterTemplate and no MobSystemComponent",
                    "no NavMeshComponent",
                    "spawns no mobs",
                ]
            ),
            "item-count mission with no item" => (
                () =>
                {
                    LevelStage.EnsureContext();
                    var builder = new LevelBuilder();
                    builder.Add(new ItemCountMissionComponent(), new ItemCountMissionComponent.Data { count = -5 });
                    builder.Build<BaseLevel>("Missionless").PlayLevel();
                    return null;
                },
                ["Level 'Missionless'", "ItemCountMissionComponent has no item", "item.set is unset"]
            ),
            "level flow with no level set" => (
                () =>
                {
                    var menus = new SceneObject("Menus").Add(new VuvorIdovudEveze.UI.MenuManager());
                    Scene
                        .Spawn("Flow context")
                        .Add<GameContext>(made => made.menuManagerRes = AssetLink.To(menus.SceneObject));
                    return null;
                },
                ["Flow context", "no levelData", "no level opens"]
            ),
            "end row of fewer than no blocks"
            or "end sequence with no data"
            or "end row of a score of no number"
            or "end row of a distance of no number"
            or "end row of more blocks than a row holds" => (
                () =>
                {
                    RunnerDemo.StartContext();
                    var demo = RunnerDemo.Create();
                    var finish = demo.Design<RunnerEndSequenceComponent.Data>(demo.Finish);
                    if (mistake == "end sequence with no data")
                        finish.sequenceData = null;
                    else if (mistake == "end row of a score of no number")
                        finish.sequenceData!.lines[0].score = float.NaN;
                    else if (mistake == "end row of a distance of no number")
                        finish.sequenceData!.lines[1].forwardDistance = float.PositiveInfinity;
                    else if (mistake == "end row of more blocks than a row holds")
                        finish.sequenceData!.lines[0].count = 200_000;
                    else
                        finish.sequenceData!.lines[1].count = -2;
                    demo.Level().PlayLevel();
                    return null;
                },
                mistake switch
                {
                    "end sequence with no data" =>
                    [
                        "Level 'Runner'",
                        "RunnerEndSequenceComponent has no sequenceData",
                        "no block of it ends",
                    ],
                    "end row of a score of no number" =>
                    [
                        "Level 'Runner'",
                        "row 0 of the RunnerEndSequenceComponent",
                        "has score NaN, which is no number a block pays; it is laid out empty",
                    ],
                    "end row of a distance of no number" =>
                    [
                        "Level 'Runner'",
                        "row 1 of the RunnerEndSequenceComponent",
                        "has forwardDistance Infinity, which is no distance; it is laid out empty",
                    ],
                    "end row of more blocks than a row holds" =>
                    [
                        "Level 'Runner'",
                        "row 0 of the RunnerEndSequenceComponent",
                        "has count 200000, and a row holds at most 100 blocks; it is laid out empty",
                    ],
                    _ => ["Level 'Runner'", "row 1 of the RunnerEndSequenceComponent", "has count -2"],
                }
            ),
            "unit with no ranks" => Unit(unit => unit.ranks = [], "AnimationBasedUnit has no ranks"),
            "unit rank of no cost" => Unit(unit => unit.ranks[1].cost = null!, "rank 1 has no cost (cost is null)"),
            "unit rank of a price below zero" => Unit(
                unit =>
                {
                    var cost = new ItemCluster();
                    cost.Add(0, 30);
                    // As a stored level may hold it, past the call that refuses it.
                    var items = cost.Items;
                    items[0] = new ItemCluster.ItemContent(0, -30);
                    unit.ranks[2].cost = cost;
                },
                "rank 2 costs -30 of item 0; a price below zero is refused"
            ),
            "unit rank of a state its animator lacks" => Unit(
                unit => unit.ranks[0].animationState = StateHash.Of("Glow"),
                $"animator has no state {StateHash.Of("Glow")}, which a rank shows"
            ),
            "band whose setting is changed to none" => (
                () =>
                {
                    var band = Scene.Spawn("Late band").Add<Vantor.Effects.ElasticBand>();
                    band.setting = band.setting with { numberOfSpring = 0, springConstant = float.NaN };
                    return null;
                },
                [
                    "Late band: the ElasticBand's setting was changed to one that builds no band",
                    "numberOfSpring is 0",
                    "springConstant is NaN",
                ]
            ),
            "keyboard driver in no character's list" => (
                () =>
                {
                    Scene.Spawn("Loose keys").Add<Vantor.Platformer.Character.KeyboardDriver>();
                    return null;
                },
                ["Loose keys: the KeyboardDriver is in no character's control module list", "ControlModuleList"]
            ),
            "rig data whose distance turns to no number"
            or "rig data whose distance turns behind the plane"
            or "rig data whose distance lies a world away" => (
                () =>
                {
                    var rig = Scene.Spawn("Far rig");
                    new SceneObject("Lens", rig).Add<Camera>();
                    var data = new Vantor.Platformer.Side2DCameraData();
                    rig.Add<Vantor.Platformer.Side2DCamera>(side =>
                    {
                        side.Data = data;
                        side.Target = Scene.Spawn("Hero").Transform;
                    });
                    data.zOffset =
                        mistake.EndsWith("number") ? float.NaN
                        : mistake.EndsWith("away") ? 1e30f
                        : -10;
                    return () => Assert.InRange(rig.Transform.Position.Z, -100, 0);
                },
                mistake.EndsWith("number")
                    ? ["Far rig: the Side2DCamera's data has a zOffset of NaN, which is no distance"]
                : mistake.EndsWith("away")
                    ?
                    [
                        "Far rig: the Side2DCamera's data has a zOffset of 1E+30, more than 100000 from the play plane, "
                            + "where a float keeps less than a centimetre; the rig stands 15 in front of the play plane.",
                    ]
                :
                [
                    "Far rig: the Side2DCamera's data has a zOffset of -10, which puts the rig on or behind the play "
                        + "plane, where its lens sees none of it; the rig stands 15 in front of the play plane.",
                ]
            ),
            "rig data whose follow force turns to no number" or "rig data whose most depth is below none" => (
                () =>
                {
                    var rig = Scene.Spawn("Slack rig");
                    new SceneObject("Lens", rig).Add<Camera>();
                    var data = new Vantor.Platformer.Side2DCameraData();
                    rig.Add<Vantor.Platformer.Side2DCamera>(side =>
                    {
                        side.Data = data;
                        side.Target = Scene.Spawn("Hero").Transform;
                    });
                    if (mistake.Contains("depth"))
                        data.maxZOffset = -5;
                    else
                        data.followForce = new Vector3(float.NaN, 10, 10);
                    return null;
                },
                mistake.Contains("depth")
                    ? ["Slack rig: the Side2DCamera's data's maxZOffset is -5", "it uses 25"]
                    :
                    [
                        "Slack rig: the Side2DCamera's data's followForce is (NaN, 10, 10)",
                        "a finite number of 0 or more; it uses (10, 10, 10)",
                    ]
            ),
            "rig data whose movement rate turns to no number"
            or "rig data whose height offset turns infinite"
            or "rig data whose air offset lies a world away"
            or "rig data whose movement rate lies a world away" => (
                () =>
                {
                    var rig = Scene.Spawn("Loose rig");
                    new SceneObject("Lens", rig).Add<Camera>();
                    var data = new Vantor.Platformer.Side2DCameraData();
                    var hero = Scene.Spawn("Hero").Transform;
                    rig.Add<Vantor.Platformer.Side2DCamera>(side =>
                    {
                        side.Data = data;
                        side.Target = hero;
                    });
                    if (mistake.Contains("rate"))
                        data.movementRate = mistake.Contains("world") ? new Vector2(1, 1e30f) : new(float.NaN);
                    else if (mistake.Contains("world"))
                        data.verticalOffsetAir = 1e30f;
                    else
                        data.verticalOffsetAir = float.PositiveInfinity;
                    return () =>
                    {
                        hero.Position += new Vector3(0.1f, 0, 0);
                        Assert.True(float.IsFinite(rig.Transform.Position.X), $"{rig.Transform.Position}");
                        Assert.InRange(rig.Transform.Position.Y, -100, 100);
                    };
                },
                mistake.Contains("rate")
                    ?
                    [
                        $"Loose rig: the Side2DCamera's data's movementRate is {(mistake.Contains("world") ? "(1, 1E+30), where it takes finite numbers from -100 to 100" : "(NaN, NaN)")}",
                        "it uses (1, 1)",
                    ]
                : mistake.Contains("world")
                    ?
                    [
                        "Loose rig: the Side2DCamera's data's verticalOffsetAir is 1E+30, where it takes a finite number from -100 to 100",
                        "it uses 0 until",
                    ]
                : ["Loose rig: the Side2DCamera's data's verticalOffsetAir is Infinity", "it uses 0"]
            ),
            "jump of a speed that is no number" => (
                () =>
                {
                    var demo = PlatformerDemo.Create();
                    demo.Hero.SceneObject.Require<Vantor.Platformer.Character.Side2DJump>().jumpStartVelocity =
                        float.NaN;
                    Scene.Add(demo.Root);
                    demo.Play();
                    Input.Post(InputEvent.KeyDown(Key.Space));
                    return null;
                },
                ["Hero", "the Side2DJump's jumpStartVelocity is NaN", "it uses 6"]
            ),
            "air jumps of a count below none" => (
                () =>
                {
                    var demo = PlatformerDemo.Create();
                    demo.Hero.SceneObject.Require<Vantor.Platformer.Character.Side2DJump>().airJumpCount = -1;
                    Scene.Add(demo.Root);
                    demo.Play();
                    var held = false;
                    // Pressed again and again: on the ground it jumps, and in the air it asks for an air jump.
                    return () =>
                        Input.Post((held = !held) ? InputEvent.KeyDown(Key.Space) : InputEvent.KeyUp(Key.Space));
                },
                ["Hero", "the Side2DJump's airJumpCount is -1, where it takes a count of 0 or more; it uses 0"]
            ),
            "decoy of no health, no time, an attack below none and no brain" => (
                () =>
                {
                    var demo = PlatformerDemo.Create();
                    (demo.Decoy.defansMultiplayer, demo.Decoy.duration) = (0, float.NaN);
                    (demo.Decoy.attackMultiplayer, demo.Decoy.aiControlModuleIndex) = (-1, 7);
                    Scene.Add(demo.Root);
                    demo.Play();
                    foreach (
                        var line in (string[])
                            ["duration NaN", "attackMultiplayer -1, where it takes a finite number of 0 or more"]
                    )
                        _alsoNamed.Add([$"Hero: the decoy data 'Decoy cast' has {line}"]);
                    _alsoNamed.Add(["has aiControlModuleIndex 7, but the character's control modules are 0 to 1"]);
                    // Cast again and again, each cast making its module afresh.
                    return () => demo.Hero.TrySetCurrentState(demo.Decoy, PlatformerDemo.DecoyAction, out _);
                },
                [
                    "Hero: the decoy data 'Decoy cast' has defansMultiplayer 0, where it takes a finite number above 0; "
                        + "it uses 1",
                ]
            ),
            "bag layer below the first" => (
                () =>
                {
                    var bag = new Vantor.BagInventory.BagScheme
                    {
                        size = new(2, 1),
                        slotLayers = [1, -1],
                        slotProgressSaveKey = "satchel",
                        content = new() { set = new ItemSet { Name = "Satchel items" } },
                    };
                    bag.EnsureInit(LevelStage.EnsureContext());
                    Assert.Equal(Vantor.BagInventory.BagScheme.SlotState.Unlocked, bag.GetSlotState(1));
                    return null;
                },
                [
                    "The bag \"satchel\" (of set 'Satchel items') has slotLayers[1] of -1",
                    "its cells below it are in layer 0",
                ]
            ),
            "two bags of other sizes under one key" => (
                () =>
                {
                    var context = LevelStage.EnsureContext();
                    foreach (var (columns, rows) in new[] { (2, 2), (2, 2), (4, 4) })
                    {
                        var bag = new Vantor.BagInventory.BagScheme
                        {
                            size = new(columns, rows),
                            slotProgressSaveKey = "pack",
                            content = new() { set = new ItemSet { Name = $"Pack items {columns}" } },
                        };
                        bag.EnsureInit(context);
                    }
                    return null;
                },
                [
                    "The bag \"pack\" (of set 'Pack items 4') of 4 x 4 keeps its cells under the key of a bag of 2 x 2",
                    "a slotProgressSaveKey of its own",
                ]
            ),
            "two catalogues left unnamed" => (
                () =>
                {
                    var progress = LevelStage.EnsureContext().BaseGameProgressValue;
                    var (coins, gems) = (new ItemSet { stackable = true }, new ItemSet { stackable = true });
                    coins.items.AddElement(new ItemSet.Item { name = "Coin" });
                    gems.items.AddElement(new ItemSet.Item { name = "Gem" });
                    progress.GetQuantityItemSet(coins).AddItem(0, 50);
                    return () => progress.GetQuantityItemSet(gems);
                },
                [
                    "Item sets '' (its items are 0 (Coin)) and '' (its items are 0 (Gem)) both keep their items in the "
                        + "save under the key '', so each reads and writes the other's as its own",
                ]
            ),
            "two one-of-each catalogues of one name" => (
                () =>
                {
                    var progress = LevelStage.EnsureContext().BaseGameProgressValue;
                    var (caps, crowns) = (new ItemSet { Name = "Hats" }, new ItemSet { Name = "Hats" });
                    caps.items.AddElement(new ItemSet.Item { name = "Cap" });
                    crowns.items.AddElement(new ItemSet.Item { name = "Crown" });
                    progress.GetItemSet(caps).AddItem(0);
                    return () => progress.GetItemSet(crowns);
                },
                [
                    "Item sets 'Hats' (its items are 0 (Cap)) and 'Hats' (its items are 0 (Crown)) both keep",
                    "give each catalogue a Name of its own",
                ]
            ),
            "two persistent wallets under one key" => (
                () =>
                {
                    var context = (AGameContext)LevelStage.EnsureContext();
                    var coins = new ItemSet { Name = "Farm coins", stackable = true };
                    coins.items.AddElement(new ItemSet.Item { name = "Coin" });
                    WalletComponent Purse(string name, string suffix = "") =>
                        WalletComponent.Create(context, Scene.Spawn(name), coins, true, suffix);
                    var (farmer, cart) = (Purse("Farmer"), Purse("Cart"));
                    Purse("Barn", "_barn");
                    // One that takes the key once they are gone is no clash.
                    farmer.SceneObject.Destroy();
                    cart.SceneObject.Destroy();
                    Step();
                    Purse("Next farmer").Add(0, 1);
                    return null;
                },
                [
                    "The wallets on Farmer and Cart both keep their counts in the save under the key 'Farm coins', so "
                        + "each change of one wipes out the other's at the next start",
                ]
            ),
            "two mission flows left unnamed" => (
                () =>
                {
                    var context = (AGameContext)LevelStage.EnsureContext();
                    MissionFlow Flow(string mission)
                    {
                        var flow = new MissionFlow();
                        flow.missions.AddElement(new MissionFlow.MissionConf { name = mission });
                        return flow;
                    }
                    var (first, second) = (Flow("Harvest"), Flow("Sow"));
                    new MissionFlow.Mission(first, 0).GetState(context);
                    // The first is named as it is first read; the second, finding the first's states, says they share.
                    _alsoNamed.Add(["Mission flow '' (missions 0 (Harvest)) has no Name"]);
                    return () => new MissionFlow.Mission(second, 0).GetState(context);
                },
                [
                    "Mission flows '' (missions 0 (Harvest)) and '' (missions 0 (Sow)) both keep their missions' states "
                        + "under the key 'mss_fl_', so each would read and finish the other's missions as its own; the "
                        + "first keeps its states there, and the second for this run only",
                ]
            ),
            "challenge level of no name, windows or thresholds" => Challenges(
                [
                    new()
                    {
                        name = null!,
                        intervals = [new() { duration = 60 }],
                        scores = [],
                    },
                    new()
                    {
                        name = "Dawn",
                        intervals = null!,
                        scores = [],
                    },
                    new()
                    {
                        name = "Dusk",
                        intervals = [new() { duration = 60 }],
                        scores = null!,
                    },
                ],
                ["level 0 ('')", "it has no name (name is null)"],
                ["level 1 ('Dawn')", "it has no windows (intervals is null), so it never opens"],
                ["level 2 ('Dusk')", "it has no thresholds (scores is null), so it pays no prize"]
            ),
            // The sweep that builds the table threw as a list of them opened.
            "challenge level of overlapping windows" => Challenges(
                [
                    new()
                    {
                        name = "Rush",
                        intervals = [new(0, 5000), new(3000, 600_000)],
                        scores = [new() { value = 10 }],
                    },
                ],
                ["level 0 ('Rush')", "window 1 opens at 3000 s, before window 0 has closed at 5000 s"]
            ),
            "challenge data of no levels" => Challenges(
                null!,
                ["Challenge data 'Weekly' has no levels (levels is null), so no challenge opens."]
            ),
            "item set of two items of one name" => Named(
                ["Coin", "Gem", "Coin"],
                ["Item set 'Purse': items 0 and 2 are both named 'Coin'"]
            ),
            "item set of an item of no name" => Named(
                ["Coin", null!],
                ["Item set 'Purse': item 1's name is null, which no item can have; it takes the empty name."]
            ),
            "war unit of a hit below none, no speed and no health" => (
                () =>
                {
                    var unit = Scene
                        .Spawn("Grunt")
                        .Add(
                            new Vantor.War.Character
                            {
                                damage = -30,
                                attackSpeed = 0,
                                health = new(-5),
                            }
                        );
                    unit.Revive(null);
                    Assert.Equal(100, unit.CurrentHealth);
                    _alsoNamed.Add(["Grunt: the Character's attackSpeed is 0, where it takes a finite number above 0"]);
                    _alsoNamed.Add([
                        "Grunt: the Character's health's most is -5, where it takes a finite number above 0",
                    ]);
                    _alsoNamed.Add(["Grunt: the Character's navigationModule is missing, so it stands"]);
                    return () => Assert.Equal((0f, 1f), (unit.Damage, unit.AttackSpeed));
                },
                ["Grunt: the Character's damage is -30, where it takes a finite number of 0 or more; it uses 0"]
            ),
            "item set of no list" => (
                () =>
                {
                    var owned = LevelStage
                        .EnsureContext()
                        .BaseGameProgressValue.GetItemSet(new ItemSet { Name = "Hats", items = null! });
                    Assert.Equal(-1, owned.EquippedItem);
                    return null;
                },
                ["Item set 'Hats': items is null, so it has no items."]
            ),
            "item set of a default item it lacks" => (
                () =>
                {
                    var context = LevelStage.EnsureContext();
                    var hats = new ItemSet { Name = "Hats", defaultItem = 7 };
                    hats.items.AddElement(new ItemSet.Item { name = "Cap" });
                    var owned = context.BaseGameProgressValue.GetItemSet(hats);
                    Assert.Equal(-1, owned.EquippedItem);
                    return null;
                },
                ["Item set 'Hats': defaultItem is 7, which it lacks, so it has no default item; its items are 0 (Cap)."]
            ),
            "item set of a default level or a most below none" => (
                () =>
                {
                    var seeds = new ItemSet { Name = "Seeds", stackable = true };
                    seeds.items.AddElement(
                        new ItemSet.Item
                        {
                            name = "Seed",
                            defaultLevel = -2,
                            most = -1,
                        }
                    );
                    _alsoNamed.Add(["Item set 'Seeds': item 0's most is -1, which no item can have; it takes"]);
                    var held = LevelStage.EnsureContext().BaseGameProgressValue.GetQuantityItemSet(seeds);
                    held.Add(0, 5);
                    Assert.Equal(5, held[0]);
                    return null;
                },
                ["Item set 'Seeds': item 0's defaultLevel is -2, which no item can have; it takes 0."]
            ),
            "timer of times out of order" or "timer of a time below none" => (
                () =>
                {
                    var builder = new LevelBuilder();
                    builder.Add(
                        new TimerComponent(),
                        new TimerComponent.Data { _times = mistake.Contains("order") ? [3, 1, 2] : [1, -2] }
                    );
                    builder.Build("Clockwork").PlayLevel();
                    return null;
                },
                mistake.Contains("order")
                    ? ["Level 'Clockwork'", "has time 1 of 1 s before time 0 of 3 s", "ascending order"]
                    : ["Level 'Clockwork'", "has time 1 of -2, where a timer waits a finite number of seconds of 0"]
            ),
            "spring joint with nothing joined" => (
                () =>
                {
                    var builder = new LevelBuilder();
                    builder.Add(new SpringJointComponent(), new SpringJointComponent.Data());
                    builder.Build("Sprung").PlayLevel();
                    return null;
                },
                [
                    "Level 'Sprung': the SpringJointComponent (component 0) makes no joint: its output 0 (Owner)",
                    "is wired to nothing",
                ]
            ),
            "timer and number node given what they cannot hold by wires" => (
                () =>
                {
                    var builder = new LevelBuilder();
                    var given = NumberComponent.Mode.TriggerOnCreate;
                    var late = builder.Add(
                        new NumberComponent(),
                        new NumberComponent.Data { _value = -5, triggerOnCreate = given }
                    );
                    var huge = builder.Add(
                        new NumberComponent(),
                        new NumberComponent.Data { _value = float.MaxValue, triggerOnCreate = given }
                    );
                    var timer = builder.Add(new TimerComponent(), new TimerComponent.Data { _times = [1] });
                    var sum = builder.Add(new NumberComponent(), new NumberComponent.Data { _value = float.MaxValue });
                    builder.Wire(late, NumberComponent.Outputs.Value, timer, TimerComponent.Inputs.SetTime);
                    builder.Wire(huge, NumberComponent.Outputs.Value, sum, NumberComponent.Inputs.Add);
                    _alsoNamed.Add(["Level 'Wired': the NumberComponent (component 3) was given Infinity by a wire"]);
                    builder.Build("Wired").PlayLevel();
                    return null;
                },
                ["Level 'Wired': the TimerComponent (component 2) was given a time of -5 by a wire to SetTime"]
            ),
            "score brought to no number by wires" => (
                () =>
                {
                    LevelStage.EnsureContext();
                    var builder = new LevelBuilder();
                    var score = builder.Add(
                        new VuvorIdovudEveze.Components.LevelScoreComponent(),
                        new VuvorIdovudEveze.Components.LevelScoreComponent.Data()
                    );
                    for (var i = 0; i < 2; i++)
                    {
                        var huge = builder.Add(
                            new NumberComponent(),
                            new NumberComponent.Data
                            {
                                _value = float.MaxValue,
                                triggerOnCreate = NumberComponent.Mode.TriggerOnCreate,
                            }
                        );
                        builder.Wire(
                            huge,
                            NumberComponent.Outputs.Value,
                            score,
                            VuvorIdovudEveze.Components.LevelScoreComponent.Inputs.Add
                        );
                    }
                    var player = builder.Build<BaseLevel>("Scored").PlayLevel();
                    return () => Assert.True(!player.IsLevelStarted || float.IsFinite(((BaseLevelPlayer)player).Score));
                },
                [
                    "Level 'Scored': a LevelScoreComponent was brought a score of Infinity by a wire, which no score is; "
                        + "the level's score stays 3.4028235E+38.",
                ]
            ),
            "operator and comparator of a mode of no name" => (
                () =>
                {
                    var builder = new LevelBuilder();
                    builder.Add(
                        new OperatorComponent(),
                        new OperatorComponent.Data { _mode = (OperatorComponent.Mode)99 }
                    );
                    builder.Add(
                        new ComparatorComponent(),
                        new ComparatorComponent.Data { comparisonMode = (ComparatorComponent.ComparisonMode)7 }
                    );
                    _alsoNamed.Add([
                        "Level 'Moded': the ComparatorComponent (component 1) has comparisonMode 7, which is no "
                            + "ComparisonMode (GraterThan 0, GraterEqual 1, Equal 2, NotEqual 3, LessEqual 4, "
                            + "LessThan 5); every comparison is false.",
                    ]);
                    builder.Build("Moded").PlayLevel();
                    return null;
                },
                ["Level 'Moded': the OperatorComponent (component 0) has _mode 99, which is no Mode"]
            ),
            "list and vector node given what they cannot hold by wires" => (
                () =>
                {
                    var builder = new LevelBuilder();
                    var far = builder.Add(
                        new NumberComponent(),
                        new NumberComponent.Data { _value = 99, triggerOnCreate = NumberComponent.Mode.TriggerOnCreate }
                    );
                    var list = builder.Add(
                        new NumberListComponent(),
                        new NumberListComponent.Data { keyArray = [1, 2, 3] }
                    );
                    var place = builder.Add(new Vector3Component(), new Vector3Component.Data());
                    builder.Wire(far, NumberComponent.Outputs.Value, list, NumberListComponent.Inputs.FireGiven);
                    var player = builder.Build("Wired").PlayLevel();
                    _alsoNamed.Add([
                        "Level 'Wired': the Vector3Component (component 2) was given <NaN, 0, 0> by a wire, which is "
                            + "no vector it holds; it keeps <0, 0, 0>.",
                    ]);
                    // As a studio's own component's wire brings it, every frame.
                    return () =>
                    {
                        if (player.IsLevelStarted)
                            player
                                .RootComponents[place]
                                .HandleInput(null, Vector3Component.Inputs.Set, new Vector3(float.NaN, 0, 0));
                    };
                },
                [
                    "Level 'Wired': the NumberListComponent (component 1) was given element 99 by a wire to FireGiven, but "
                        + "its elements are 0 to 2; it fires none.",
                ]
            ),
            "item-count mission of a count of none" or "item-count mission over a one-of-each set" => (
                () =>
                {
                    LevelStage.EnsureContext();
                    var chores = new MissionFlow { Name = "Chores" };
                    chores.missions.AddElement(new MissionFlow.MissionConf { name = "sweep" });
                    var brooms = new ItemSet { Name = "Brooms", stackable = mistake.EndsWith("none") };
                    brooms.items.AddElement(new ItemSet.Item { name = "Broom" });
                    var builder = new LevelBuilder();
                    builder.Add(
                        new ItemCountMissionComponent(),
                        new ItemCountMissionComponent.Data
                        {
                            mission = new MissionFlow.Mission(chores, 0),
                            item = new ItemSet.ItemPath(brooms, 0),
                            count = mistake.EndsWith("none") ? 0 : 3,
                        }
                    );
                    builder.Build<BaseLevel>("Swept").PlayLevel();
                    return null;
                },
                mistake.EndsWith("none")
                    ? ["Level 'Swept'", "wants a count of 0, and a count of none or fewer is always met"]
                    : ["Level 'Swept'", "counts item 0 of 'Brooms', which holds one of each and so counts nothing"]
            ),
            "item-count mission over a flow of no list" => (
                () =>
                {
                    LevelStage.EnsureContext();
                    var brooms = new ItemSet { Name = "Brooms", stackable = true };
                    brooms.items.AddElement(new ItemSet.Item { name = "Broom" });
                    var builder = new LevelBuilder();
                    builder.Add(
                        new ItemCountMissionComponent(),
                        new ItemCountMissionComponent.Data
                        {
                            mission = new MissionFlow.Mission(new MissionFlow { Name = "Chores", missions = null! }, 0),
                            item = new ItemSet.ItemPath(brooms, 0),
                            count = 3,
                        }
                    );
                    builder.Build<BaseLevel>("Swept").PlayLevel();
                    return null;
                },
                ["Mission flow 'Chores': missions is null, so it has no missions."]
            ),
            "hand laid out over a time that is no number" => (
                () =>
                {
                    var hand = RectNode.Create("Hand");
                    hand.SceneObject.Add<Canvas>();
                    var card = RectNode.Create("Card", hand).SceneObject.Add<Vantor.Engine.Image>();
                    var deck = hand.SceneObject.Add(
                        new Vantor.VuvorIdovudEveze.UI.DeckMenu<Vantor.Engine.Image>
                        {
                            stayOpenOnCreate = true,
                            cardParent = hand,
                            cardReferences = [card],
                            cardAnimator = new()
                            {
                                duration = float.NaN,
                                cardOffsets = Vector2.One,
                                scaleFactor = 1,
                            },
                        }
                    );
                    Scene.Add(hand.SceneObject);
                    deck.AddCard(Vector3.Zero, 0, -1);
                    deck.AddCard(Vector3.Zero, 0, -1);
                    return () => Assert.True(float.IsFinite(deck[1].Transform.LocalPosition.X));
                },
                [
                    "Hand: the DeckMenu has a cardAnimator whose duration is NaN, which no layout can take; it is put at 0.",
                ]
            ),
            "walk of a speed that is no number" => (
                () =>
                {
                    var demo = PlatformerDemo.Create();
                    demo.Hero.SceneObject.Require<Vantor.Platformer.Character.Side2DMove>().walkSpeed = float.NaN;
                    Scene.Add(demo.Root);
                    demo.Play();
                    Input.Post(InputEvent.KeyDown(Key.Right));
                    return null;
                },
                ["Hero", "the Side2DMove's walkSpeed is NaN", "it uses 10"]
            ),
            "wallet given another set once it counts" => (
                () =>
                {
                    var coins = new ItemSet { Name = "Coins", stackable = true };
                    coins.items.AddElement(new ItemSet.Item { name = "Copper" });
                    var gems = new ItemSet { Name = "Gems", stackable = true };
                    gems.items.AddElement(new ItemSet.Item { name = "Ruby" });
                    var wallet = Scene.Spawn("Purse").Add(new WalletComponent { itemSet = coins });
                    wallet.EnsureInitialization((AGameContext)LevelStage.EnsureContext());
                    wallet.Add(0, 5);
                    wallet.itemSet = gems;
                    return () =>
                    {
                        Assert.Equal(5, wallet.GetAmount(0));
                        Assert.Same(coins, wallet.CurrencySet);
                    };
                },
                [
                    "Purse: the WalletComponent's itemSet was changed to 'Gems' after it started counting 'Coins'; it "
                        + "goes on counting that",
                ]
            ),
            "level of two navigation meshes" => (
                () =>
                {
                    var builder = new LevelBuilder();
                    builder.Add(
                        new Vantor.NavigationMesh.NavMeshComponent(),
                        new Vantor.NavigationMesh.NavMeshComponent.Data()
                    );
                    builder.Add(
                        new Vantor.NavigationMesh.NavMeshComponent(),
                        new Vantor.NavigationMesh.NavMeshComponent.Data()
                    );
                    LevelStage.Play(builder.Build<BaseLevel>("Twice walked"));
                    return null;
                },
                ["Level 'Twice walked': it holds two NavMeshComponents", "the first is kept and this one builds none"]
            ),
            "level of two challenges" => (
                () =>
                {
                    var builder = new LevelBuilder();
                    foreach (var timeLimit in new[] { 0.5f, 100 })
                        builder.Add(
                            new Vantor.VuvorIdovudEveze.UI.ChallengeSystem.ChallengeGameComponent(),
                            new Vantor.VuvorIdovudEveze.UI.ChallengeSystem.ChallengeGameComponent.Data
                            {
                                timeLimit = timeLimit,
                                startTimerOnStart = true,
                            }
                        );
                    var player = LevelStage.Play(builder.Build<BaseLevel>("Twice timed"));
                    return () =>
                    {
                        if (player.IsLevelStarted)
                            Assert.Equal(
                                0.5f,
                                Vantor
                                    .VuvorIdovudEveze.UI.ChallengeSystem.ChallengeGameComponent.GetFromPlayer(player)!
                                    .timeLimit
                            );
                    };
                },
                [
                    "Level 'Twice timed': it holds two ChallengeGameComponents (components 0 and 1)",
                    "the first is kept and this one runs no countdown",
                ]
            ),
            "wallet given another save suffix once it counts" => (
                () =>
                {
                    var coins = new ItemSet { Name = "Coins", stackable = true };
                    coins.items.AddElement(new ItemSet.Item { name = "Copper" });
                    var wallet = Scene.Spawn("Purse").Add(new WalletComponent { itemSet = coins, persistent = true });
                    wallet.EnsureInitialization((AGameContext)LevelStage.EnsureContext());
                    wallet.Add(0, 10);
                    wallet.saveSuffix = "B";
                    wallet.Add(0, 1);
                    return () =>
                    {
                        Assert.Equal(11, wallet.GetAmount(0));
                        Assert.Equal("", wallet.saveSuffix);
                    };
                },
                [
                    "Purse: the WalletComponent's saveSuffix was changed to 'B' after it started counting under the "
                        + "key 'Coins'; it goes on keeping its counts there",
                ]
            ),
            "wallet turned run-only once it counts" => (
                () =>
                {
                    var coins = new ItemSet { Name = "Coins", stackable = true };
                    coins.items.AddElement(new ItemSet.Item { name = "Copper" });
                    var context = (AGameContext)LevelStage.EnsureContext();
                    var wallet = Scene.Spawn("Purse").Add(new WalletComponent { itemSet = coins, persistent = true });
                    wallet.EnsureInitialization(context);
                    wallet.Add(0, 10);
                    wallet.persistent = false;
                    wallet.Add(0, 1);
                    return () =>
                    {
                        Assert.True(wallet.persistent);
                        Assert.Equal(11, context.GameProgressValue.GetQuantityItemSet(coins)[0]);
                    };
                },
                [
                    "Purse: the WalletComponent's persistent was changed to false after it started counting in the "
                        + "save under the key 'Coins'; it goes on so",
                ]
            ),
            "bag given another save key once it read its cells" => (
                () =>
                {
                    var context = LevelStage.EnsureContext();
                    var bag = new Vantor.BagInventory.BagScheme
                    {
                        size = new(2, 2),
                        slotProgressSaveKey = "pack",
                        slotLayers = [0, 0, 1, 1],
                        content = new() { set = new ItemSet { Name = "Pack items" } },
                    };
                    bag.EnsureInit(context);
                    bag.slotProgressSaveKey = "other pack";
                    bag.SetSlotUnlocked(2, true);
                    return () =>
                    {
                        bag.SetSlotUnlocked(3, true);
                        Assert.Equal("pack", bag.slotProgressSaveKey);
                        Assert.Equal([0b1111], context.BaseGameProgressValue.GetBytes("pack"));
                    };
                },
                [
                    "The bag \"pack\": its slotProgressSaveKey was changed to \"other pack\" after it read its "
                        + "cells; it goes on keeping them under the first key",
                ]
            ),
            "challenge of a time below none" => (
                () =>
                {
                    var builder = new LevelBuilder();
                    builder.Add(
                        new Vantor.VuvorIdovudEveze.UI.ChallengeSystem.ChallengeGameComponent(),
                        new Vantor.VuvorIdovudEveze.UI.ChallengeSystem.ChallengeGameComponent.Data { timeLimit = -5 }
                    );
                    LevelStage.Play(builder.Build<BaseLevel>("Timed"));
                    return null;
                },
                ["Level 'Timed': the ChallengeGameComponent's timeLimit is -5 seconds", "0 is the way to say none"]
            ),
            "unit revealed by a rank of its own" => (
                () =>
                {
                    var level = new IdleLevel();
                    var unit = level.AddUnit(IUnit.UpgradeStyle.Stop);
                    level.Wire(
                        unit,
                        UnitSpawnerComponent.Outputs.RevealedBy,
                        unit,
                        UnitSpawnerComponent.Inputs.Rank(1)
                    );
                    level.Play();
                    var frames = 0;
                    return () => Assert.True(++frames < 59 || level.Unit(unit).IsVisible, "The unit is shown.");
                },
                [
                    "Level 'Idle': the UnitSpawnerComponent (component 0): its output RevealedBy leads to a rank of its own",
                ]
            ),
            "unit rank past its tree" => (
                () =>
                {
                    var level = new IdleLevel();
                    var unit = level.AddUnit(IUnit.UpgradeStyle.Stop);
                    level.Design<UnitSpawnerComponent.Data>(unit).defaultRank = 7;
                    level.Play();
                    return null;
                },
                ["Level 'Idle'", "has defaultRank 7, but its unit has ranks 0 to 2", "it shows rank 2"]
            ),
            "band with no springs and no numbers" => (
                () =>
                {
                    Scene
                        .Spawn("Slack band")
                        .Add(
                            new Vantor.Effects.ElasticBand
                            {
                                setting = new()
                                {
                                    numberOfSpring = 0,
                                    springConstant = float.NaN,
                                    drag = -1,
                                },
                            }
                        );
                    return null;
                },
                [
                    "Slack band: the ElasticBand's setting",
                    "numberOfSpring is 0, and a band holds 2 masses or more",
                    "springConstant is NaN",
                    "drag is -1",
                    "uses the default there",
                ]
            ),
            "keyboard driver with no player" => (
                () =>
                {
                    var demo = PlatformerDemo.Create();
                    demo.Driver.player = null;
                    Scene.Add(demo.Root);
                    demo.Play();
                    return null;
                },
                ["the KeyboardDriver has no player", "the keys drive nobody", "to Platformer demo/"]
            ),
            "end sequence with no lines" => (
                () =>
                {
                    RunnerDemo.StartContext();
                    var demo = RunnerDemo.Create();
                    demo.Design<RunnerEndSequenceComponent.Data>(demo.Finish).sequenceData!.lines = [];
                    demo.Level().PlayLevel();
                    return null;
                },
                ["Level 'Runner'", "has no lines", "no block of it ends the level"]
            ),
            "timer with no times" => (
                () =>
                {
                    var builder = new LevelBuilder();
                    builder.Add(new TimerComponent(), new TimerComponent.Data { _times = [], startOnCreate = true });
                    builder.Build("Timeless").PlayLevel();
                    return null;
                },
                ["Level 'Timeless'", "TimerComponent (component 0) has no times", "SetTime"]
            ),
            "rig data with an empty modifier" => (
                () =>
                {
                    var rig = Scene.Spawn("Rig");
                    new SceneObject("Lens", rig).Add<Camera>();
                    rig.Add<Vantor.Platformer.Side2DCamera>(side =>
                        side.Data = new Vantor.Platformer.Side2DCameraData { modifiers = [null!] }
                    );
                    return null;
                },
                ["Rig: modifier 0 of the Side2DCamera's data is empty", "goes on without it"]
            ),
            "level flow with no main menu and no HUD" => (
                () =>
                {
                    Vantor.Kits.Tests.LevelFlow.FlowFixture.Context(menus =>
                        (menus.mainMenu.menuRes, menus.gameHud.menuRes) = (null, null)
                    );
                    return null;
                },
                ["Menus: the MenuManager was to open its Hud menu, but its gameHud holds no GameHud", "goes on"]
            ),
            "level flow whose loader is no level loader" => (
                () =>
                {
                    Vantor.Kits.Tests.LevelFlow.FlowFixture.Context(menus =>
                        menus.levelLoaderComponent = new SceneObject("Loader").Add(new Light())
                    );
                    return null;
                },
                ["the MenuManager's levelLoaderComponent, a Light on Loader, is no ILevelLoader", "default loader"]
            ),
            "level flow with an empty level set" => (
                () =>
                {
                    var empty = new VuvorIdovudEveze.LevelData { Name = "Empty" };
                    empty.NotifyLoaded();
                    Vantor.Kits.Tests.LevelFlow.FlowFixture.Context(menus => menus.mainMenu.menuRes = null, empty);
                    return null;
                },
                ["Context: the game context's level set 'Empty' (no worlds) holds no level", "no level opens"]
            ),
            "two game contexts on one save" => (
                () =>
                {
                    LevelStage.EnsureContext();
                    Scene
                        .Spawn("Second context")
                        .Add<GameContext>(context =>
                            context.menuManagerRes = AssetLink.To(
                                new SceneObject("Menus").Add(new Vantor.UI.MenuManager()).SceneObject
                            )
                        );
                    return null;
                },
                ["Second context both keep their progress in", "give the other a SaveFileName of its own"]
            ),
            "level data of a world with no levels list" => (
                () =>
                {
                    var data = new VuvorIdovudEveze.LevelData { Name = "Listless" };
                    data.worlds.Add(new VuvorIdovudEveze.LevelData.World { name = "Yard", levels = null! });
                    data.NotifyLoaded();
                    Assert.Equal(0, data.GetLevelCount(0));
                    return null;
                },
                ["Level data 'Listless': world 'Yard' has no levels list (levels is null); it holds none."]
            ),
            _ => throw new ArgumentOutOfRangeException(nameof(mistake), mistake, "No such case."),
        };

    /// <summary>A plate under an idle unit, a trigger that a wallet carrier stands in.</summary>
    private static SceneObject Plate(SceneObject unit)
    {
        var plate = new SceneObject("Plate", unit);
        plate.Add(new SphereVolume { Radius = 1, IsTrigger = true });
        return plate;
    }

    private string Report() => string.Join('\n', Logged.Where(entry => entry.Level >= LogLevel.Warning));
}
