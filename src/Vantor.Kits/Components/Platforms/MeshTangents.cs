namespace Vantor.Core.Components;

/// <summary>Works out a mesh's tangents from its texture coordinates, for materials that bend their light by a map.</summary>
public static class MeshTangents
{
    /// <summary>Each vertex's tangent along its u, averaged over its triangles; w gives the side of the bitangent.</summary>
    public static void Recalculate(Mesh mesh)
    {
        var positions = mesh.Positions;
        var uvs = mesh.Uvs;
        if (uvs.Length != positions.Length)
            return;
        var tangents = new Vector3[positions.Length];
        var bitangents = new Vector3[positions.Length];
        var indices = mesh.Indices;
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            var (a, b, c) = (indices[i], indices[i + 1], indices[i + 2]);
            Vector3 e1 = positions[b] - positions[a],
                e2 = positions[c] - positions[a];
            Vector2 d1 = uvs[b] - uvs[a],
                d2 = uvs[c] - uvs[a];
            var area = Vector2.Cross(d1, d2);
            if (area == 0)
                continue;
            var tangent = (e1 * d2.Y - e2 * d1.Y) / area;
            var bitangent = (e2 * d1.X - e1 * d2.X) / area;
            foreach (var v in (ReadOnlySpan<int>)[a, b, c])
            {
                tangents[v] += tangent;
                bitangents[v] += bitangent;
            }
        }
        var normals = mesh.Normals.Length == positions.Length ? mesh.Normals : null;
        mesh.Tangents = new Vector4[positions.Length];
        for (var v = 0; v < positions.Length; v++)
        {
            var t = tangents[v];
            var length = t.Length();
            if (length == 0)
                continue;
            t /= length;
            var side = normals is null || Vector3.Dot(Vector3.Cross(normals[v], t), bitangents[v]) >= 0 ? 1 : -1;
            mesh.Tangents[v] = new Vector4(t, side);
        }
        mesh.Apply();
    }
}
