namespace Vantor.Engine;

/// <summary>A convex solid in its own frame: corners, faces as outlines with their planes, and edges.</summary>
internal sealed class Polyhedron
{
    private static readonly Polyhedron TriangleTopology = new(
        [Vector3.Zero, Vector3.UnitX, Vector3.UnitZ],
        [
            [0, 1, 2],
            [2, 1, 0],
        ]
    );

    public Polyhedron(Vector3[] vertices, int[][] faces)
    {
        Vertices = vertices;
        var loops = new List<int>();
        Faces = new Face[faces.Length];
        for (int i = 0; i < faces.Length; i++)
        {
            Faces[i] = new Face(loops.Count, faces[i].Length);
            loops.AddRange(faces[i]);
        }
        Loops = [.. loops];
        Centroid = vertices.Aggregate(Vector3.Zero, static (sum, each) => sum + each) / vertices.Length;
        Normals = new Vector3[faces.Length];
        for (int i = 0; i < faces.Length; i++)
        {
            Vector3 normal = NormalOf(vertices, faces[i]);
            Vector3 outward = faces[i].Aggregate(Vector3.Zero, (sum, each) => sum + vertices[each]) / faces[i].Length;
            // A face of a flat solid passes through its centroid: its winding alone says which way it looks.
            Normals[i] = Vector3.Dot(normal, outward - Centroid) < 0 ? -normal : normal;
        }

        var edges = new List<(int A, int B)>();
        var directions = new List<Vector3>();
        var seen = new HashSet<(int, int)>();
        var edgeDirections = new List<int>();
        foreach (int[] loop in faces)
        {
            for (int i = 0; i < loop.Length; i++)
            {
                int a = loop[i];
                int b = loop[(i + 1) % loop.Length];
                if (!seen.Add((Math.Min(a, b), Math.Max(a, b))))
                    continue;
                edges.Add((a, b));
                Vector3 direction = (vertices[b] - vertices[a]).Normalized;
                int found = directions.FindIndex(each => MathF.Abs(Vector3.Dot(each, direction)) > 0.9999f);
                if (found < 0)
                {
                    found = directions.Count;
                    directions.Add(direction);
                }
                edgeDirections.Add(found);
            }
        }
        Edges = [.. edges];
        EdgeDirectionOf = [.. edgeDirections];
        EdgeDirectionCount = directions.Count;
        LastEdgeOf = new int[directions.Count];
        for (int i = 0; i < edgeDirections.Count; i++)
            LastEdgeOf[edgeDirections[i]] = i;
    }

    public Vector3[] Vertices { get; }
    public Vector3[] Normals { get; }
    public Vector3 Centroid { get; }
    public Face[] Faces { get; }
    public int[] Loops { get; }
    public (int A, int B)[] Edges { get; }

    /// <summary>Which of the distinct edge directions each edge runs along; parallel edges share one.</summary>
    public int[] EdgeDirectionOf { get; }
    public int EdgeDirectionCount { get; }

    /// <summary>For each edge direction, the last edge along it: placing a solid takes its direction from that one.</summary>
    public int[] LastEdgeOf { get; }

    /// <summary>Set on a box: half its size along each of its own axes.</summary>
    public Vector3? HalfSize { get; private init; }

    // Boxes of one size share their solid. A pile of 4,000 crates each with a solid of its own, six arrays apiece, kept
    // the narrow phase reading far more memory than it held, and each body's step grew dearer with the count.
    private const int SharedBoxes = 256;
    private static readonly PerRun<Dictionary<Vector3, Polyhedron>> Boxes = new(() => []);

    /// <summary>A box of the half size, the same one for each box of that size while there are not too many sizes.</summary>
    public static Polyhedron SharedBox(Vector3 halfSize)
    {
        Dictionary<Vector3, Polyhedron> boxes = Boxes.Value;
        if (boxes.TryGetValue(halfSize, out Polyhedron? box))
            return box;
        // Sizes that keep changing, as a box that grows, would otherwise keep every size they passed through.
        if (boxes.Count == SharedBoxes)
            boxes.Clear();
        return boxes[halfSize] = Box(halfSize);
    }

    public static Polyhedron Box(Vector3 halfSize)
    {
        Vector3 h = halfSize;
        Vector3[] corners =
        [
            new(-h.X, -h.Y, -h.Z),
            new(h.X, -h.Y, -h.Z),
            new(h.X, h.Y, -h.Z),
            new(-h.X, h.Y, -h.Z),
            new(-h.X, -h.Y, h.Z),
            new(h.X, -h.Y, h.Z),
            new(h.X, h.Y, h.Z),
            new(-h.X, h.Y, h.Z),
        ];
        return new Polyhedron(
            corners,
            [
                [0, 3, 2, 1],
                [4, 5, 6, 7],
                [0, 4, 7, 3],
                [1, 2, 6, 5],
                [0, 1, 5, 4],
                [3, 7, 6, 2],
            ]
        )
        {
            HalfSize = halfSize,
        };
    }

    /// <summary>The shared layout of a triangle seen as a solid of no thickness with a face on each side.</summary>
    public static Polyhedron Triangle => TriangleTopology;

    /// <summary>Newell's normal, sound for an outline with collinear corners.</summary>
    public static Vector3 NormalOf(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<int> loop)
    {
        Vector3 sum = Vector3.Zero;
        for (int i = 0; i < loop.Length; i++)
        {
            Vector3 a = vertices[loop[i]];
            Vector3 b = vertices[loop[(i + 1) % loop.Length]];
            sum += new Vector3((a.Y - b.Y) * (a.Z + b.Z), (a.Z - b.Z) * (a.X + b.X), (a.X - b.X) * (a.Y + b.Y));
        }
        return sum.Normalized;
    }

    public readonly record struct Face(int First, int Count);
}
