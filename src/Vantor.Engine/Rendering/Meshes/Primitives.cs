/*
 * Builds simple meshes in code, and can spawn a scene object that draws one. Each shape method
 * fills a fresh Builder and ends with Build, which copies the gathered lists into a mesh. Flat
 * shapes are made of Face calls; round ones turn a profile with Lathe, and the cylinder then
 * closes its ends with Cap. These calls append to the same lists and offset their indices by the
 * vertex count they find, so several can go into one mesh.
 */
namespace Vantor.Engine;

/// <summary>Unit shapes, centred on their origin, with normals and texture coordinates; each call makes a new mesh.</summary>
public static class Primitives
{
    /// <summary>A mesh of the kind: a cube of edge 1, a sphere or cylinder of diameter 1 (the cylinder 2 high), a plane or quad of side 1.</summary>
    public static Mesh Mesh(PrimitiveKind kind) =>
        kind switch
        {
            PrimitiveKind.Cube => Cube(),
            PrimitiveKind.Sphere => Sphere(),
            PrimitiveKind.Cylinder => Cylinder(),
            PrimitiveKind.Plane => Plane(),
            _ => Quad(),
        };

    /// <summary>A new object that draws the shape with the material, or in plain lit white.</summary>
    public static SceneObject Create(PrimitiveKind kind, Material? material = null, Transform? parent = null)
    {
        var created = Scene.Spawn(kind.ToString(), parent);
        created.Add(new MeshRenderer { Mesh = Mesh(kind), Materials = material is null ? [] : [material] });
        return created;
    }

    public static Mesh Quad()
    {
        var builder = new Builder("Quad");
        builder.Face(Vector3.Zero, Vector3.UnitX, Vector3.UnitY);
        return builder.Build();
    }

    public static Mesh Plane(int divisions = 16)
    {
        var builder = new Builder("Plane");
        var cell = 1f / divisions;
        for (var row = 0; row < divisions; row++)
        {
            for (var column = 0; column < divisions; column++)
            {
                // Centres lie half a cell inside the edges: with 16 divisions, column 0 sits at
                // 0.03125 - 0.5 = -0.46875 and column 15 at 0.46875.
                var center = new Vector3((column + 0.5f) * cell - 0.5f, 0, (row + 0.5f) * cell - 0.5f);
                // Cells share no vertices, so the default grid has 256 × 4 = 1024; the texture
                // spans the whole plane once.
                builder.Face(
                    center,
                    Vector3.UnitX * cell,
                    Vector3.UnitZ * cell,
                    new Rect(column * cell, row * cell, cell, cell)
                );
            }
        }
        return builder.Build();
    }

    public static Mesh Cube()
    {
        var builder = new Builder("Cube");
        // Each face: its centre's direction, and the directions of its texture's u and v as seen from outside.
        builder.Face(new(0, 0, -0.5f), Vector3.UnitX, Vector3.UnitY);
        builder.Face(new(0, 0, 0.5f), -Vector3.UnitX, Vector3.UnitY);
        builder.Face(new(-0.5f, 0, 0), -Vector3.UnitZ, Vector3.UnitY);
        builder.Face(new(0.5f, 0, 0), Vector3.UnitZ, Vector3.UnitY);
        builder.Face(new(0, 0.5f, 0), Vector3.UnitX, Vector3.UnitZ);
        builder.Face(new(0, -0.5f, 0), Vector3.UnitX, -Vector3.UnitZ);
        return builder.Build();
    }

    public static Mesh Sphere(int rings = 12, int segments = 24)
    {
        var builder = new Builder("Sphere");
        builder.Lathe(
            rings,
            segments,
            v =>
            {
                // From v = 0 at the bottom pole (-π/2) through the equator at 0.5 to the top pole
                // at 1. The unit direction is also the normal, so only the point is halved.
                var latitude = (v - 0.5f) * MathF.PI;
                var direction = new Vector2(MathF.Cos(latitude), MathF.Sin(latitude));
                return (direction * 0.5f, direction);
            }
        );
        return builder.Build();
    }

    public static Mesh Cylinder(int segments = 24)
    {
        var builder = new Builder("Cylinder");
        builder.Lathe(1, segments, v => (new Vector2(0.5f, v * 2 - 1), Vector2.UnitX));
        // The caps bring their own rim vertices, because their normals point along y while the
        // side's point outward.
        builder.Cap(1, segments);
        builder.Cap(-1, segments);
        return builder.Build();
    }

    private sealed class Builder(string name)
    {
        private readonly List<Vector3> _positions = [];
        private readonly List<Vector3> _normals = [];
        private readonly List<Vector2> _uvs = [];
        private readonly List<int> _indices = [];

        /// <summary>A square around the centre spanned by u and v, its front facing along v × u.</summary>
        public void Face(Vector3 center, Vector3 u, Vector3 v, Rect? uvs = null)
        {
            var normal = Vector3.Cross(v, u).Normalized;
            var area = uvs ?? new Rect(0, 0, 1, 1);
            var start = _positions.Count;
            for (var corner = 0; corner < 4; corner++)
            {
                // Bit 0 picks the side along u and bit 1 the side along v: (0,0), (1,0), (0,1),
                // (1,1).
                var (x, y) = (corner & 1, corner >> 1);
                _positions.Add(center + (x - 0.5f) * u + (y - 0.5f) * v);
                _normals.Add(normal);
                _uvs.Add(area.Min + new Vector2(x, y) * area.Size);
            }
            // Both triangles wind to agree with the normal, v × u; swapping u and v turns the face
            // over.
            _indices.AddRange([start, start + 2, start + 1, start + 1, start + 2, start + 3]);
        }

        /// <summary>Turns a profile (radius and height, with its normal in the same plane) about the y axis.</summary>
        public void Lathe(int rings, int segments, Func<float, (Vector2 Point, Vector2 Normal)> profile)
        {
            // Both counts are divided by, so they must be at least 1. The profile must rise as its
            // argument goes from 0 to 1, or the surface faces inward.
            var start = _positions.Count;
            for (var ring = 0; ring <= rings; ring++)
            {
                var (point, normal) = profile(ring / (float)rings);
                // The last column repeats the first one's place with a u of 1 instead of 0, so
                // that the texture does not run backwards across the seam.
                for (var segment = 0; segment <= segments; segment++)
                {
                    // The negative angle turns +x towards +z, the way Cap goes round, so the rims
                    // meet.
                    var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -segment * MathF.Tau / segments);
                    _positions.Add(Vector3.Transform(new Vector3(point.X, point.Y, 0), turn));
                    _normals.Add(Vector3.Transform(new Vector3(normal.X, normal.Y, 0), turn));
                    _uvs.Add(new Vector2(segment / (float)segments, ring / (float)rings));
                }
            }
            for (var ring = 0; ring < rings; ring++)
            {
                for (var segment = 0; segment < segments; segment++)
                {
                    // A ring holds segments + 1 vertices, and b is a's neighbour one ring up: with
                    // 24 segments, ring 1 and segment 0 give start + 25 and start + 50.
                    var a = start + ring * (segments + 1) + segment;
                    var b = a + segments + 1;
                    _indices.AddRange([a, b, a + 1, a + 1, b, b + 1]);
                }
            }
        }

        /// <summary>A flat disc closing the cylinder at the top (1) or bottom (-1).</summary>
        public void Cap(int side, int segments)
        {
            var center = _positions.Count;
            _positions.Add(new Vector3(0, side, 0));
            _normals.Add(new Vector3(0, side, 0));
            _uvs.Add(new Vector2(0.5f));
            for (var segment = 0; segment <= segments; segment++)
            {
                var angle = segment * MathF.Tau / segments;
                var (cos, sin) = (MathF.Cos(angle), MathF.Sin(angle));
                _positions.Add(new Vector3(0.5f * cos, side, 0.5f * sin));
                _normals.Add(new Vector3(0, side, 0));
                _uvs.Add(new Vector2(0.5f + cos / 2, 0.5f + sin / 2));
            }
            for (var segment = 0; segment < segments; segment++)
            {
                var (a, b) = (center + 1 + segment, center + 2 + segment);
                // The rim runs the same way round on both discs, so the top swaps a and b to face
                // up while the bottom faces down.
                _indices.AddRange(side > 0 ? [center, b, a] : [center, a, b]);
            }
        }

        public Mesh Build() =>
            new()
            {
                Name = name,
                Positions = [.. _positions],
                Normals = [.. _normals],
                Uvs = [.. _uvs],
                Indices = [.. _indices],
            };
    }
}
