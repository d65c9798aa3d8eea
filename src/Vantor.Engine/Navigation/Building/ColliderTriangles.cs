namespace Vantor.Engine;

/// <summary>The world-space surface of a collider as triangles, faced outwards.</summary>
internal static class ColliderTriangles
{
    // Enough for a rounded shape to stop agents where its side is; the mesh is only ever a build input.
    private const int Segments = 12;
    private const int RingsPerHalf = 3;

    public static NavBuildSource? From(Collider3D collider, int area)
    {
        RoundedBox shape = collider.Shape;
        (Vector3[] vertices, int[] indices) = shape.Radius > 0 ? Rounded(shape) : Box(shape);
        return new NavBuildSource(vertices, indices, area, collider);
    }

    private static (Vector3[], int[]) Box(in RoundedBox shape)
    {
        var vertices = new Vector3[8];
        for (int i = 0; i < 8; i++)
        {
            Vector3 corner = new((i & 1) != 0 ? 1 : -1, (i & 2) != 0 ? 1 : -1, (i & 4) != 0 ? 1 : -1);
            vertices[i] = shape.Center + shape.Rotation * (corner * shape.HalfSize);
        }
        int[] faces = [0, 1, 3, 2, 4, 6, 7, 5, 0, 4, 5, 1, 2, 3, 7, 6, 0, 2, 6, 4, 1, 5, 7, 3];
        var indices = new List<int>(36);
        for (int face = 0; face < faces.Length; face += 4)
            Quad(indices, faces[face], faces[face + 1], faces[face + 2], faces[face + 3]);
        return (vertices, FaceOutwards(vertices, [.. indices], shape.Center));
    }

    /// <summary>A sphere split at its equator and pulled apart along the core, which makes a capsule.</summary>
    private static (Vector3[], int[]) Rounded(in RoundedBox shape)
    {
        const int rings = 2 * RingsPerHalf;
        var vertices = new List<Vector3>();
        vertices.Add(shape.Center + shape.Rotation * new Vector3(0, shape.HalfSize.Y + shape.Radius, 0));
        for (int ring = 1; ring <= rings; ring++)
        {
            // The equator comes twice, once for each half.
            int latitude = ring <= RingsPerHalf ? ring : ring - 1;
            float polar = MathF.PI * latitude / rings;
            float lift = ring <= RingsPerHalf ? shape.HalfSize.Y : -shape.HalfSize.Y;
            for (int segment = 0; segment < Segments; segment++)
            {
                float around = 2 * MathF.PI * segment / Segments;
                Vector3 direction = new(
                    MathF.Sin(polar) * MathF.Cos(around),
                    MathF.Cos(polar),
                    MathF.Sin(polar) * MathF.Sin(around)
                );
                vertices.Add(shape.Center + shape.Rotation * (direction * shape.Radius + new Vector3(0, lift, 0)));
            }
        }
        vertices.Add(shape.Center + shape.Rotation * new Vector3(0, -shape.HalfSize.Y - shape.Radius, 0));

        var indices = new List<int>();
        int bottom = vertices.Count - 1;
        for (int segment = 0; segment < Segments; segment++)
        {
            int next = (segment + 1) % Segments;
            indices.AddRange([0, 1 + segment, 1 + next]);
            for (int ring = 0; ring < rings - 1; ring++)
            {
                int upper = 1 + ring * Segments;
                int lower = upper + Segments;
                Quad(indices, upper + segment, lower + segment, lower + next, upper + next);
            }
            int last = 1 + (rings - 1) * Segments;
            indices.AddRange([bottom, last + next, last + segment]);
        }
        Vector3[] points = [.. vertices];
        return (points, FaceOutwards(points, [.. indices], shape.Center));
    }

    private static void Quad(List<int> indices, int a, int b, int c, int d) => indices.AddRange([a, b, c, a, c, d]);

    /// <summary>Winds every triangle of a convex shape so that its front faces away from the centre.</summary>
    private static int[] FaceOutwards(Vector3[] vertices, int[] indices, Vector3 center)
    {
        for (int i = 0; i < indices.Length; i += 3)
        {
            Vector3 a = vertices[indices[i]],
                b = vertices[indices[i + 1]],
                c = vertices[indices[i + 2]];
            if (Vector3.Dot(Vector3.Cross(b - a, c - a), (a + b + c) / 3 - center) < 0)
                (indices[i + 1], indices[i + 2]) = (indices[i + 2], indices[i + 1]);
        }
        return indices;
    }
}
