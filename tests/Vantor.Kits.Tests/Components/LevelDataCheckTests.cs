using System.Runtime.Serialization;
using Vantor.Core.Components;
using Vantor.Effects;
using Vantor.Kits.Demos;
using Vantor.RoadGenerator;
using Vantor.ShooterRunner.Gate;
using Vantor.VuvorIdovudEveze.DropSystem;
using Vantor.VuvorIdovudEveze.MissionFlow;

namespace Vantor.Kits.Tests;

public sealed class LevelDataCheckTests : EngineTest
{
    public static TheoryData<string, Func<(ComponentDefinition, BaseComponent)>, string> Damage =>
        new()
        {
            {
                "a size past its range",
                () => Tiles(new Piece.RectInt(0, 0, 1, 5000)),
                "component 0 (TilemapComponent): atoms[0].rectangle._height is 5000, outside -1024 to 1024"
            },
            {
                "the lowest integer",
                () => Tiles(new Piece.RectInt(int.MinValue, 0, 1, 1)),
                "atoms[0].rectangle._x is -2147483648"
            },
            {
                "NaN where the default is a number",
                () => (new LiquidSimulationComponent(), new LiquidSimulationComponent.Data { drag = float.NaN }),
                "component 0 (LiquidSimulationComponent): drag is NaN"
            },
            {
                "infinity where the default is finite",
                () =>
                    (
                        new LiquidSimulationComponent(),
                        new LiquidSimulationComponent.Data { drag = float.PositiveInfinity }
                    ),
                "component 0 (LiquidSimulationComponent): drag is Infinity"
            },
            {
                "a list where the default holds one",
                () => (new TilemapComponent(), new TilemapComponent.Data { atoms = null! }),
                "component 0 (TilemapComponent): atoms is missing"
            },
            {
                "a value that the component cannot load from",
                () => (new DropSystemComponent(), new DropSystemComponent.Data { dropMovement = default }),
                "component 0 (DropSystemComponent): it could not load: "
            },
            {
                "a reference to a component that is not there",
                () =>
                    (
                        new RoadElementTemplateSpawnerComponent(),
                        new RoadElementTemplateSpawnerComponent.Data { roadElementData = new() { roadGenerator = 7 } }
                    ),
                "roadElementData.roadGenerator names component 7, which the level lacks"
            },
            {
                "a road spot on no road",
                () => (new GateComponent(), new GateComponent.Data { gateRes = new SceneObject("gate").Transform }),
                "component 0 (GateComponent): roadElementData.roadGenerator is missing"
            },
            {
                "a road spot on a component that is no road",
                () =>
                    (
                        new GateComponent(),
                        new GateComponent.Data
                        {
                            gateRes = new SceneObject("gate").Transform,
                            roadElementData = new() { roadGenerator = 0 },
                        }
                    ),
                "roadElementData.roadGenerator names component 0, a GateComponent, where a RoadGeneratorComponent belongs"
            },
            {
                "a place near the largest float, finite but past what a pose can carry",
                () =>
                    (
                        new TemplateSpawnerComponent(),
                        new TemplateSpawnerComponent.Data { position = new Vector3(0, 3e38f, 0) }
                    ),
                "component 0 (TemplateSpawnerComponent): position.Y is 3E+38, outside -100000 to 100000"
            },
            {
                "a turn far from a unit one",
                () =>
                    (
                        new TemplateSpawnerComponent(),
                        new TemplateSpawnerComponent.Data { _rotation = new Quaternion(0, 0, 1e20f, 1) }
                    ),
                "_rotation.Z is 1E+20, outside -2 to 2"
            },
            {
                "an index past the list it indexes",
                () =>
                    (
                        new MultipleTemplateSpawnerComponent(),
                        new MultipleTemplateSpawnerComponent.Data
                        {
                            templateReferences = [new SceneObject("cone").Transform],
                            objects = [new() { index = -1 }, new() { index = 1 }],
                        }
                    ),
                "component 0 (MultipleTemplateSpawnerComponent): objects[1].index is 1, but templateReferences holds 1"
            },
            {
                "any item of an empty list",
                () =>
                    (
                        new MultipleTemplateSpawnerComponent(),
                        new MultipleTemplateSpawnerComponent.Data { objects = [new() { index = -1 }] }
                    ),
                "objects[0].index is -1, but templateReferences holds 0"
            },
            {
                "no template where the component needs one",
                () => (new CatchMobMissionComponent(), new CatchMobMissionComponent.Data { holderTemplate = null! }),
                "component 0 (CatchMobMissionComponent): holderTemplate is missing"
            },
        };

    [Theory]
    [MemberData(nameof(Damage))]
    public void DataThatItsFieldsCannotTakeIsRefusedAsTheLevelLoadsNamingLevelComponentAndField(
        string damage,
        Func<(ComponentDefinition, BaseComponent)> component,
        string named
    )
    {
        var layout = new LevelBuilder();
        var (definition, data) = component();
        layout.Add(definition, data);
        var refusal = Assert.Throws<SerializationException>(() => layout.Build("Damaged").PlayLevel());
        Assert.StartsWith("Level 'Damaged', component 0 (", refusal.Message);
        Assert.True(refusal.Message.Contains(named, StringComparison.Ordinal), $"{damage}: {refusal.Message}");
    }

    [Fact]
    public void DamageInsideTheEncodingNamesTheFieldItHitAndNaNStandsWhereItIsTheDefault()
    {
        var layout = new LevelBuilder();
        layout.Add(new TilemapComponent(), new TilemapComponent.Data { atoms = [new(), new()] });
        var level = layout.Build("Cut");
        var entry = level.Components[0];
        entry.data = new BinaryObjectData(entry.data.data![..^4], entry.data.targets);
        var refusal = Assert.Throws<SerializationException>(() => level.PlayLevel());
        Assert.Matches(@"^Level 'Cut', component 0 \(TilemapComponent\): [\w.]+: The data ends", refusal.Message);

        // A camera area's unset edges are NaN by default.
        var area = new Vantor.Platformer.Camera2DComponent.Data();
        Assert.True(float.IsNaN(area.xMin));
        Assert.Null(LevelDataCheck.FindFault(area));
    }

    [Fact]
    public void AReferenceToAnObjectOfAnotherKindOrPastTheLevelsObjectsIsRefused()
    {
        var layout = new LevelBuilder();
        layout.Add(
            new TemplateSpawnerComponent(),
            new TemplateSpawnerComponent.Data { res = new SceneObject("cone").Transform }
        );
        var level = layout.Build("Swapped");
        var entry = level.Components[0];
        var bytes = entry.data.data;

        entry.data = new BinaryObjectData(bytes, [new SceneObject("not a component")]);
        var refusal = Assert.Throws<SerializationException>(() => level.PlayLevel());
        Assert.Contains("component 0 (TemplateSpawnerComponent): res: A reference", refusal.Message);
        entry.data = new BinaryObjectData(bytes, []);
        refusal = Assert.Throws<SerializationException>(() => level.PlayLevel());
        Assert.Contains("res: A reference before byte", refusal.Message);
    }

    private static (ComponentDefinition, BaseComponent) Tiles(Piece.RectInt rectangle) =>
        (new TilemapComponent(), new TilemapComponent.Data { atoms = [new() { rectangle = rectangle }] });
}
