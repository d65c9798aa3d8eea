using Vantor.Art;
using Vantor.Geometry;
using Vantor.VuvorIdovudEveze.RoadGenerator;

namespace Vantor.Kits.Demos.Runner;

/// <summary>The runner demo's road pieces and props: flat colours of the theme, ground on layer 0.</summary>
public static class RunnerArt
{
    public const float Width = 6;

    public static readonly Color Road = Palette.Parchment;
    public static readonly Color Kerb = Palette.Inset;
    public static readonly Color Grass = Palette.Green;
    public static readonly Color Wood = Palette.Orange;

    /// <summary>A straight slab of road measured from its mesh, with grass on both sides and a floor to stand on.</summary>
    public static MeshRenderer Slab(string name, float length)
    {
        var slab = new Model().Box(Width, 0.3f, length, Road).At(0, -0.15f, 0).ToObject(name);
        var sides = new Model()
            .Add(new Model().Box(1.2f, 0.5f, length, Grass, round: 0.08f).At((Width / 2) + 0.6f, -0.2f, 0))
            .Add(new Model().Box(1.2f, 0.5f, length, Grass, round: 0.08f).At(-(Width / 2) - 0.6f, -0.2f, 0))
            .Add(new Model().Box(0.16f, 0.06f, length * 0.98f, Kerb).At(0, 0.01f, 0));
        sides.ToObject("Sides", slab);
        Floor(slab, new Vector3(Width + 2.4f, 0.3f, length), new Vector3(0, -0.15f, 0));
        return slab.Require<MeshRenderer>();
    }

    /// <summary>A quarter turn to the right over a square, its end points set by hand and its ground a wide tile.</summary>
    public static BasicRoadPiece Turn(float size)
    {
        var turn = new SceneObject("Turn");
        var ground = new Model();
        const int Steps = 8;
        for (var i = 0; i < Steps; i++)
        {
            var pose = RoadGeneratorComponent.SampleBezier(
                Entry,
                new Pose(new(size, 0, size), Quaternion.LookRotation(Vector3.Right)),
                0.55f,
                (i + 0.5f) / Steps
            );
            var yaw = pose.Rotation.EulerAngles.Y;
            ground.Add(
                new Model()
                    .Box(Width, 0.3f, (size * 1.75f / Steps) + 0.4f, Road)
                    .Turn(0, yaw, 0)
                    .At(pose.Position.X, -0.15f, pose.Position.Z)
            );
        }
        ground.ToObject("Road", turn);
        new Model()
            .Box(size + Width + 3, 0.5f, size + Width + 3, Grass, round: 0.1f)
            .At(size / 2, -0.45f, size / 2)
            .ToObject("Lawn", turn);
        Floor(turn, new Vector3(size + Width + 3, 0.3f, size + Width + 3), new Vector3(size / 2, -0.15f, size / 2));
        return turn.Add(
            new BasicRoadPiece
            {
                roadCubicness = 0.55f,
                endPoints = [Entry, new Pose(new(size, 0, size), Quaternion.LookRotation(Vector3.Right))],
            }
        );
    }

    /// <summary>A straight piece drawn by a 3D line: a strip of road copied along the line's path.</summary>
    public static Line3DRoadPiece Line(float length)
    {
        var piece = new SceneObject("Line piece");
        var holder = new SceneObject("Line", piece);
        holder.Add<MeshRenderer>();
        var strip = new Model().Box(1, 0.3f, Width, Palette.Lavender).At(0.5f, -0.15f, 0).ToMesh();
        var line = holder.Add<Line3D>(line => line.Mesh = strip);
        var road = piece.Add(new Line3DRoadPiece { line = line, endOffset = 0 });
        road.simpleSetup = new Line3DRoadPiece.SimpleSetup { enabled = true, length = length };
        road.simpleSetup.Apply(line);
        line.path!.normalAlgorithm = BezierPath3D.NormalAlgorithmType.ConstantVector;
        new Model()
            .Add(new Model().Box(1.2f, 0.5f, length, Grass, round: 0.08f).At((Width / 2) + 0.6f, -0.2f, 0))
            .Add(new Model().Box(1.2f, 0.5f, length, Grass, round: 0.08f).At(-(Width / 2) - 0.6f, -0.2f, 0))
            .ToObject("Sides", piece);
        Floor(piece, new Vector3(Width + 2.4f, 0.3f, length), new Vector3(0, -0.15f, 0));
        return road;
    }

    private static Pose Entry => new(Vector3.Zero, Quaternion.LookRotation(Vector3.Back));

    private static void Floor(SceneObject piece, Vector3 size, Vector3 center) =>
        new SceneObject("Floor", piece).Add<BoxVolume>(floor => (floor.Size, floor.Center) = (size, center));
}
