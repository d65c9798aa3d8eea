using System.Globalization;

namespace Vantor.Velmora.Harness;

/// <summary>
/// A navigation bench level: its triangles, and the boxes standing on its floor, by which the clearance of paths and
/// agents is measured. It is generated from a seed or read from a level file ("v x y z", "t a b c" and "b x0 z0 x1 z1
/// height" lines), so that another planner's program can be run on the very same triangles.
/// </summary>
internal sealed class NavBenchLevel
{
    private readonly List<Vector3> _vertices = [];
    private readonly List<int> _indices = [];
    private readonly List<(float X0, float Z0, float X1, float Z1)> _boxes = [];

    public NavBuildSource Source => new([.. _vertices], [.. _indices]);
    public int BoxCount => _boxes.Count;

    /// <summary>
    /// A <paramref name="size"/> m square floor of 1 m cells and boxes 1-3 m wide and deep, 2 m tall, from a Mersenne
    /// twister seeded with 7 (four draws a box), none within 2 m of the centre.
    /// </summary>
    public static NavBenchLevel Generate(int size, int boxes)
    {
        var level = new NavBenchLevel();
        int half = size / 2;
        level.Floor(-half, -half, half, half);
        var random = new MersenneTwister(7);
        float span = size - 4;
        for (int placed = 0; placed < boxes; )
        {
            float width = 1 + 2 * random.NextFloat(),
                depth = 1 + 2 * random.NextFloat();
            float x = random.NextFloat() * span - span / 2,
                z = random.NextFloat() * span - span / 2;
            if (MathF.Abs(x) < 2 + width && MathF.Abs(z) < 2 + depth)
                continue;
            level.Box(x, z, x + width, z + depth, 2);
            placed++;
        }
        return level;
    }

    /// <summary>
    /// A floor 40 m long, 20 m deep unless said otherwise, split across x = 0 by a wall 2 m tall with a doorway in its
    /// middle, 2 m wide and 0.5 m thick unless said otherwise; or crossed by two such walls this far apart either side
    /// of x = 0, the west one's doorway moved half the offset north along it and the east one's half south.
    /// </summary>
    public static NavBenchLevel Door(
        float width = 2,
        int depth = 20,
        float thickness = 0.5f,
        float apart = 0,
        float offset = 0
    )
    {
        var level = new NavBenchLevel();
        level.Floor(-20, -depth / 2, 20, depth / 2);
        foreach (int side in apart == 0 ? [0] : new[] { -1, 1 })
        {
            float x = side * apart / 2,
                z = -side * offset / 2;
            level.Box(x - thickness / 2, -depth / 2, x + thickness / 2, z - width / 2, 2);
            level.Box(x - thickness / 2, z + width / 2, x + thickness / 2, depth / 2, 2);
        }
        return level;
    }

    /// <summary>A floor 40 m long and <paramref name="depth"/> m deep, centred on the origin, with these boxes 2 m tall on it.</summary>
    public static NavBenchLevel Room(int depth, IEnumerable<(float X0, float Z0, float X1, float Z1)> boxes)
    {
        var level = new NavBenchLevel();
        level.Floor(-20, -depth / 2, 20, depth / 2);
        foreach ((float x0, float z0, float x1, float z1) in boxes)
            level.Box(x0, z0, x1, z1, 2);
        return level;
    }

    /// <summary>
    /// A depth-first maze of 16 x 16 cells of 4 m on a 64 m square floor, walls 0.4 m thick and 2 m tall on the cells'
    /// sides: from the first cell, a Mersenne twister seeded with 5 picks each step's unvisited neighbour (a draw modulo
    /// their number, in the order west, east, south, north), and a cell with none steps back. Each unbroken run of wall
    /// along a grid line is one box, its ends reaching half a wall past the run so that corners close.
    /// </summary>
    public static NavBenchLevel Maze()
    {
        const int cells = 16;
        const float cell = 4,
            half = 0.2f,
            origin = -cells * cell / 2;
        // Open sides: east of (x, z) at [x, z, 0], north of it at [x, z, 1].
        var open = new bool[cells, cells, 2];
        var visited = new bool[cells, cells];
        var trail = new Stack<(int X, int Z)>();
        var random = new MersenneTwister(5);
        visited[0, 0] = true;
        trail.Push((0, 0));
        Span<(int X, int Z)> choices = stackalloc (int, int)[4];
        while (trail.Count > 0)
        {
            (int x, int z) = trail.Peek();
            int count = 0;
            foreach ((int nx, int nz) in new[] { (x - 1, z), (x + 1, z), (x, z - 1), (x, z + 1) })
            {
                if (nx >= 0 && nx < cells && nz >= 0 && nz < cells && !visited[nx, nz])
                    choices[count++] = (nx, nz);
            }
            if (count == 0)
            {
                trail.Pop();
                continue;
            }
            (int toX, int toZ) = choices[(int)(random.Next() % (uint)count)];
            if (toX != x)
                open[Math.Min(x, toX), z, 0] = true;
            else
                open[x, Math.Min(z, toZ), 1] = true;
            visited[toX, toZ] = true;
            trail.Push((toX, toZ));
        }

        var level = new NavBenchLevel();
        level.Floor(-32, -32, 32, 32);
        // Lines of constant z, then of constant x: a side is walled on the border and where the maze left it shut.
        for (int across = 0; across <= cells; across++)
        {
            for (int axis = 0; axis < 2; axis++)
            {
                int run = -1;
                for (int along = 0; along <= cells; along++)
                {
                    bool wall =
                        along < cells
                        && (
                            across == 0
                            || across == cells
                            || !(axis == 0 ? open[along, across - 1, 1] : open[across - 1, along, 0])
                        );
                    if (wall && run < 0)
                        run = along;
                    else if (!wall && run >= 0)
                    {
                        float from = origin + run * cell - half,
                            to = origin + along * cell + half,
                            line = origin + across * cell;
                        if (axis == 0)
                            level.Box(from, line - half, to, line + half, 2);
                        else
                            level.Box(line - half, from, line + half, to, 2);
                        run = -1;
                    }
                }
            }
        }
        return level;
    }

    /// <summary>Writes the level as <see cref="Read"/> reads it.</summary>
    public void Write(string file)
    {
        using var writer = new StreamWriter(file);
        foreach (Vector3 v in _vertices)
            writer.WriteLine(FormattableString.Invariant($"v {v.X:0.000000} {v.Y:0.000000} {v.Z:0.000000}"));
        for (int i = 0; i < _indices.Count; i += 3)
            writer.WriteLine(FormattableString.Invariant($"t {_indices[i]} {_indices[i + 1]} {_indices[i + 2]}"));
        foreach ((float x0, float z0, float x1, float z1) in _boxes)
            writer.WriteLine(
                FormattableString.Invariant($"b {x0:0.000000} {z0:0.000000} {x1:0.000000} {z1:0.000000} 2")
            );
    }

    /// <summary>
    /// A pair's coordinate as <see cref="WritePairs"/> writes it and <see cref="ReadPairs"/> reads it back, so that a
    /// run planning the pairs it drew and a run planning them from the file plan the very same points. A few
    /// micrometres apart they are other points, and on the maze one of the 1,000 paths came out 0.19 m longer.
    /// </summary>
    private static float AsWritten(float coordinate) =>
        float.Parse(Coordinate(coordinate), CultureInfo.InvariantCulture);

    private static string Coordinate(float value) => value.ToString("0.000000", CultureInfo.InvariantCulture);

    public static void WritePairs(string file, (Vector3 From, Vector3 To)[] pairs) =>
        File.WriteAllLines(
            file,
            pairs.Select(pair =>
                $"{Coordinate(pair.From.X)} {Coordinate(pair.From.Z)} {Coordinate(pair.To.X)} {Coordinate(pair.To.Z)}"
            )
        );

    public static NavBenchLevel Read(string file)
    {
        var level = new NavBenchLevel();
        foreach (string line in File.ReadLines(file))
        {
            string[] parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 0)
                continue;
            float At(int i) => float.Parse(parts[i], CultureInfo.InvariantCulture);
            switch (parts[0])
            {
                case "v":
                    level._vertices.Add(new Vector3(At(1), At(2), At(3)));
                    break;
                case "t":
                    level._indices.AddRange([(int)At(1), (int)At(2), (int)At(3)]);
                    break;
                case "b":
                    level._boxes.Add((At(1), At(2), At(3), At(4)));
                    break;
                default:
                    throw new HarnessException($"{file}: a line of kind \"{parts[0]}\"");
            }
        }
        return level;
    }

    /// <summary>Seen from above, from a point to the nearest box's footprint; negative inside one.</summary>
    public float Clearance(float x, float z)
    {
        float best = float.PositiveInfinity;
        foreach ((float x0, float z0, float x1, float z1) in _boxes)
        {
            float dx = Math.Max(Math.Max(x0 - x, 0), x - x1),
                dz = Math.Max(Math.Max(z0 - z, 0), z - z1);
            float distance =
                dx == 0 && dz == 0
                    ? -Math.Min(Math.Min(x - x0, x1 - x), Math.Min(z - z0, z1 - z))
                    : MathF.Sqrt(dx * dx + dz * dz);
            best = Math.Min(best, distance);
        }
        return best;
    }

    /// <summary>The least clearance along a segment, sampled every 2 cm.</summary>
    public float Clearance(Vector3 from, Vector3 to)
    {
        int samples = Math.Max(1, (int)(Vector2.Distance(from.XZ, to.XZ) / 0.02f));
        float best = float.PositiveInfinity;
        for (int i = 0; i <= samples; i++)
        {
            Vector3 at = Vector3.Lerp(from, to, (float)i / samples);
            best = Math.Min(best, Clearance(at.X, at.Z));
        }
        return best;
    }

    /// <summary>
    /// The benchmark's 1,000 start and end points on the ground, each at least 0.6 m from every box, from a Mersenne
    /// twister seeded with 99: four draws a pair, redrawn when either end is too close.
    /// </summary>
    public (Vector3 From, Vector3 To)[] Pairs()
    {
        var random = new MersenneTwister(99);
        var pairs = new (Vector3, Vector3)[1000];
        for (int n = 0; n < pairs.Length; )
        {
            float ax = AsWritten(random.NextFloat() * 62 - 31),
                az = AsWritten(random.NextFloat() * 62 - 31),
                bx = AsWritten(random.NextFloat() * 62 - 31),
                bz = AsWritten(random.NextFloat() * 62 - 31);
            if (Clearance(ax, az) < 0.6f || Clearance(bx, bz) < 0.6f)
                continue;
            pairs[n++] = (new Vector3(ax, 0, az), new Vector3(bx, 0, bz));
        }
        return pairs;
    }

    public static (Vector3 From, Vector3 To)[] ReadPairs(string file) =>
        [
            .. File.ReadLines(file)
                .Where(line => line.Length > 0)
                .Select(line =>
                {
                    float[] at = [.. line.Split(' ').Select(part => float.Parse(part, CultureInfo.InvariantCulture))];
                    return (new Vector3(at[0], 0, at[1]), new Vector3(at[2], 0, at[3]));
                }),
        ];

    private int Vertex(float x, float y, float z)
    {
        _vertices.Add(new Vector3(x, y, z));
        return _vertices.Count - 1;
    }

    private void Quad(int a, int b, int c, int d) => _indices.AddRange([a, b, c, a, c, d]);

    private void Floor(int x0, int z0, int x1, int z1)
    {
        for (int x = x0; x < x1; x++)
        {
            for (int z = z0; z < z1; z++)
                Quad(Vertex(x, 0, z), Vertex(x, 0, z + 1), Vertex(x + 1, 0, z + 1), Vertex(x + 1, 0, z));
        }
    }

    private void Box(float x0, float z0, float x1, float z1, float height)
    {
        _boxes.Add((x0, z0, x1, z1));
        var corner = new int[8];
        for (int i = 0; i < 8; i++)
            corner[i] = Vertex((i & 1) != 0 ? x1 : x0, (i & 4) != 0 ? height : 0, (i & 2) != 0 ? z1 : z0);
        // The top wound so that its normal points up, then the four sides.
        Quad(corner[4], corner[6], corner[7], corner[5]);
        Quad(corner[0], corner[4], corner[5], corner[1]);
        Quad(corner[1], corner[5], corner[7], corner[3]);
        Quad(corner[3], corner[7], corner[6], corner[2]);
        Quad(corner[2], corner[6], corner[4], corner[0]);
    }
}
