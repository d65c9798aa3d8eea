/*
 * Builds colliders and meshes for tests that need a 3D physics scene. Place spawns a named object
 * with one collider, while Grid and Cube compute positions and indices by hand and apply the mesh
 * before returning it. Both meshes wind their triangles so that the cross product of the first two
 * edges points up from the grid and out of the cube.
 */
namespace Vantor.Engine.Tests;

/// <summary>Small builders for the 3D physics tests' scenes.</summary>
internal static class VolumeScene
{
    /// <summary>
    /// The position is set before setUp runs, so setUp may read it or replace it.
    /// </summary>
    public static T Place<T>(string name, Vector3 position, Action<T>? setUp = null)
        where T : Collider3D, new()
    {
        var collider = Scene.Spawn(name).Add<T>();
        collider.Transform.Position = position;
        setUp?.Invoke(collider);
        return collider;
    }

    /// <summary>A flat grid of quads in the xz plane, centred on the origin, each cell split into two triangles.</summary>
    public static Mesh Grid(int cells, float cellSize, Func<float, float, float>? height = null)
    {
        var positions = new List<Vector3>();
        var indices = new List<int>();
        // The product is a float, so an odd count centres as well: 3 cells of size 1 start at
        // -1.5.
        float start = -cells * cellSize / 2;
        for (int x = 0; x <= cells; x++)
        for (int z = 0; z <= cells; z++)
        {
            float px = start + x * cellSize;
            float pz = start + z * cellSize;
            positions.Add(new Vector3(px, height?.Invoke(px, pz) ?? 0, pz));
        }
        for (int x = 0; x < cells; x++)
        for (int z = 0; z < cells; z++)
        {
            // Each x holds a column of cells + 1 points along z. With 2 cells, cell (1, 0) has a =
            // 3, b = 4, c = 6 and d = 7, and both its triangles share the diagonal from a to d.
            int a = x * (cells + 1) + z;
            int b = a + 1;
            int c = a + cells + 1;
            int d = c + 1;
            indices.AddRange([a, b, d, a, d, c]);
        }
        var mesh = new Mesh { Positions = [.. positions], Indices = [.. indices] };
        mesh.Apply();
        return mesh;
    }

    /// <summary>The eight corners of a box, with its twelve triangles.</summary>
    public static Mesh Cube(float size)
    {
        float h = size / 2;
        // Corners 0 to 3 lie at -h on z and 4 to 7 at +h. The faces follow in the order -z, +z,
        // -y, +y, -x, +x, six indices each, and share their corners.
        var mesh = new Mesh
        {
            Positions =
            [
                new(-h, -h, -h),
                new(h, -h, -h),
                new(h, h, -h),
                new(-h, h, -h),
                new(-h, -h, h),
                new(h, -h, h),
                new(h, h, h),
                new(-h, h, h),
            ],
            Indices =
            [
                0,
                2,
                1,
                0,
                3,
                2,
                4,
                5,
                6,
                4,
                6,
                7,
                0,
                1,
                5,
                0,
                5,
                4,
                3,
                6,
                2,
                3,
                7,
                6,
                0,
                4,
                7,
                0,
                7,
                3,
                1,
                2,
                6,
                1,
                6,
                5,
            ],
        };
        mesh.Apply();
        return mesh;
    }
}
