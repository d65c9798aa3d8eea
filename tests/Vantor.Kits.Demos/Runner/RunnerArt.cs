using Vantor.Art;
using Vantor.Geometry;
using Vantor.VuvorIdovudEveze.RoadGenerator;

namespace Vantor.Kits.Demos.Runner;

/// <summary>The runner demo's road pieces and the land they run through, in the house style; ground on layer 0.</summary>
public static class RunnerArt
{
    public const float Width = 6;

    public static readonly Color Road = Palette.Parchment;
    public static readonly Color Kerb = Palette.Inset;
    public static readonly Color Grass = Palette.Leaf;
    public static readonly Color Wood = Palette.Orange;

    /// <summary>
    /// A straight slab of road measured from its mesh, paved and kerbed, with grass verges, trees and flowers along
    /// both sides and a floor to stand on.
    /// </summary>
    public static MeshRenderer Slab(string name, float length)
    {
        var slab = new Model().Box(Width, 0.3f, length, Road).At(0, -0.15f, 0).ToObject(name);
        var sides = new Model()
            .Add(Verge(length).At((Width / 2) + 0.6f, 0, 0))
            .Add(Verge(length).At(-(Width / 2) - 0.6f, 0, 0))
            .Add(Paving(Width, length));
        sides.ToObject("Sides", slab);
        Roadside(length, name.Length).ToObject("Roadside", slab);
        Floor(slab, new Vector3(Width + 2.4f, 0.3f, length), new Vector3(0, -0.15f, 0));
        return slab.Require<MeshRenderer>();
    }

    /// <summary>The lawn beside the road, below its verges.</summary>
    public const float LawnLevel = -0.45f;

    /// <summary>A grass verge 1.2 wide along z, its top a little over the road's, with a red and white kerb inside.</summary>
    private static Model Verge(float length)
    {
        var kerbs = (int)MathF.Max(1, MathF.Round(length / 1.5f));
        var step = length / kerbs;
        var verge = new Model().Box(1.2f, 0.5f, length, Grass, round: 0.08f).At(0, -0.2f, 0);
        for (var i = 0; i < kerbs; i++)
        {
            verge
                .Box(0.2f, 0.12f, (step / 2) - 0.04f, i % 2 == 0 ? Palette.Danger : Palette.White, round: 0.03f)
                .At(0, 0.06f, (-length / 2) + (step * (i + 0.25f)));
            verge
                .Box(0.2f, 0.12f, (step / 2) - 0.04f, i % 2 == 0 ? Palette.White : Palette.Danger, round: 0.03f)
                .At(0, 0.06f, (-length / 2) + (step * (i + 0.75f)));
        }
        return new Model().Add(verge);
    }

    /// <summary>Red and white kerbs along both edges of the turn, each block laid between two points of its edge.</summary>
    private static Model TurnKerbs(float size)
    {
        const int Blocks = 18;
        var kerbs = new Model();
        var exit = new Pose(new(size, 0, size), Quaternion.LookRotation(Vector3.Right));
        Vector3 Edge(int block, float side)
        {
            var pose = RoadGeneratorComponent.SampleBezier(Entry, exit, 0.55f, (float)block / Blocks);
            return pose.Position + (pose.Rotation * Vector3.Right * side * ((Width / 2) + 0.1f));
        }
        for (var block = 0; block < Blocks; block++)
        {
            foreach (var side in (ReadOnlySpan<float>)[-1, 1])
            {
                var (from, to) = (Edge(block, side), Edge(block + 1, side));
                var along = to - from;
                kerbs
                    .Box(
                        0.2f,
                        0.12f,
                        along.Length() - 0.04f,
                        block % 2 == 0 ? Palette.Danger : Palette.White,
                        round: 0.03f
                    )
                    .Turn(0, MathF.Atan2(along.X, along.Z) * 180 / MathF.PI, 0)
                    .At((from + to) / 2 + new Vector3(0, 0.06f, 0));
            }
        }
        return kerbs;
    }

    /// <summary>Joints across the road every pace, and a dashed line down its middle.</summary>
    private static Model Paving(float width, float length)
    {
        var paving = new Model();
        var joints = (int)MathF.Round(length / 2);
        for (var i = 0; i < joints; i++)
        {
            var z = (-length / 2) + ((i + 0.5f) * length / joints);
            paving.Box(width - 0.1f, 0.02f, 0.07f, Kerb).At(0, 0.005f, z);
            if (i % 2 == 0)
                paving
                    .Box(0.16f, 0.03f, (length / joints) - 0.3f, Palette.White)
                    .At(0, 0.01f, z + (length / joints / 2));
        }
        return paving;
    }

    /// <summary>Trees, bushes, rocks and flowers on the lawn to both sides of a straight stretch along z.</summary>
    private static Model Roadside(float length, int seed) =>
        Planted(
            new RandomGenerator(seed * 7919),
            (int)(length * 2.6f),
            new Vector2(-13, -length / 2),
            new Vector2(13, length / 2),
            spot => MathF.Abs(spot.X) - (Width / 2) - 1.2f
        );

    /// <summary>
    /// Plants round a piece of road: each of <paramref name="tries"/> spots in the box, as far from the road as
    /// <paramref name="clearance"/> says, gets flowers near the road, bushes and rocks farther off, and trees farthest.
    /// </summary>
    private static Model Planted(
        RandomGenerator random,
        int tries,
        Vector2 min,
        Vector2 max,
        Func<Vector2, float> clearance
    )
    {
        var planted = new Model();
        for (var i = 0; i < tries; i++)
        {
            var spot = new Vector2(random.Range(min.X, max.X), random.Range(min.Y, max.Y));
            var away = clearance(spot);
            if (away < 0.4f)
                continue;
            var scale = random.Range(0.8f, 1.25f);
            var pick = random.Value;
            var plant = away switch
            {
                < 1.8f => pick < 0.5f
                    ? Scenery.Flower(pick < 0.25f ? Palette.Pink : Palette.Lamp)
                    : Scenery.Tuft(Palette.Pine),
                < 4.5f => pick < 0.7f ? Scenery.Bush(Palette.Pine) : Scenery.Rock(Palette.Stone),
                _ => pick < 0.55f
                    ? Scenery.Pine(Palette.Pine)
                    : Scenery.Oak(pick < 0.8f ? Palette.Leaf : Palette.Autumn),
            };
            if (away >= 4.5f && pick > 0.9f)
                continue;
            planted.Add(plant).Scale(scale).Turn(0, random.Range(0f, 360f), 0).At(spot.X, LawnLevel, spot.Y);
        }
        return planted;
    }

    /// <summary>A quarter turn to the right over a square, its end points set by hand and its ground a wide tile.</summary>
    public static BasicRoadPiece Turn(float size)
    {
        var turn = new SceneObject("Turn");
        var ground = new Model();
        var exit = new Pose(new(size, 0, size), Quaternion.LookRotation(Vector3.Right));
        const int Steps = 8;
        for (var i = 0; i < Steps; i++)
        {
            var pose = RoadGeneratorComponent.SampleBezier(Entry, exit, 0.55f, (i + 0.5f) / Steps);
            var yaw = pose.Rotation.EulerAngles.Y;
            var along = (size * 1.75f / Steps) + 0.4f;
            var stretch = new Model()
                .Box(Width, 0.3f, along, Road)
                .At(0, -0.15f, 0)
                .Box(Width + 2.4f, 0.5f, along, Grass, round: 0.08f)
                .At(0, -0.32f, 0)
                .Box(0.16f, 0.03f, along * 0.5f, Palette.White)
                .At(0, 0.01f, 0);

            ground.Add(stretch).Turn(0, yaw, 0).At(pose.Position.X, 0, pose.Position.Z);
        }
        ground.Add(TurnKerbs(size));
        ground.ToObject("Road", turn);
        var reach = (size / 2) + 13;
        // The plants keep clear of the curve itself, sampled finely (between the stretches' middles a tree could
        // stand nearer the road than it seems to them, and lean over a gate's posts), and of the straight road that
        // runs on from both ends of the turn through the square they are planted in.
        var curve = Enumerable
            .Range(0, 33)
            .Select(i => RoadGeneratorComponent.SampleBezier(Entry, exit, 0.55f, i / 32f).Position)
            .Select(point => new Vector2(point.X, point.Z))
            .Concat(
                Enumerable
                    .Range(1, (int)reach)
                    .SelectMany(step => new[] { new Vector2(0, -step), new Vector2(size + step, size) })
            )
            .ToArray();
        Planted(
                new RandomGenerator(size.GetHashCode()),
                (int)(reach * reach * 0.3f),
                new Vector2(size / 2) - new Vector2(reach),
                new Vector2(size / 2) + new Vector2(reach),
                spot => curve.Min(point => Vector2.Distance(point, spot)) - (Width / 2) - 1.4f
            )
            .ToObject("Roadside", turn);
        Floor(turn, new Vector3(size + Width + 3, 0.3f, size + Width + 3), new Vector3(size / 2, -0.15f, size / 2));
        return turn.Add(new BasicRoadPiece { roadCubicness = 0.55f, endPoints = [Entry, exit] });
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
            .Add(Verge(length).At((Width / 2) + 0.6f, 0, 0))
            .Add(Verge(length).At(-(Width / 2) - 0.6f, 0, 0))
            .ToObject("Sides", piece);
        Roadside(length, 3).ToObject("Roadside", piece);
        Floor(piece, new Vector3(Width + 2.4f, 0.3f, length), new Vector3(0, -0.15f, 0));
        return road;
    }

    /// <summary>
    /// What the course runs through: an island of lawn under the road, the sea round it out to the haze, and clouds.
    /// The road's pieces lie from the start at the origin north and then east, about 85 along and 33 across.
    /// </summary>
    public static SceneObject Setting()
    {
        var setting = new SceneObject("Setting");
        new Isle
        {
            Size = new Vector2(130, 78),
            Corner = 14,
            Dapple = 0.04f,
            Seed = 11,
        }
            .Build("Island", setting)
            .Transform.Position = new Vector3(40, LawnLevel, 15);
        // Past the end of the road, a hamlet in a wood for the finish to run towards.
        var hamlet = Planted(new RandomGenerator(23), 160, new Vector2(86, 2), new Vector2(102, 58), spot => 6)
            .Add(Scenery.House(Palette.Red))
            .Scale(1.6f)
            .Turn(0, -90, 0)
            .At(90, LawnLevel, 26)
            .Add(Scenery.House(Palette.Cobalt))
            .Scale(1.4f)
            .Turn(0, -70, 0)
            .At(91, LawnLevel, 36)
            .Add(Scenery.House(Palette.Autumn))
            .Scale(1.3f)
            .Turn(0, -110, 0)
            .At(94, LawnLevel, 18);
        hamlet.ToObject("Hamlet", setting);
        var random = new RandomGenerator(17);
        var cloud = Scenery.Cloud();
        for (var i = 0; i < 14; i++)
        {
            var way = Vector2.UnitX.Rotated((360f * i / 14) + random.Range(-8f, 8f)) * random.Range(95f, 150f);
            var puff = cloud.ToObject("Cloud", setting);
            puff.Transform.Position = new Vector3(40 + way.X, random.Range(12f, 26f), 15 + way.Y);
            puff.Transform.LocalScale = new Vector3(random.Range(3f, 5f));
            puff.Transform.Rotation = Quaternion.Euler(0, random.Range(0f, 360f), 0);
        }
        return setting;
    }

    /// <summary>
    /// A small clearing by the sea for a prop to stand in, its lawn at y = 0: trees and bushes round the back, flowers
    /// in front, and clouds over the water.
    /// </summary>
    public static SceneObject Glade(SceneObject parent, int seed)
    {
        var glade = new SceneObject("Glade", parent);
        new Isle
        {
            Size = new Vector2(18, 14),
            Corner = 4,
            Seed = seed,
        }.Build("Island", glade);
        var random = new RandomGenerator(seed);
        Planted(
                random,
                120,
                new Vector2(-8.5f, -6.5f),
                new Vector2(8.5f, 6.5f),
                spot => 1.5f + (spot.Y * 0.8f) - (MathF.Abs(spot.X) * 0.1f)
            )
            .ToObject("Plants", glade)
            .Transform.LocalPosition = new Vector3(0, -LawnLevel, 0);
        var cloud = Scenery.Cloud();
        for (var i = 0; i < 5; i++)
        {
            var puff = cloud.ToObject("Cloud", glade);
            puff.Transform.LocalPosition = new Vector3(
                random.Range(-70f, 70f),
                random.Range(16f, 28f),
                random.Range(100f, 140f)
            );
            puff.Transform.LocalScale = new Vector3(random.Range(3f, 4.5f));
        }
        return glade;
    }

    private static Pose Entry => new(Vector3.Zero, Quaternion.LookRotation(Vector3.Back));

    private static void Floor(SceneObject piece, Vector3 size, Vector3 center) =>
        new SceneObject("Floor", piece).Add<BoxVolume>(floor => (floor.Size, floor.Center) = (size, center));
}
