/*
 * Tests the components that put template copies on a road, either one at a spot or several on a
 * piece with a delay between them. A test lays the road first because the spawners refer to it by
 * component id, then plays the level and reads the copies from the live data. Positions are given
 * relative to the road, so the expected world positions follow from piece lengths and turns.
 * Single copies that are runners must also come out placed on the road and running.
 */
using Vantor.Core.Components;
using Vantor.RoadGenerator;
using Vantor.VuvorIdovudEveze.RoadGenerator;
using static Vantor.Kits.Tests.Runner.Roads;

namespace Vantor.Kits.Tests.Runner;

public sealed class RoadElementTests : LevelTest
{
    private int AddRoad(params Component[] pieces) => layout.Add(new RoadGeneratorComponent(), Road(pieces));

    /// <summary>
    /// A spot is a piece index plus a share of that piece: 0 is its start and 1 its end.
    /// </summary>
    private static RoadElementData Spot(int road, int piece, float percentage) =>
        new()
        {
            roadGenerator = road,
            pieceIndex = piece,
            percentage = percentage,
        };

    /// <summary>
    /// The slab of 4 and the turn of radius 6 end at (6, 0, 10). One unit to the right there means
    /// z - 1, so the post lands at (6, 0, 9). The offset is applied in the road's frame and not in
    /// the world's.
    /// </summary>
    [Fact]
    public void ASpawnedCopyStandsBesideTheRoadAndARoadElementGetsItsTracker()
    {
        var road = AddRoad(Slab(4), QuarterTurn(6));
        var post = layout.Add(
            new RoadElementTemplateSpawnerComponent(),
            new RoadElementTemplateSpawnerComponent.Data
            {
                res = new SceneObject("post").Transform,
                roadElementData = Spot(road, 1, 1),
                position = new Vector3(1, 0, 0),
                _scale = new Vector3(2),
            }
        );
        var runnerTemplate = Roads.Runner(template: true);
        var runner = layout.Add(
            new RoadElementTemplateSpawnerComponent(),
            new RoadElementTemplateSpawnerComponent.Data
            {
                res = runnerTemplate,
                roadElementData = Spot(road, 0, 0),
                position = new Vector3(-1, 0, 0),
            }
        );
        Play();

        var postCopy = Live<RoadElementTemplateSpawnerComponent.Data>(post).Instance!;
        // Facing +x at the turn's end, the road's right is -z.
        Near.Equal(new Vector3(6, 0, 9), postCopy.Position);
        Assert.Equal(new Vector3(2), postCopy.LocalScale);
        var runnerCopy = Live<RoadElementTemplateSpawnerComponent.Data>(runner)
            .Instance!.SceneObject.Get<RunnerController>()!;
        Assert.True(runnerCopy.IsRunning);
        // The x of the spawn position becomes the runner's side offset, so -1 puts it one unit
        // left of the centre line.
        Assert.Equal(-1, runnerCopy.SideOffset);
        Near.Equal(new Vector3(-1, 0, 0), runnerCopy.Transform.Position, 0.01f);
    }

    /// <summary>
    /// The spawner parents its copies to piece 1, and they become active in list order with the
    /// cooldown of 0.5 seconds between neighbours.
    /// </summary>
    [Fact]
    public void AMultipleSpawnerShowsItsCopiesOnItsPieceOneByOne()
    {
        var road = AddRoad(Slab(4), Slab(10));
        var spawner = layout.Add(
            new RoadPieceMultipleTemplateSpawnerComponent(),
            new RoadPieceMultipleTemplateSpawnerComponent.Data
            {
                roadGenerator = road,
                parentIndex = 1,
                templateReferences = [new SceneObject("cone").Transform],
                spawnModule = new MultipleTemplateSpawnerComponent.SpawnModule { spawnCooldown = 0.5f },
                objects =
                [
                    new() { position = new(0, 0, -2), rotation = Quaternion.Identity },
                    new() { position = new(0, 0, 0), rotation = Quaternion.Identity },
                    new() { position = new(0, 0, 2), rotation = Quaternion.Identity },
                ],
            }
        );
        Play();
        var data = Live<RoadPieceMultipleTemplateSpawnerComponent.Data>(spawner);
        var piece = Live<RoadGeneratorComponent.Data>(road).items[1].instance!.Transform;

        var shown = new List<float>();
        // Waiting for the entries in list order also checks the order itself. A copy shown ahead
        // of its turn would already be active when its wait begins, and the gap to the one before
        // would come out near 0 instead of 0.5.
        foreach (var entry in data.objects)
        {
            RunUntil(() => entry.instance!.SceneObject.ActiveSelf, limitSeconds: 2);
            shown.Add(Clock.FixedTime);
        }

        Assert.Equal(3, shown.Count);
        // Times are read on whole steps, hence the tolerance of 0.03.
        Near.Equal(0.5f, shown[1] - shown[0], 0.03f);
        Near.Equal(1, shown[2] - shown[0], 0.03f);
        Assert.All(data.objects, entry => Assert.Same(piece, entry.instance!.Transform.Parent));
        Assert.Equal(0, data.HandleInput(null, MultipleTemplateSpawnerComponent.Inputs.Spawn, 7f));
        // Spawn answers 0 for a number and for null alike, but the null is what the error below
        // reports as "nothing". A caller can't tell a refusal from the return value.
        Assert.Equal(0, data.HandleInput(null, MultipleTemplateSpawnerComponent.Inputs.Spawn, null));
        ExpectError(
            $"Level 'Test': the RoadPieceMultipleTemplateSpawnerComponent (component {spawner}) refused nothing "
                + "on input 1"
        );
        // Piece 1 runs from z = 4 to 14 with its centre at 9, so a local z of 2 becomes 11.
        Near.Equal(new Vector3(0, 0, 11), data.objects[2].instance!.Transform.Position);
    }

    /// <summary>
    /// An empty object list together with a cooldown leaves the spawner with nothing to take when
    /// its time comes.
    /// </summary>
    [Fact]
    public void AMultipleSpawnerWithACooldownAndNothingToSpawnStopsQuietly()
    {
        var road = AddRoad(Slab(4));
        var spawner = layout.Add(
            new RoadPieceMultipleTemplateSpawnerComponent(),
            new RoadPieceMultipleTemplateSpawnerComponent.Data
            {
                roadGenerator = road,
                templateReferences = [new SceneObject("cone").Transform],
                spawnModule = new MultipleTemplateSpawnerComponent.SpawnModule { spawnCooldown = 0.5f },
                objects = [],
            }
        );
        Play();
        Send(spawner, 0);
        // One second spans two cooldowns, long enough for a timed spawn to come up after the
        // input.
        Run(1);
        Assert.Empty(Live<RoadPieceMultipleTemplateSpawnerComponent.Data>(spawner).objects);
    }
}
