namespace Vantor.Art;

/// <summary>Bare geometry: vertices with normals, and triangles that face the way those normals do.</summary>
public sealed class Shape
{
    public List<Vector3> Positions { get; } = [];
    public List<Vector3> Normals { get; } = [];
    public List<int> Indices { get; } = [];

    /// <summary>
    /// Remakes the shape with fewer triangles for where one of its units spans at most the given number of pixels, or
    /// gives null where it has none to spare.
    /// </summary>
    public Func<float, Shape?>? Coarsen { get; set; }

    public int AddVertex(Vector3 position, Vector3 normal)
    {
        Positions.Add(position);
        Normals.Add(normal);
        return Positions.Count - 1;
    }

    /// <summary>The corners may come in either order. A triangle without area is dropped.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        var area = Vector3.Cross(Positions[b] - Positions[a], Positions[c] - Positions[a]);
        if (area.LengthSquared() < 1e-14f)
            return;

        var outward = Vector3.Dot(area, Normals[a] + Normals[b] + Normals[c]) >= 0f;
        Indices.AddRange(a, outward ? b : c, outward ? c : b);
    }

    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    /// <summary>A flat convex face.</summary>
    public void AddFace(Vector3 normal, params ReadOnlySpan<Vector3> corners)
    {
        var first = Positions.Count;
        foreach (var corner in corners)
            AddVertex(corner, normal);
        for (var i = 2; i < corners.Length; i++)
            AddTriangle(first, first + i - 1, first + i);
    }

    /// <summary>The same surface with every triangle lit as a flat facet. Bigger facets would show, so it has no coarser form.</summary>
    public Shape Faceted()
    {
        var faceted = new Shape();
        for (var i = 0; i < Indices.Count; i += 3)
        {
            var (a, b, c) = (Positions[Indices[i]], Positions[Indices[i + 1]], Positions[Indices[i + 2]]);
            var area = Vector3.Cross(b - a, c - a);
            faceted.AddFace(area / area.Length(), a, b, c);
        }
        return faceted;
    }
}
