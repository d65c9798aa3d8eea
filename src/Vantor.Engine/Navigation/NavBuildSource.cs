namespace Vantor.Engine;

/// <summary>
/// World-space triangles that a navigation mesh is built from, with their area. Sources own their arrays, so a build
/// on a worker reads nothing of the scene.
/// </summary>
public sealed class NavBuildSource
{
    public NavBuildSource(Vector3[] vertices, int[] indices, int area = 0, Collider3D? collider = null)
    {
        if (indices.Length % 3 != 0)
            throw new ArgumentException("Triangle indices come in threes.", nameof(indices));
        Vertices = vertices;
        Indices = indices;
        Area = area;
        Collider = collider;
        Bounds = Bounds.Around(vertices);
    }

    public Vector3[] Vertices { get; }

    /// <summary>Three to a triangle; a triangle's front face is clockwise seen from above when it faces up.</summary>
    public int[] Indices { get; }

    /// <summary>0 to 31. <see cref="NavAreas.NotWalkable"/> makes the triangles an obstacle.</summary>
    public int Area { get; set; }

    /// <summary>The collider the triangles came from, if any; the main thread may read it, a worker never does.</summary>
    public Collider3D? Collider { get; }

    public Bounds Bounds { get; }

    /// <summary>A copy with another area, sharing the triangles.</summary>
    public NavBuildSource WithArea(int area) => new(Vertices, Indices, area, Collider);
}
