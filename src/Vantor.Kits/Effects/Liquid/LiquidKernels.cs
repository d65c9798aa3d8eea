using static Vantor.Effects.LiquidSimulationComponent;
using KeyValuePair = Vantor.Effects.LiquidSimulationComponent.KeyValuePair;

namespace Vantor.Effects;

/// <summary>
/// The liquid's compute program: a smoothed-particle liquid whose neighbours are found through a sorted spatial hash.
/// Particles move, get a cell key, are sorted by it, and each cell's run in the sorted list is noted in the hash map;
/// densities, then pressure, viscosity and colour exchange are summed over the 3 x 3 cells around each particle.
/// </summary>
public static partial class LiquidKernels
{
    /// <summary>The kernels the host looks for, in the order it looks for them.</summary>
    public static readonly string[] Names =
    [
        "ClearMaps",
        "ClearBuffers",
        "MoveParticles",
        "BitonicSortMerge",
        "HashKeys",
        "CalculateForces",
        "CalculateForcesBasic",
        "CalculateDensities",
        "ApplyTransformatoinVelocity",
        "DrawParticles",
    ];

    /// <summary>The smoothing radius, and so the cell size, as a multiple of the particle radius.</summary>
    public const float SmoothingScale = 2;

    /// <summary>An empty slot of the sort list and of the hash map.</summary>
    public const uint Empty = uint.MaxValue;

    /// <summary>Error counter 0: particles whose position stopped being a number and were put back at the centre.</summary>
    public const int NotANumberError = 0;

    public static ComputeProgram Create() =>
        new(
            "Liquid",
            new ComputeKernel(Names[0], new Vector3Int(8, 8, 1), ClearMap),
            new ComputeKernel(Names[1], c_particleThreadCount, ClearBuffer),
            new ComputeKernel(Names[2], c_particleThreadCount, Move),
            new ComputeKernel(Names[3], c_particleThreadCount, SortMerge),
            new ComputeKernel(Names[4], c_particleThreadCount, Hash),
            new ComputeKernel(Names[5], c_particleThreadCount, Forces),
            new ComputeKernel(Names[6], c_particleThreadCount, ForcesBasic),
            new ComputeKernel(Names[7], c_particleThreadCount, Densities),
            new ComputeKernel(Names[8], c_particleThreadCount, ApplyTransformation),
            new ComputeKernel(Names[9], new Vector3Int(8, 8, 1), Draw)
        );

    private static void ClearMap(in ComputeThread thread)
    {
        var map = thread.Texture("ColorMap");
        var id = thread.Id;
        if (id.X < map.Width && id.Y < map.Height)
            map.Pixels[id.Y * map.Width + id.X] = default;
    }

    private static void ClearBuffer(in ComputeThread thread)
    {
        var i = thread.Id.X;
        var map = thread.Buffer<KeyValuePair>("HashMap");
        map[2 * i] = map[2 * i + 1] = new KeyValuePair(Empty, 0);
        if (i == 0)
            thread.Buffer<int>("Errors").Clear();
    }

    /// <summary>Integrates one particle, bounces it off the walls, and writes its sort key.</summary>
    private static void Move(in ComputeThread thread)
    {
        var i = thread.Id.X;
        var sorted = thread.Buffer<KeyValuePair>("Sorted");
        if (i >= thread.Int("particleCount"))
        {
            sorted[i] = new KeyValuePair(Empty, (uint)i);
            return;
        }
        ref var p = ref thread.Buffer<Particle>("Particles")[i];
        var dt = thread.Float("deltaTime");
        var gravity = thread.Vector("gravity");
        p.color = p.nextColor;
        var acceleration = new Vector2(gravity.X, gravity.Y);
        if (p.density > 0)
            acceleration += p.force / p.density;
        p.velocity = (p.velocity + acceleration * dt) * thread.Float("c_drag");
        var from = p.position;
        var to = from + p.velocity * dt;
        Walls.Collide(thread, from, ref to, ref p.velocity);
        if (!float.IsFinite(to.X + to.Y + p.velocity.X + p.velocity.Y))
        {
            Interlocked.Increment(ref thread.Buffer<int>("Errors")[NotANumberError]);
            (to, p.velocity) = (Vector2.Zero, Vector2.Zero);
        }
        p.position = to;
        sorted[i] = new KeyValuePair(Grid.For(thread).KeyOf(to), (uint)i);
    }

    /// <summary>One compare-and-swap step of a bitonic sort of the sort list by key.</summary>
    private static void SortMerge(in ComputeThread thread)
    {
        var i = thread.Id.X;
        var distance = thread.Int("sortPass2");
        var partner = i ^ distance;
        if (partner <= i)
            return;
        var sorted = thread.Buffer<KeyValuePair>("Sorted");
        if (partner >= sorted.Length)
            return;
        var ascending = (i & (thread.Int("sortPass1") << 1)) == 0;
        if (sorted[i].key > sorted[partner].key == ascending)
            (sorted[i], sorted[partner]) = (sorted[partner], sorted[i]);
    }

    /// <summary>Notes where each key's run starts and ends in the sorted list.</summary>
    private static void Hash(in ComputeThread thread)
    {
        var i = thread.Id.X;
        var sorted = thread.Buffer<KeyValuePair>("Sorted");
        var key = sorted[i].key;
        if (key == Empty)
            return;
        var map = thread.Buffer<KeyValuePair>("HashMap");
        var last = thread.Int("calculateCount") - 1;
        if (i == 0 || sorted[i - 1].key != key)
            map[(int)key].key = (uint)i;
        if (i == last || sorted[i + 1].key != key)
            map[(int)key].value = (uint)(i + 1);
    }

    /// <summary>Carries the particles through the container's change of motion: they keep going as they went.</summary>
    private static void ApplyTransformation(in ComputeThread thread)
    {
        var i = thread.Id.X;
        if (i >= thread.Int("particleCount"))
            return;
        ref var p = ref thread.Buffer<Particle>("Particles")[i];
        var moved = Vector3.Transform(new Vector3(p.position, 0), thread.Matrix("transformation"));
        p.velocity += (new Vector2(moved.X, moved.Y) - p.position) / thread.Float("deltaTime");
    }
}
