namespace Vantor.Engine;

/// <summary>The world-space surface of a collider as triangles, faced outwards.</summary>
internal static class ColliderTriangles
{
    // Enough for a rounded shape to stop agents where its side is; the mesh is only ever a build input.
    private const int Segments = 12;
    private const int RingsPerHalf = 3;

    // Corners on the round surface would leave every face inside it, by up to 7% of the radius between rings and
    // segments 30 degrees apart; set out this much further, the faces hold the whole surface, so walls fitted to
    // them keep the agent its radius from the round shape itself.
    private static readonly float Outset =
        1 / (MathF.Cos(MathF.PI / Segments) * MathF.Cos(MathF.PI / (4 * RingsPerHalf)));

    public static NavBuildSource? From(Collider3D collider, int area)
    {
        if (!collider.RefreshShape())
            return null;
        VolumeShape shape = collider.Shape;
        (Vector3[] vertices, int[] indices) = shape.Kind switch
        {
            ShapeKind.Round => Rounded(shape),
            ShapeKind.Solid => Solid(shape.Solid),
            _ => Triangles(shape),
        };
        return new NavBuildSource(vertices, indices, area, collider);
    }

    /// <summary>Boxes and convex meshes: each face as a fan from its first corner.</summary>
    private static (Vector3[], int[]) Solid(PlacedPolyhedron solid)
    {
        Vector3[] vertices = solid.Vertices.ToArray();
        var indices = new List<int>();
        Polyhedron shape = solid.Shape;
        foreach (Polyhedron.Face face in shape.Faces)
        {
            for (int i = 1; i + 1 < face.Count; i++)
                indices.AddRange([
                    shape.Loops[face.First],
                    shape.Loops[face.First + i],
                    shape.Loops[face.First + i + 1],
                ]);
        }
        return (vertices, FaceOutwards(vertices, [.. indices], solid.Centroid));
    }

    /// <summary>A concave mesh keeps its own triangles and their winding.</summary>
    private static (Vector3[], int[]) Triangles(VolumeShape shape)
    {
        TriangleTree triangles = shape.Triangles!;
        var vertices = new Vector3[3 * triangles.TriangleCount];
        for (int i = 0; i < triangles.TriangleCount; i++)
        {
            var (a, b, c) = triangles.Triangle(i);
            vertices[3 * i] = Vector3.Transform(a, shape.MeshToWorld);
            vertices[3 * i + 1] = Vector3.Transform(b, shape.MeshToWorld);
            vertices[3 * i + 2] = Vector3.Transform(c, shape.MeshToWorld);
        }
        return (vertices, [.. Enumerable.Range(0, vertices.Length)]);
    }

    /// <summary>A sphere split at its equator and pulled apart along the core, which makes a capsule.</summary>
    private static (Vector3[], int[]) Rounded(VolumeShape round)
    {
        // The core runs along the capsule's up axis, which turns the unit y onto it.
        Vector3 axis = round.B - round.A;
        var shape = (
            Center: (round.A + round.B) / 2,
            Rotation: TurnUpTo(axis.Normalized),
            HalfSize: new Vector3(0, axis.Length() / 2, 0),
            round.Radius
        );
        const int rings = 2 * RingsPerHalf;
        var vertices = new List<Vector3>();
        vertices.Add(shape.Center + shape.Rotation * new Vector3(0, shape.HalfSize.Y + shape.Radius * Outset, 0));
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
                vertices.Add(
                    shape.Center + shape.Rotation * (direction * shape.Radius * Outset + new Vector3(0, lift, 0))
                );
            }
        }
        vertices.Add(shape.Center + shape.Rotation * new Vector3(0, -shape.HalfSize.Y - shape.Radius * Outset, 0));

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

    private static Quaternion TurnUpTo(Vector3 direction)
    {
        Vector3 axis = Vector3.Cross(Vector3.UnitY, direction);
        float cosine = Vector3.Dot(Vector3.UnitY, direction);
        if (axis.LengthSquared() < 1e-12f)
            return cosine >= 0 ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        return Quaternion.CreateFromAxisAngle(axis.Normalized, MathF.Acos(Math.Clamp(cosine, -1, 1)));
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
