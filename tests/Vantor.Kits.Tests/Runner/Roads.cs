using Vantor.Core.Components;
using Vantor.Geometry;
using Vantor.VuvorIdovudEveze.RoadGenerator;

namespace Vantor.Kits.Tests.Runner;

/// <summary>Road pieces and roads for the runner tests.</summary>
internal static class Roads
{
    /// <summary>A plain piece: a flat slab of the given length, centred on its origin, measured from its mesh.</summary>
    public static MeshRenderer Slab(float length, float width = 4)
    {
        var (x, z) = (width / 2, length / 2);
        var mesh = new Mesh
        {
            Positions = [new(-x, 0, -z), new(x, 0, -z), new(x, 0, z), new(-x, 0, z)],
            Indices = [0, 2, 1, 0, 3, 2],
        };
        var slab = new SceneObject($"slab {length}");
        new SceneObject("floor", slab).Add<BoxVolume>(floor =>
            (floor.Size, floor.Center) = (new(width, 0.2f, length), new(0, -0.1f, 0))
        );
        return slab.Add(new MeshRenderer { Mesh = mesh });
    }

    /// <summary>A runner on a capsule controller, in the scene unless it is to be a template.</summary>
    public static RunnerController Runner(Action<RunnerController>? configure = null, bool template = false)
    {
        var runner = template ? new SceneObject("runner") : Scene.Spawn("runner");
        var capsule = runner.Add<CharacterController3D>(capsule =>
            (capsule.Radius, capsule.Height, capsule.Center) = (0.3f, 1.2f, new(0, 0.6f, 0))
        );
        return runner.Add<RunnerController>(controller =>
        {
            controller.moveModule.controller = capsule;
            configure?.Invoke(controller);
        });
    }

    /// <summary>A piece that turns a quarter to the right over a square of the given size, its ends set by hand.</summary>
    public static BasicRoadPiece QuarterTurn(float size)
    {
        var turn = new SceneObject("turn");
        new SceneObject("floor", turn).Add<BoxVolume>(floor =>
            (floor.Size, floor.Center) = (new(size + 8, 0.2f, size + 5), new(size / 2, -0.1f, (size / 2) + 1.5f))
        );
        return turn.Add(
            new BasicRoadPiece
            {
                endPoints =
                [
                    new Pose(Vector3.Zero, Quaternion.LookRotation(Vector3.Back)),
                    new Pose(new Vector3(size, 0, size), Quaternion.LookRotation(Vector3.Right)),
                ],
            }
        );
    }

    /// <summary>A line piece shaped by its simple set-up, drawn with a flat strip along the line.</summary>
    public static Line3DRoadPiece LinePiece(float length, float turn = 0, float climb = 0)
    {
        var piece = new SceneObject("line piece");
        var holder = new SceneObject("line", piece);
        holder.Add<MeshRenderer>();
        var strip = new Mesh
        {
            Positions = [new(0, 0, -2), new(1, 0, -2), new(0, 0, 2), new(1, 0, 2)],
            Indices = [0, 2, 1, 1, 2, 3],
        };
        var line = holder.Add<Line3D>(line => line.Mesh = strip);
        var road = piece.Add(new Line3DRoadPiece { line = line });
        road.simpleSetup = new Line3DRoadPiece.SimpleSetup
        {
            enabled = true,
            length = length,
            turnDegree = turn,
            deltaHeight = climb,
        };
        road.simpleSetup.Apply(line);
        return road;
    }

    public static RoadGeneratorComponent.Data Road(params Component[] pieces) =>
        new()
        {
            templateReferences = [.. pieces.Select(piece => new RoadGeneratorComponent.ComponentRef { res = piece })],
            items = [.. pieces.Select((_, i) => new RoadGeneratorComponent.Item { id = i })],
        };
}
