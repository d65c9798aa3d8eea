namespace Vantor.Art;

/// <summary>The primitives that models are composed from.</summary>
public static class Shapes
{
    /// <summary>A lathed shape with this many sides or fewer shows its facets.</summary>
    private const int MostFacetedSides = 8;

    /// <summary>Profile segments that meet at a smaller cosine than this keep a hard edge.</summary>
    private const float SmoothCosine = 0.7f;

    private static readonly Vector3[] FaceNormals =
    [
        Vector3.Right,
        Vector3.Left,
        Vector3.Up,
        Vector3.Down,
        Vector3.Forward,
        Vector3.Back,
    ];

    /// <summary>A centred box whose edges are rounded by <paramref name="round"/>.</summary>
    public static Shape Box(Vector3 size, float round)
    {
        var shape = new Shape();
        var half = size / 2f;
        round = MathF.Min(round, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        var core = half - new Vector3(round);
        Vector3[] stops = round > 0f ? [-half, -core, core, half] : [-half, half];

        foreach (var normal in FaceNormals)
        {
            var across = Vector3.Abs(new(normal.Y, normal.Z, normal.X));
            var along = Vector3.Abs(new(normal.Z, normal.X, normal.Y));
            AddGrid(
                shape,
                stops.Length,
                stops.Length,
                (row, column) =>
                {
                    var point = normal * half + across * stops[row] + along * stops[column];
                    var nearest = Vector3.Clamp(point, -core, core);
                    var outward = round > 0f ? (point - nearest).Normalized : normal;
                    return (nearest + outward * round, outward);
                }
            );
        }
        return shape;
    }

    /// <summary>A profile of (radius, height) points, from the bottom up the outside, swept round the y axis.</summary>
    public static Shape Lathe(int sides, IReadOnlyList<Vector2> profile)
    {
        var shape = SmoothLathe(sides, profile);
        return sides <= MostFacetedSides ? shape.Faceted() : shape;
    }

    /// <summary>A lathed shape that stays smooth however few its sides, for one that only has fewer on screen.</summary>
    public static Shape SmoothLathe(int sides, IReadOnlyList<Vector2> profile)
    {
        var shape = new Shape();
        var slopes = profile
            .Zip(profile.Skip(1), (from, to) => new Vector2(to.Y - from.Y, from.X - to.X).Normalized)
            .ToArray();
        Vector2 NormalBetween(int own, int other) =>
            other >= 0 && other < slopes.Length && Vector2.Dot(slopes[own], slopes[other]) > SmoothCosine
                ? (slopes[own] + slopes[other]).Normalized
                : slopes[own];

        // Rings are shared wherever the surface is smooth, which halves the vertices of a ball.
        List<(Vector2 Point, Vector2 Normal)> rings = [];
        for (var i = 0; i < slopes.Length; i++)
        {
            var start = (profile[i], NormalBetween(i, i - 1));
            if (rings.Count == 0 || rings[^1] != start)
                rings.Add(start);
            rings.Add((profile[i + 1], NormalBetween(i, i + 1)));
        }

        AddGrid(
            shape,
            rings.Count,
            sides + 1,
            (ring, side) =>
            {
                var (sin, cos) = MathF.SinCos(MathF.Tau * (side % sides + 0.5f) / sides);
                Vector3 Sweep(Vector2 flat) => new(flat.X * sin, flat.Y, flat.X * cos);
                return (Sweep(rings[ring].Point), Sweep(rings[ring].Normal));
            }
        );
        return shape;
    }

    /// <summary>A simple outline of (x, z) points, convex or not, raised from y = 0.</summary>
    public static Shape Extrude(IReadOnlyList<Vector2> outline, float height)
    {
        var shape = new Shape();
        var points = Outlines.CounterClockwise(outline);
        static Vector3 At(Vector2 point, float y) => new(point.X, y, point.Y);

        foreach (var (a, b, c) in Outlines.Triangulate(points))
        {
            shape.AddFace(Vector3.Up, At(a, height), At(b, height), At(c, height));
            shape.AddFace(Vector3.Down, At(a, 0f), At(b, 0f), At(c, 0f));
        }
        for (var i = 0; i < points.Count; i++)
        {
            var (from, to) = (points[i], points[(i + 1) % points.Count]);
            var outward = At((to - from).Normalized.Rotated(-90f), 0f);
            shape.AddFace(outward, At(from, 0f), At(to, 0f), At(to, height), At(from, height));
        }
        return shape;
    }

    private static void AddGrid(
        Shape shape,
        int rows,
        int columns,
        Func<int, int, (Vector3 Position, Vector3 Normal)> vertexAt
    )
    {
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var (position, normal) = vertexAt(row, column);
                var index = shape.AddVertex(position, normal);
                if (row > 0 && column > 0)
                    shape.AddQuad(index, index - 1, index - columns - 1, index - columns);
            }
        }
    }
}
