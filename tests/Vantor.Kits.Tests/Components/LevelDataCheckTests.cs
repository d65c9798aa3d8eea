/*
 * Checks that a level whose stored data is damaged is refused as it loads, with a message that
 * names the level, the component and the field, and that odd but usable data still plays. Two
 * theories take their rows from Damage and Taken: each builds a level from a row's components and
 * plays it, the first expecting an exception and the second at most one warning. Two further tests
 * alter the encoded bytes or the reference targets of a level already built. The helpers at the
 * end make the small item sets, missions, spawners and shapes that the rows use.
 */
using System.Runtime.Serialization;
using Vantor.Core.Components;
using Vantor.Effects;
using Vantor.Geometry;
using Vantor.Kits.Demos;
using Vantor.MobSystem;
using Vantor.Platformer;
using Vantor.RoadGenerator;
using Vantor.ShooterRunner.Gate;
using Vantor.VuvorIdovudEveze;
using Vantor.VuvorIdovudEveze.Components;
using Vantor.VuvorIdovudEveze.DropSystem;
using Vantor.VuvorIdovudEveze.MissionFlow;
using Vantor.VuvorIdovudEveze.RoadGenerator;

namespace Vantor.Kits.Tests;

/// <summary>
/// Component ids follow the order of adding, from 0, and the rows lean on this. A road spot with
/// roadGenerator = 0 names the first component of its own row, the message then speaks of component
/// 1 when the second one is at fault, and 7 names nothing in a level of one. A row that gains a
/// component in front of the others needs both its references and its expected text renumbered.
/// </summary>
public sealed class LevelDataCheckTests : EngineTest
{
    /// <summary>
    /// Each row holds a case name, a function that makes the components and a piece of the expected
    /// message. The function puts off making scene objects until the test runs it. Each row should
    /// hold one fault, or another may be reported first. Some values need care: index -1 means any
    /// item, so it passes when templateReferences holds 1 and fails when it holds 0, while index 1
    /// fails on a list of 1. AutoPlay = 2 is stored as _autoPlay -3, and the message gives that
    /// stored number along with pose 2, one past the two poses.
    /// </summary>
    public static TheoryData<string, Func<(ComponentDefinition, BaseComponent)[]>, string> Damage =>
        new()
        {
            {
                "a size past its range",
                () => [Tiles(new Piece.RectInt(0, 0, 1, 5000))],
                "component 0 (TilemapComponent): atoms[0].rectangle._height is 5000, outside -1024 to 1024"
            },
            {
                "the lowest integer",
                () => [Tiles(new Piece.RectInt(int.MinValue, 0, 1, 1))],
                "atoms[0].rectangle._x is -2147483648"
            },
            {
                "NaN where the default is a number",
                () => [(new LiquidSimulationComponent(), new LiquidSimulationComponent.Data { drag = float.NaN })],
                "component 0 (LiquidSimulationComponent): drag is not a number"
            },
            {
                "infinity where the default is finite",
                () =>
                    [
                        (
                            new LiquidSimulationComponent(),
                            new LiquidSimulationComponent.Data { drag = float.PositiveInfinity }
                        ),
                    ],
                "component 0 (LiquidSimulationComponent): drag is Infinity"
            },
            {
                "a list where the default holds one",
                () => [(new TilemapComponent(), new TilemapComponent.Data { atoms = null! })],
                "component 0 (TilemapComponent): atoms is missing"
            },
            {
                "a shop prototype with no joystick to make",
                () => [(new Vantor.Game.GameComponentIdleShopping(), new Vantor.Game.GameComponentIdleShopping.Data())],
                "component 0 (GameComponentIdleShopping): controlRes is missing"
            },
            {
                "a value that the component cannot load from",
                () => [(new SceneComponent(), new SceneComponent.Data { sceneBuildIndex = 32768 })],
                "component 0 (SceneComponent): it could not load: sceneBuildIndex is 32768, but 0 scenes are numbered"
            },
            {
                "a reference to a component that is not there",
                () =>
                    [
                        (
                            new RoadElementTemplateSpawnerComponent(),
                            new RoadElementTemplateSpawnerComponent.Data
                            {
                                roadElementData = new() { roadGenerator = 7 },
                            }
                        ),
                    ],
                "roadElementData.roadGenerator names component 7, which the level lacks"
            },
            {
                "a road spot on no road",
                () => [(new GateComponent(), new GateComponent.Data { gateRes = new SceneObject("gate").Transform })],
                "component 0 (GateComponent): roadElementData.roadGenerator is missing"
            },
            {
                "a road spot on a component that is no road",
                () =>
                    [
                        (
                            new GateComponent(),
                            new GateComponent.Data
                            {
                                gateRes = new SceneObject("gate").Transform,
                                roadElementData = new() { roadGenerator = 0 },
                            }
                        ),
                    ],
                "roadElementData.roadGenerator names component 0, a GateComponent, where a RoadGeneratorComponent belongs"
            },
            {
                "a place near the largest float, finite but past what a pose can carry",
                () =>
                    [
                        (
                            new TemplateSpawnerComponent(),
                            new TemplateSpawnerComponent.Data { res = Crate(), position = new Vector3(0, 3e38f, 0) }
                        ),
                    ],
                "component 0 (TemplateSpawnerComponent): position.Y is 3E+38, outside -100000 to 100000"
            },
            {
                "a turn far from a unit one",
                () =>
                    [
                        (
                            new TemplateSpawnerComponent(),
                            new TemplateSpawnerComponent.Data
                            {
                                res = Crate(),
                                _rotation = new Quaternion(0, 0, 1e20f, 1),
                            }
                        ),
                    ],
                "_rotation.Z is 1E+20, outside -2 to 2"
            },
            {
                "a turn past its parts' range where the default has no length",
                () =>
                    [
                        (
                            new MultipleTemplateSpawnerComponent(),
                            new MultipleTemplateSpawnerComponent.Data
                            {
                                templateReferences = [new SceneObject("cone").Transform],
                                objects = [new() { rotation = new Quaternion(3.4e38f, 0, 0, 1) }],
                            }
                        ),
                    ],
                "objects[0].rotation.X is 3.4E+38, outside -2 to 2"
            },
            {
                "an index past the list it indexes",
                () =>
                    [
                        (
                            new MultipleTemplateSpawnerComponent(),
                            new MultipleTemplateSpawnerComponent.Data
                            {
                                templateReferences = [new SceneObject("cone").Transform],
                                objects = [new() { index = -1 }, new() { index = 1 }],
                            }
                        ),
                    ],
                "component 0 (MultipleTemplateSpawnerComponent): objects[1].index is 1, but templateReferences holds 1"
            },
            {
                "any item of an empty list",
                () =>
                    [
                        (
                            new MultipleTemplateSpawnerComponent(),
                            new MultipleTemplateSpawnerComponent.Data { objects = [new() { index = -1 }] }
                        ),
                    ],
                "objects[0].index is -1, but templateReferences holds 0"
            },
            {
                "no template where the component needs one",
                () => [(new CatchMobMissionComponent(), new CatchMobMissionComponent.Data { holderTemplate = null! })],
                "component 0 (CatchMobMissionComponent): holderTemplate is missing"
            },
            {
                "a hole in a spawner's templates",
                () =>
                    [
                        (
                            new MultipleTemplateSpawnerComponent(),
                            new MultipleTemplateSpawnerComponent.Data { templateReferences = [Crate(), null!] }
                        ),
                    ],
                "component 0 (MultipleTemplateSpawnerComponent): templateReferences[1] is missing"
            },
            {
                "a nested piece of no piece",
                () => [(new PieceComponent(), new PieceComponent.Data())],
                "component 0 (PieceComponent): piece is missing"
            },
            {
                "a spawner with no template",
                () => [(new TemplateSpawnerComponent(), new TemplateSpawnerComponent.Data { res = null })],
                "component 0 (TemplateSpawnerComponent): res is missing"
            },
            {
                "a road of no pieces",
                () => [(new RoadGeneratorComponent(), new RoadGeneratorComponent.Data())],
                "component 0 (RoadGeneratorComponent): templateReferences is empty"
            },
            {
                "an index past the list of the component it names",
                () =>
                    [
                        (
                            new RoadGeneratorComponent(),
                            new RoadGeneratorComponent.Data
                            {
                                templateReferences = [new() { res = Crate() }],
                                items = [new() { id = 0 }],
                            }
                        ),
                        (
                            new RoadElementTemplateSpawnerComponent(),
                            new RoadElementTemplateSpawnerComponent.Data
                            {
                                roadElementData = new() { roadGenerator = 0, pieceIndex = 2 },
                            }
                        ),
                    ],
                "component 1 (RoadElementTemplateSpawnerComponent): roadElementData.pieceIndex is 2, but items of component 0 (RoadGeneratorComponent) holds 1"
            },
            {
                "a turn of no length, which normalises to NaN",
                () =>
                    [
                        (
                            new TemplateSpawnerComponent(),
                            new TemplateSpawnerComponent.Data { res = Crate(), _rotation = default }
                        ),
                    ],
                "_rotation is {X:0 Y:0 Z:0 W:0}, of length 0, which is no turn"
            },
            {
                "a turn of no length inside a pose whose field starts as no turn",
                () =>
                    [
                        (
                            new BasicCameraComponent(),
                            new BasicCameraComponent.Data
                            {
                                data = new CameraManager.CameraData
                                {
                                    offset = new Pose(new Vector3(0, 5, -5), default),
                                },
                            }
                        ),
                    ],
                "data.offset.rotation is {X:0 Y:0 Z:0 W:0}, of length 0, which is no turn"
            },
            {
                "a number past its range where NaN, its default, stands for none",
                () => [(new Camera2DComponent(), new Camera2DComponent.Data { xMax = -1.9e38f })],
                "component 0 (Camera2DComponent): xMax is -1.9E+38, outside -100000 to 100000"
            },
            {
                "infinity where the default is NaN",
                () => [(new Camera2DComponent(), new Camera2DComponent.Data { yMin = float.NegativeInfinity })],
                "yMin is -Infinity, outside"
            },
            {
                "a spot before the start of its road piece",
                () =>
                    [
                        (new RoadGeneratorComponent(), Runner.Roads.Road(Runner.Roads.Slab(4))),
                        (
                            new RoadElementTemplateSpawnerComponent(),
                            new RoadElementTemplateSpawnerComponent.Data
                            {
                                roadElementData = new() { roadGenerator = 0, percentage = -0.45f },
                            }
                        ),
                    ],
                "component 1 (RoadElementTemplateSpawnerComponent): roadElementData.percentage is -0.45, outside 0 to 1"
            },
            {
                "a pose that hands bodies on to one past the poses",
                () =>
                    [
                        (
                            new PoseToPoseMovementComponent(),
                            new PoseToPoseMovementComponent.Data
                            {
                                poses = [new() { AutoPlay = 1 }, new() { AutoPlay = 2 }],
                            }
                        ),
                    ],
                "component 0 (PoseToPoseMovementComponent): poses[1]._autoPlay is -3, which leads on to pose 2, but poses holds 2"
            },
            {
                "a dead zone of negative width, which the camera cannot hold its target in",
                () =>
                    [
                        (
                            new Camera2DComponent(),
                            new Camera2DComponent.Data { data = new() { maxHorizonralOffsetRate = -2e-39f } }
                        ),
                    ],
                "component 0 (Camera2DComponent): data.maxHorizonralOffsetRate is -2E-39, outside 0 to 100000"
            },
            {
                "a layer past the last",
                () => [(new DropSystemComponent(), new DropSystemComponent.Data { collectorLayer = 40 })],
                "component 0 (DropSystemComponent): collectorLayer is 40, outside 0 to 31"
            },
            {
                "an item that its set lacks",
                () => [(new ItemCountMissionComponent(), new ItemCountMissionComponent.Data { item = new(Loot, 5) })],
                "component 0 (ItemCountMissionComponent): item.id is 5, which item set 'Check loot' lacks"
            },
            {
                "a bundle of items that its set lacks",
                () =>
                    [
                        (new ItemCountMissionComponent(), new ItemCountMissionComponent.Data { item = new(Loot, 0) }),
                        (new MobSpawnerComponent(), Spawner(bundle: [new(0, 2), new(9, 1)])),
                    ],
                "component 1 (MobSpawnerComponent): characterFeatures.rewards.items[1].id is 9, which item set 'Check loot' lacks"
            },
            {
                "a mission that its flow lacks",
                () =>
                    [
                        (
                            new CatchMobMissionComponent(),
                            new CatchMobMissionComponent.Data
                            {
                                holderTemplate = new SceneObject("post").Add(new MissionHolder()),
                                mission = new(Hunts, 3),
                            }
                        ),
                    ],
                "component 0 (CatchMobMissionComponent): it could not load: mission.id is 3, which mission flow 'Check hunts' lacks"
            },
            {
                "a format that cannot take the value it is to show",
                () =>
                    [(new DebugComponent(), new DebugComponent.Data { label = "Score {1}", useLabelAsFormat = true })],
                "component 0 (DebugComponent): it could not load: label \"Score {1}\" is no format of one value"
            },
            {
                "motion with a curve short of x, y and z",
                () =>
                    [
                        (
                            new Movement3DComponent(),
                            new Movement3DComponent.Data
                            {
                                movement = new() { positionData = new() { curves = [Curve.New()] } },
                            }
                        ),
                    ],
                "component 0 (Movement3DComponent): movement.positionData.curves holds 1 curves, not one for each of x, y and z"
            },
            {
                "a team past the last",
                () => [(new MobSpawnerComponent(), new MobSpawnerComponent.Data { team = -4194304 })],
                "component 0 (MobSpawnerComponent): team is -4194304, outside 0 to 31"
            },
            {
                "a pool larger than a level holds, which would be filled at start",
                () =>
                    [
                        (
                            new Rigidbody2DInstantiaterComponent(),
                            new Rigidbody2DInstantiaterComponent.Data { maxCount = 2139095040 }
                        ),
                    ],
                "component 0 (Rigidbody2DInstantiaterComponent): maxCount is 2139095040, outside 0 to 1024"
            },
            {
                "a pool without the template it copies",
                () =>
                    [
                        (
                            new Rigidbody2DInstantiaterComponent(),
                            new Rigidbody2DInstantiaterComponent.Data { bodies = [new()] }
                        ),
                    ],
                "component 0 (Rigidbody2DInstantiaterComponent): bodies[0].body is missing"
            },
            {
                "a camera distance past 100 km, where the camera's approach overflows",
                () => [(new Camera2DComponent(), new Camera2DComponent.Data { data = new() { zOffset = 3.4e38f } })],
                "component 0 (Camera2DComponent): data.zOffset is 3.4E+38, outside -100000 to 100000"
            },
            {
                "a gap in a list of records",
                () => [(new DecorationComponent(), new DecorationComponent.Data { nodes = [new(), null!] })],
                "component 0 (DecorationComponent): nodes[1] is missing"
            },
            {
                "an outline cut finer than any mesh can take",
                () => [(new PolygonComponent(), new PolygonComponent.Data { subdivisionCount = 2139095040 })],
                "component 0 (PolygonComponent): subdivisionCount is 2139095040, outside 1 to 128"
            },
            {
                "a platform's mass too small for its body, which takes 0 or at least a milligram",
                () => [(new PolygonComponent(), new PolygonComponent.Data { mass = 9e-41f })],
                "component 0 (PolygonComponent): mass is 9E-41, neither 0 nor at least 1E-06"
            },
            {
                "a liquid that starts with more particles than it holds",
                () =>
                    [
                        (
                            new LiquidSimulationComponent(),
                            new LiquidSimulationComponent.Data
                            {
                                maxParticleCount = 10,
                                initialParticleCount = 256,
                                shaderControl = new() { shader = LiquidKernels.Create() },
                            }
                        ),
                    ],
                "component 0 (LiquidSimulationComponent): initialParticleCount is 256, more than the 10 of maxParticleCount"
            },
            {
                "a liquid that speeds up at each step",
                () => [(new LiquidSimulationComponent(), new LiquidSimulationComponent.Data { drag = 5 })],
                "component 0 (LiquidSimulationComponent): drag is 5, outside 0 to 1"
            },
            {
                "a liquid that pulls itself together",
                () =>
                    [(new LiquidSimulationComponent(), new LiquidSimulationComponent.Data { pressureConstant = -20 })],
                "component 0 (LiquidSimulationComponent): pressureConstant is -20, outside 0 to 10000"
            },
            {
                "a liquid whose time runs back",
                () => [(new LiquidSimulationComponent(), new LiquidSimulationComponent.Data { timeScale = -1 })],
                "component 0 (LiquidSimulationComponent): timeScale is -1, outside 0 to 100"
            },
            {
                "a liquid's wall of one point",
                () =>
                    [
                        (
                            new LiquidSimulationComponent(),
                            new LiquidSimulationComponent.Data
                            {
                                walls =
                                [
                                    new() { points = [Vector2.One, Vector2.Zero] },
                                    new() { points = [Vector2.One] },
                                ],
                            }
                        ),
                    ],
                "component 0 (LiquidSimulationComponent): walls[1].points holds 1 point, and a wall takes 2 or more"
            },
            {
                "a liquid's wall of three points at one place",
                () =>
                    [
                        (
                            new LiquidSimulationComponent(),
                            new LiquidSimulationComponent.Data
                            {
                                walls = [new() { points = [Vector2.One, Vector2.One, Vector2.One] }],
                            }
                        ),
                    ],
                "component 0 (LiquidSimulationComponent): walls[0].points holds 3 points all at <1, 1>, and a wall takes 2 places or more"
            },
            {
                "a mob area of a size below none",
                () =>
                    [
                        (
                            new MobSpawnerComponent(),
                            new MobSpawnerComponent.Data
                            {
                                area = new() { shape = ShapeType2D.Circle, size = new Vector2(-6, -6) },
                            }
                        ),
                    ],
                "component 0 (MobSpawnerComponent): area.size.X is -6, outside 0 to 1000000"
            },
            {
                "a camera drawn away from its goal",
                () =>
                    [
                        (
                            new RoadCameraComponent(),
                            new RoadCameraComponent.Data { data = new() { moveForce = new Vector3(10, -40, 10) } }
                        ),
                    ],
                "component 0 (RoadCameraComponent): data.moveForce.Y is -40, outside 0 to 1000000"
            },
            {
                "a value of a table that is no number",
                () =>
                    [
                        (
                            new PhysicalComplex(),
                            new PhysicalComplex.Data { jointDatas = new() { [1] = new() { breakForce = float.NaN } } }
                        ),
                    ],
                "component 0 (PhysicalComplex): jointDatas[1].breakForce is not a number"
            },
            {
                "a random node whose least is above its most",
                () => [(new RandomComponent(), new RandomComponent.Data { minValue = 5, maxValue = 1 })],
                "component 0 (RandomComponent): minValue is 5, above maxValue 1, so no number lies between"
            },
            {
                "a light reaching less than nowhere",
                () => [(new LightComponent(), new LightComponent.Data { range = -5 })],
                "component 0 (LightComponent): range is -5, outside 0 to 100000"
            },
            {
                "a pose-to-pose of no poses",
                () => [(new PoseToPoseMovementComponent(), new PoseToPoseMovementComponent.Data())],
                "component 0 (PoseToPoseMovementComponent): initialPoseIndex is 0, but poses holds 0"
            },
            {
                "a pose-to-pose starting past its poses",
                () =>
                    [
                        (
                            new PoseToPoseMovementComponent(),
                            new PoseToPoseMovementComponent.Data { poses = [default, default], initialPoseIndex = 3 }
                        ),
                    ],
                "component 0 (PoseToPoseMovementComponent): initialPoseIndex is 3, but poses holds 2"
            },
            {
                "a body spawner of no bodies",
                () => [(new Rigidbody2DInstantiaterComponent(), new Rigidbody2DInstantiaterComponent.Data())],
                "component 0 (Rigidbody2DInstantiaterComponent): bodies is empty"
            },
            {
                "a spawner of several templates with none",
                () => [(new MultipleTemplateSpawnerComponent(), new MultipleTemplateSpawnerComponent.Data())],
                "component 0 (MultipleTemplateSpawnerComponent): templateReferences is empty"
            },
            {
                "a world text with nothing to show it",
                () => [(new WorldTextComponent(), new WorldTextComponent.Data { text = "Hi" })],
                "component 0 (WorldTextComponent): worldTextRes is missing"
            },
            {
                "a prize that takes what it is to give",
                () =>
                    [
                        (
                            new PrizeSpawnerComponent(),
                            new PrizeSpawnerComponent.Data
                            {
                                prizePool = [new PrizeData { giftType = PrizeData.Type.Score, value = -50 }],
                            }
                        ),
                    ],
                "component 0 (PrizeSpawnerComponent): prizePool[0].value is -50, where a prize of kind Score takes a "
                    + "finite amount of 0 or more"
            },
            {
                "a drop split into a count of parts below none",
                () => [(new DropSystemComponent(), new DropSystemComponent.Data { partitionCount = -3 })],
                "component 0 (DropSystemComponent): partitionCount is -3, outside 0 to"
            },
            {
                "a drop's icon of a size below none",
                () => [(new DropSystemComponent(), new DropSystemComponent.Data { iconSize = -1 })],
                "component 0 (DropSystemComponent): iconSize is -1, outside 0 to"
            },
            {
                "a score that a level can reach below none",
                () => [(new LevelScoreComponent(), new LevelScoreComponent.Data { potentialScoreCount = -3 })],
                "component 0 (LevelScoreComponent): potentialScoreCount is -3, outside 0 to"
            },
            {
                "challenges that a level can count below none",
                () =>
                    [(new LevelAchievementComponent(), new LevelAchievementComponent.Data { maxPotentialValue = -2 })],
                "component 0 (LevelAchievementComponent): maxPotentialValue is -2, outside 0 to"
            },
            {
                "a rope of one point",
                () => [(new Rope2DComponent(), new Rope2DComponent.Data { positions = [Vector2.Zero] })],
                "component 0 (Rope2DComponent): positions holds 1 point, where a rope runs between two or more"
            },
        };

    /// <summary>
    /// Runs once for each row of Damage. The level is put together as any other would be, with
    /// nothing refusing the bad value on the way in, so the refusal has to come from loading. The
    /// damage text plays no part in the check itself; it only labels a failure. To cover a new
    /// rule, add a row whose data breaks that rule alone and whose text holds the field's path and
    /// the offending value.
    /// </summary>
    [Theory]
    [MemberData(nameof(Damage))]
    public void DataThatItsFieldsCannotTakeIsRefusedAsTheLevelLoadsNamingLevelComponentAndField(
        string damage,
        Func<(ComponentDefinition, BaseComponent)[]> components,
        string named
    )
    {
        // A fresh builder for each row, so that ids start again at 0 and match the numbers in the
        // expected messages.
        var layout = new LevelBuilder();
        // The function is called once here, and the order of its pairs becomes the order of the
        // ids. In the row with a road and a road spot, the road becomes component 0 and the spot
        // component 1, as the spot's roadGenerator = 0 expects.
        foreach (var (definition, data) in components())
            layout.Add(definition, data);
        // Throws takes this exception type exactly, not one derived from it, so a stray null
        // reference or index error from deeper in the load fails the test instead of passing for a
        // refusal. Building happens inside the lambda as well, so an exception from Build would be
        // caught in the same way.
        var refusal = Assert.Throws<SerializationException>(() => layout.Build("Damaged").PlayLevel());
        // Some rows leave the component out of their text, such as the one that expects only "yMin
        // is -Infinity, outside". This prefix makes sure that the level and a component are named
        // for those too.
        Assert.StartsWith("Level 'Damaged', component ", refusal.Message);
        // Rows give only the telling part of the message, so it is searched for and not compared
        // whole; a few stop short of the upper limit, as in "outside 0 to". The ordinal comparison
        // keeps the culture of the machine out of it. Assert.True is used for the sake of its
        // text, which shows the case name and the full message on failure.
        Assert.True(refusal.Message.Contains(named, StringComparison.Ordinal), $"{damage}: {refusal.Message}");
    }

    /// <summary>Data that the check lets through, since the component takes it, and the warning it gives, if any.</summary>
    public static TheoryData<string, Func<(ComponentDefinition, BaseComponent)[]>, string?> Taken =>
        new()
        {
            {
                "curves without keys, which hold 0 and last no time",
                () =>
                    [
                        (new Camera2DShake(), new Camera2DShake.Data { amplitudeOverTime = default, time = 1 }),
                        (
                            new DropSystemComponent(),
                            new DropSystemComponent.Data { dropMovement = default, collectMovement = default }
                        ),
                    ],
                null
            },
            {
                "a navigation mesh with nothing to build it from",
                () =>
                    [(new Vantor.NavigationMesh.NavMeshComponent(), new Vantor.NavigationMesh.NavMeshComponent.Data())],
                "Level 'Taken': the NavMeshComponent found no solid collider of its objectLayerMask under the level or "
                    + "its extra roots, so it builds no navigation mesh and its walkers find no way."
            },
            {
                "a clip past the clips",
                () => [(new AudioClipPlayerComponent(), new AudioClipPlayerComponent.Data { playOnStart = 3 })],
                "Level 'Taken': the AudioClipPlayerComponent (component 0) has no clip 3: it holds 0; nothing plays."
            },
            {
                "a stepped curve, whose infinite tangents hold each key",
                () =>
                    [
                        (
                            new Camera2DShake(),
                            new Camera2DShake.Data
                            {
                                amplitudeOverTime = new([
                                    new(0, 1, 0, float.PositiveInfinity),
                                    new(1, 0, float.NegativeInfinity, 0),
                                ]),
                                time = 1,
                            }
                        ),
                    ],
                null
            },
            {
                "a bezier outline whose handle is dragged across its curve, which collides as the hull around it",
                () =>
                    [(new BezierPlatformComponent(), new BezierPlatformComponent.Data { bezierData = CrossedHill() })],
                "PolygonCollider on 'physics': its outline crosses itself; it collides as the hull around it."
            },
            {
                "a structure whose bodies name a component that spawns none",
                () => [(new PhysicalComplex(), new PhysicalComplex.Data { physicalBodies = new() { [5] = default } })],
                "A PhysicalComplex lists component 5 among its bodies, which is no template spawner of the level; it is left out."
            },
        };

    /// <summary>
    /// The counterpart of the refusals: runs once for each row of Taken and fails if loading
    /// throws, if the level does not start, or if the warnings differ from the one the row gives. A
    /// null warning means that the level must play without any. These rows guard against a check
    /// grown too strict, for instance one that refused infinite tangents in a curve along with
    /// infinite numbers elsewhere.
    /// </summary>
    [Theory]
    [MemberData(nameof(Taken))]
    public void DataThatItsComponentTakesPlaysOnWithAtMostOneWarning(
        string damage,
        Func<(ComponentDefinition, BaseComponent)[]> components,
        string? warning
    )
    {
        // Done before the level is built and played, so that a camera is there for the rows that
        // shake one.
        LevelStage.EnsureCamera();
        // The name given to Build below, 'Taken', is quoted in some of the expected warnings, so
        // the two must change together.
        var layout = new LevelBuilder();
        // As with the refused rows, the order sets the ids. The structure that lists component 5
        // is alone in its level as component 0, so 5 names nothing there, and it is expected to be
        // left out with a warning and not refused.
        foreach (var (definition, data) in components())
            layout.Add(definition, data);
        // No exception is expected here, so one thrown while loading fails the test by itself. The
        // player is kept because the shakes are looked up through it and its state is checked at
        // the end.
        var player = layout.Build("Taken").PlayLevel();
        // No wire in these levels leads to a shake's Start input, so it is sent by hand; otherwise
        // the curves under test, one without keys and one with infinite tangents, might load but
        // not be put to use. Rows without a shake pass through the loop untouched.
        foreach (var shake in player.AllComponentsOfType<Camera2DShake.Data>())
            shake.HandleInput(null, Camera2DShake.Inputs.Start, null);
        // Gives trouble that shows only in motion a chance to appear, such as a curve read over
        // time or a warning repeated at each step. The count is of steps, not of seconds.
        Step(30);

        // A level that logged the right warning but did not start would otherwise pass. The case
        // name is given as the failure text, since the condition alone would not tell which row it
        // was.
        Assert.True(player.IsLevelStarted, damage);
        // Only entries at warning level are gathered, by their message alone and in the order they
        // were logged.
        var warnings = Logged.Where(entry => entry.Level == LogLevel.Warning).Select(entry => entry.Message).ToList();
        // The whole list is compared, so the text must match exactly and the warning must come
        // once: the same warning given twice in the 30 steps fails, as does an unrelated one. For
        // a null warning the expected list is empty.
        Assert.Equal(warning is null ? [] : [warning], warnings);
    }

    /// <summary>
    /// Covers two things that the rows do not reach: bytes that end too early, where there is no
    /// value to judge yet and the decoder itself has to name the place, and a NaN that is allowed
    /// because the field starts out that way.
    /// </summary>
    [Fact]
    public void DamageInsideTheEncodingNamesTheFieldItHitAndNaNStandsWhereItIsTheDefault()
    {
        var layout = new LevelBuilder();
        // Two atoms with default values give the encoding some content to be cut into; nothing in
        // them is at fault, so the missing bytes are the sole reason for a refusal.
        layout.Add(new TilemapComponent(), new TilemapComponent.Data { atoms = [new(), new()] });
        // The level is built whole first, because the damage is done to the encoded form, which
        // the entry holds after building.
        var level = layout.Build("Cut");
        var entry = level.Components[0];
        // Drops the last four bytes and keeps the reference targets as they were, so only the byte
        // stream is short. The entry belongs to the level, and PlayLevel below reads the replaced
        // data from it.
        entry.data = new BinaryObjectData(entry.data.data![..^4], entry.data.targets);
        var refusal = Assert.Throws<SerializationException>(() => level.PlayLevel());
        // The pattern asks for some field path before the text but does not fix which: it admits
        // word characters and dots, so atoms would fit and atoms[1] would not, as brackets are
        // outside the set. The parentheses of the component's name are escaped because they would
        // otherwise form a group.
        Assert.Matches(@"^Level 'Cut', component 0 \(TilemapComponent\): [\w.]+: The data ends", refusal.Message);

        // A camera area's unset edges are NaN by default.
        var area = new Vantor.Platformer.Camera2DComponent.Data();
        // Makes sure of the premise: if the default became an ordinary number, the next assertion
        // would still pass but would say nothing about NaN.
        Assert.True(float.IsNaN(area.xMin));
        // Null means that no fault was found. The check is called directly on the data here,
        // without a level. The same NaN in a liquid's drag, which starts as a number, is refused
        // among the rows of Damage, so it is the field's default that decides.
        Assert.Null(LevelDataCheck.FindFault(area));
    }

    /// <summary>
    /// One level is built and then tampered with three times, each time by giving its entry new
    /// encoded data before playing it again. A refused play does not stop the next, since each one
    /// decodes what the entry holds at that moment. The three cases are a target of the wrong kind,
    /// a target that is not in the list, and a record written where a reference belongs.
    /// </summary>
    [Fact]
    public void AReferenceToAnObjectOfAnotherKindPastTheLevelsObjectsOrWrittenOutInFullIsRefused()
    {
        var layout = new LevelBuilder();
        // A sound spawner whose res points to a component, the Transform of the cone. In the
        // encoding that reference leads to the separate list of targets, and this split is what
        // the cases below take apart.
        layout.Add(
            new TemplateSpawnerComponent(),
            new TemplateSpawnerComponent.Data { res = new SceneObject("cone").Transform }
        );
        var level = layout.Build("Swapped");
        var entry = level.Components[0];
        // Taken before the first replacement, since the entry's data is overwritten below. The
        // cases start from these same bytes, and the third also needs the targets as they were.
        var (bytes, targets) = (entry.data.data, entry.data.targets);

        // The bytes are untouched and the list still holds one object, but it is a SceneObject
        // where res takes a component. Decoding has to compare the kind of the object with the
        // field and not just find something in that place.
        entry.data = new BinaryObjectData(bytes, [new SceneObject("not a component")]);
        var refusal = Assert.Throws<SerializationException>(() => level.PlayLevel());
        Assert.Contains("component 0 (TemplateSpawnerComponent): res: A reference", refusal.Message);
        // With an empty list, the reference in the bytes points past its end. The refusal must
        // name the field and must not surface as a plain index error, which Throws would reject
        // for its type.
        entry.data = new BinaryObjectData(bytes, []);
        refusal = Assert.Throws<SerializationException>(() => level.PlayLevel());
        // Differs from the text of the first case by "before byte", so this assertion also demands
        // that the message tell where in the data the reference was met.
        Assert.Contains("res: A reference before byte", refusal.Message);

        // An engine object decoded as a record would be made from nothing, owned by no scene.
        var record = (byte[])bytes!.Clone();
        // Finds the field's name together with the code that follows it, so that the letters "res"
        // elsewhere do not match unless that code comes after them. IndexOf gives the position of
        // the "r", and adding 3 steps over the three letters to the code: a match at 10 puts the
        // code at 13. This relies on the name being stored as plain bytes directly before its
        // code.
        record[record.AsSpan().IndexOf([.. "res"u8, BinarySerializationBase.Code.EngineObject]) + 3] =
            BinarySerializationBase.Code.Object;
        // The targets are again the list as built, so the changed code is the only difference from
        // data that is in order.
        entry.data = new BinaryObjectData(record, targets);
        refusal = Assert.Throws<SerializationException>(() => level.PlayLevel());
        // The message must say what was found, a record, and the next assertion what should have
        // been there. Together they tell this case from the two before it, which speak of a
        // reference.
        Assert.Contains("res: A record at byte", refusal.Message);
        Assert.Contains("where a reference to a Component belongs", refusal.Message);
    }

    /// <summary>
    /// Holds a single item, whose id is 0: the row that gives component 0 an item of id 0 expects
    /// its fault in component 1, while ids 5 and 9 are refused. The name is quoted in the expected
    /// messages. Damage builds its rows when it is read, after the static fields are set, so it may
    /// stand above this field and still use it.
    /// </summary>
    private static readonly ItemSet Loot = Set("Check loot", "Coin");

    /// <summary>
    /// Holds one mission, so the id 3 used in Damage names none. The reference to it can be made
    /// without complaint, and the refusal comes from the component as it loads, which is why that
    /// row expects "it could not load".
    /// </summary>
    private static readonly MissionFlow Hunts = Flow("Check hunts", "Slimes");

    /// <summary>
    /// Makes a set of one named item through AddElement, which leaves the choice of the id to the
    /// collection. The rows count on the first being 0.
    /// </summary>
    private static ItemSet Set(string name, string item)
    {
        var set = new ItemSet { Name = name };
        set.items.AddElement(new ItemSet.Item { name = item });
        return set;
    }

    /// <summary>
    /// The same for missions: a flow with one element, added through the collection so that it is
    /// numbered there and not by the caller.
    /// </summary>
    private static MissionFlow Flow(string name, string mission)
    {
        var flow = new MissionFlow { Name = name };
        flow.missions.AddElement(new MissionFlow.MissionConf { name = mission });
        return flow;
    }

    /// <summary>
    /// Makes a spawner whose rewards hold exactly the given items, valid or not. In Damage the
    /// bundle is an amount of 2 of item 0, which Loot has, and then an item 9, which it lacks, so
    /// the fault is expected at items[1] and shows that the check goes on past a sound first item.
    /// </summary>
    private static MobSpawnerComponent.Data Spawner(ItemCluster.ItemContent[] bundle)
    {
        // Planted as a stored level may hold it, past the call that refuses an id the set lacks.
        var rewards = new ItemCluster(Loot);
        // Reaches the private list by its name in a string, so renaming that field compiles but
        // breaks here when the test runs. The cast gives the cluster's own list and not a copy, so
        // what is added below ends up in rewards itself.
        var items =
            (List<ItemCluster.ItemContent>)
                typeof(ItemCluster)
                    .GetField(
                        "items",
                        System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance
                    )!
                    .GetValue(rewards)!;
        // Keeps the order of the bundle, on which the index in the expected message depends.
        items.AddRange(bundle);
        // The other fields keep their defaults, so the rewards are the one thing here meant to be
        // refused.
        return new MobSpawnerComponent.Data { characterFeatures = new() { rewards = rewards } };
    }

    // The platforms demo's hill, with one handle pulled back to the origin across the curve.
    private static BezierPath3D CrossedHill()
    {
        // Closed, so the last point joins back to the first and the outline bounds an area that
        // can collide.
        var hill = new BezierPath3D { closed = true, controlMode = BezierPath3D.ControlMode.Automatic };
        // The points run left to right along the top, between y = -3.2 and -3.6, and then back
        // along the bottom at -6. A point's three positions start out equal, which leaves its
        // handles without length until they are worked out below.
        foreach (var (x, y) in new[] { (2.7f, -3.5f), (3.5f, -3.2f), (4.4f, -3.6f), (4.3f, -6), (2.8f, -6) })
            hill.Points.Add(new BezierPath3D.Point(new(x, y, 0), new(x, y, 0), new(x, y, 0)));
        // Has to come before the handle is moved, since it works out the handles from the points
        // and would undo the crossing if it ran afterwards.
        hill.UpdateControlsForAuto();
        // Index 3 is the bottom right corner at (4.3, -6), and its right handle shapes the stretch
        // towards the last point at (2.8, -6). The origin lies above and to the left of all five
        // points, so that stretch is drawn up and out through the outline. The write goes through
        // the array, whose elements are changed in place.
        hill.Points.array[3].rightControl = Vector3.Zero;
        return hill;
    }

    /// <summary>
    /// Gives a new bare object on each call, so rows share none. It fills a template field with
    /// something present, so that a row about a position, a turn or a gap in a list is not refused
    /// for a missing template first.
    /// </summary>
    private static Transform Crate() => new SceneObject("crate").Transform;

    /// <summary>
    /// Puts the rectangle in the only atom, so the fault is reported at atoms[0]. The arguments of
    /// the rectangle are x, y, width and height, as the rows show: 5000 in the fourth place comes
    /// back as _height, and the lowest integer in the first as _x.
    /// </summary>
    private static (ComponentDefinition, BaseComponent) Tiles(Piece.RectInt rectangle) =>
        (new TilemapComponent(), new TilemapComponent.Data { atoms = [new() { rectangle = rectangle }] });
}
