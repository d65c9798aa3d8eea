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

    /// <summary>
    /// The program, with how many groups of each kernel one core takes at a time. The light kernels (clearing, a pass of
    /// the sort, noting runs, carrying the particles) do a few microseconds of work over a whole dispatch of the
    /// benchmark's 4,096 particles, less than waking the other cores costs, so they run on the calling thread; the
    /// sort's 78 passes a step were most of its time when each was spread over the cores. Moving a particle bounces it
    /// off every wall edge, and the neighbour sums and the drawing visit nine cells a thread: those are spread, in
    /// runs of groups that keep each core on neighbouring particles or texels.
    /// </summary>
    public static ComputeProgram Create() =>
        new(
            "Liquid",
            new ComputeKernel(Names[0], new Vector3Int(Tile, Tile, 1), ClearMap) { GroupsPerTask = int.MaxValue },
            new ComputeKernel(Names[1], c_particleThreadCount, ClearBuffer) { GroupsPerTask = int.MaxValue },
            new ComputeKernel(Names[2], c_particleThreadCount, Move) { GroupsPerTask = 8 },
            new ComputeKernel(Names[3], c_particleThreadCount, SortMerge) { GroupsPerTask = int.MaxValue },
            new ComputeKernel(Names[4], c_particleThreadCount, Hash) { GroupsPerTask = int.MaxValue },
            new ComputeKernel(Names[5], c_particleThreadCount, Forces) { GroupsPerTask = 4 },
            new ComputeKernel(Names[6], c_particleThreadCount, ForcesBasic) { GroupsPerTask = 4 },
            new ComputeKernel(Names[7], c_particleThreadCount, Densities) { GroupsPerTask = 4 },
            new ComputeKernel(Names[8], c_particleThreadCount, ApplyTransformation) { GroupsPerTask = int.MaxValue },
            new ComputeKernel(Names[9], new Vector3Int(Tile, Tile, 1), Draw) { GroupsPerTask = 8 }
        );

    private static void ClearMap(in ComputeGroup group)
    {
        var map = group.Texture("ColorMap");
        var pixels = map.Pixels;
        var (x0, y0) = (group.FirstId.X, group.FirstId.Y);
        var (x1, y1) = (Math.Min(x0 + group.Size.X, map.Width), Math.Min(y0 + group.Size.Y, map.Height));
        for (var y = y0; y < y1; y++)
        {
            if (x1 > x0)
                pixels.Slice(y * map.Width + x0, x1 - x0).Clear();
        }
    }

    private static void ClearBuffer(in ComputeGroup group)
    {
        var map = group.Buffer<KeyValuePair>("HashMap");
        var first = group.FirstId.X;
        map.Slice(2 * first, 2 * group.Size.X).Fill(new KeyValuePair(Empty, 0));
        if (first == 0)
            group.Buffer<int>("Errors").Clear();
    }

    /// <summary>Integrates each particle, bounces it off the walls, and writes its sort key.</summary>
    private static void Move(in ComputeGroup group)
    {
        var sorted = group.Buffer<KeyValuePair>("Sorted");
        var particles = group.Buffer<Particle>("Particles");
        var count = group.Int("particleCount");
        var dt = group.Float("deltaTime");
        var gravity = group.Vector("gravity");
        var drag = group.Float("c_drag");
        var walls = new Walls(group);
        var grid = Grid.For(group);
        var first = group.FirstId.X;
        for (var i = first; i < first + group.Size.X; i++)
        {
            if (i >= count)
            {
                sorted[i] = new KeyValuePair(Empty, (uint)i);
                continue;
            }
            ref var p = ref particles[i];
            p.color = p.nextColor;
            var acceleration = new Vector2(gravity.X, gravity.Y);
            if (p.density > 0)
                acceleration += p.force / p.density;
            p.velocity = (p.velocity + acceleration * dt) * drag;
            var from = p.position;
            var to = from + p.velocity * dt;
            walls.Collide(from, ref to, ref p.velocity);
            if (!float.IsFinite(to.X + to.Y + p.velocity.X + p.velocity.Y))
            {
                Interlocked.Increment(ref group.Buffer<int>("Errors")[NotANumberError]);
                (to, p.velocity) = (Vector2.Zero, Vector2.Zero);
            }
            p.position = to;
            sorted[i] = new KeyValuePair(grid.KeyOf(to), (uint)i);
        }
    }

    /// <summary>One compare-and-swap step of a bitonic sort of the sort list by key.</summary>
    private static void SortMerge(in ComputeGroup group)
    {
        var distance = group.Int("sortPass2");
        var block = group.Int("sortPass1") << 1;
        var sorted = group.Buffer<KeyValuePair>("Sorted");
        var first = group.FirstId.X;
        var end = Math.Min(first + group.Size.X, sorted.Length - distance);
        for (var i = first; i < end; i++)
        {
            // Each pair is taken by its lower thread, the one without the distance's bit.
            if ((i & distance) != 0)
                continue;
            ref var a = ref sorted[i];
            ref var b = ref sorted[i + distance];
            var (low, high) = (a.key > b.key) == ((i & block) == 0) ? (b, a) : (a, b);
            (a, b) = (low, high);
        }
    }

    /// <summary>Notes where each key's run starts and ends in the sorted list.</summary>
    private static void Hash(in ComputeGroup group)
    {
        var sorted = group.Buffer<KeyValuePair>("Sorted");
        var map = group.Buffer<KeyValuePair>("HashMap");
        var last = group.Int("calculateCount") - 1;
        var first = group.FirstId.X;
        for (var i = first; i < first + group.Size.X; i++)
        {
            var key = sorted[i].key;
            if (key == Empty)
                continue;
            if (i == 0 || sorted[i - 1].key != key)
                map[(int)key].key = (uint)i;
            if (i == last || sorted[i + 1].key != key)
                map[(int)key].value = (uint)(i + 1);
        }
    }

    /// <summary>Carries the particles through the container's change of motion: they keep going as they went.</summary>
    private static void ApplyTransformation(in ComputeGroup group)
    {
        var (first, last) = LiveSlots(group);
        var particles = group.Buffer<Particle>("Particles");
        var transformation = group.Matrix("transformation");
        var dt = group.Float("deltaTime");
        for (var i = first; i < last; i++)
        {
            ref var p = ref particles[i];
            var moved = Vector3.Transform(new Vector3(p.position, 0), transformation);
            p.velocity += (new Vector2(moved.X, moved.Y) - p.position) / dt;
        }
    }
}
