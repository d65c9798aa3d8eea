namespace Vantor.Geometry;

/// <summary>
/// Collects a mesh's vertex streams and its sub-meshes' triangles in lists that keep their storage, and writes them to
/// an engine mesh in one call. A per-vertex stream is written only when it is exactly as long as the positions.
/// </summary>
public class MeshBuilder
{
    public readonly List<Vector3> vertices = [];
    public readonly List<Vector3> normals = [];
    public readonly List<Color> colors = [];
    public readonly List<Vector2> uvs = [];
    public readonly List<BoneWeight> boneWeights = [];
    public readonly List<Matrix4x4> bindposes = [];

    /// <summary>One index list per sub-mesh, three indices a triangle; never fewer than one.</summary>
    public readonly ExposedList<List<int>> subTriangles = new();

    private int _subMeshIndex;

    public MeshBuilder() => subTriangles.Add([]);

    public List<int> triangles => subTriangles.array[_subMeshIndex];

    public int SubMeshCount => subTriangles.Count;

    public void AddTriangle(int i1, int i2, int i3)
    {
        var list = triangles;
        list.Add(i1);
        list.Add(i2);
        list.Add(i3);
    }

    public void AddTriangle(Vector3 v1, Vector3 v2, Vector3 v3)
    {
        var first = vertices.Count;
        vertices.Add(v1);
        vertices.Add(v2);
        vertices.Add(v3);
        AddTriangle(first, first + 1, first + 2);
    }

    /// <summary>Makes a sub-mesh current, growing the count to reach it; the count never shrinks.</summary>
    public int MoveToSpecificSubMesh(int index)
    {
        SetSubMeshCount(Math.Max(index + 1, subTriangles.Count));
        return _subMeshIndex = index;
    }

    public int MoveToNextSubMesh() => MoveToSpecificSubMesh(_subMeshIndex + 1);

    /// <summary>Empties everything but keeps the lists, the spare sub-meshes' too, for the next build.</summary>
    public void Clear()
    {
        vertices.Clear();
        normals.Clear();
        colors.Clear();
        uvs.Clear();
        boneWeights.Clear();
        bindposes.Clear();
        for (var i = 0; i < subTriangles.Count; i++)
            subTriangles.array[i].Clear();
        subTriangles.SetCountFast(1);
        _subMeshIndex = 0;
    }

    /// <summary>
    /// Writes the builder into a mesh, one part per sub-mesh. The engine's meshes carry no skinning, so bone weights
    /// and bind poses stay with the builder for whoever skins it.
    /// </summary>
    public void BuildMesh(Mesh mesh)
    {
        var count = vertices.Count;
        mesh.Positions = [.. vertices];
        mesh.Normals = normals.Count == count ? [.. normals] : [];
        mesh.Colors = colors.Count == count ? [.. colors.Select(color => (Color32)color)] : [];
        mesh.Uvs = uvs.Count == count ? [.. uvs] : [];
        var indices = new List<int>();
        var parts = new MeshPart[count == 0 ? 0 : subTriangles.Count];
        for (var i = 0; i < parts.Length; i++)
        {
            parts[i] = new MeshPart(indices.Count, subTriangles.array[i].Count);
            indices.AddRange(subTriangles.array[i]);
        }
        mesh.Indices = [.. indices];
        mesh.Parts = parts;
        mesh.Apply();
    }

    public void FillValues(Mesh mesh)
    {
        Clear();
        vertices.AddRange(mesh.Positions);
        normals.AddRange(mesh.Normals);
        colors.AddRange(mesh.Colors.Select(color => (Color)color));
        uvs.AddRange(mesh.Uvs);
        for (var part = 0; part < mesh.PartCount; part++)
        {
            if (part > 0)
                MoveToNextSubMesh();
            var (start, length) = mesh.Part(part);
            triangles.AddRange(mesh.Indices.AsSpan(start, length));
        }
    }

    public void FillValues(MeshBuilder meshBuilder)
    {
        Clear();
        for (var k = 0; k < meshBuilder.vertices.Count; k++)
            AddFrom(meshBuilder, k);
        bindposes.AddRange(meshBuilder.bindposes);
        SetSubMeshCount(meshBuilder.subTriangles.Count);
        for (var i = 0; i < meshBuilder.subTriangles.Count; i++)
            subTriangles.array[i].AddRange(meshBuilder.subTriangles.array[i]);
    }

    public void SetAllNormals(Vector3 n)
    {
        if (normals.Count > vertices.Count)
            normals.RemoveRange(vertices.Count, normals.Count - vertices.Count);
        for (var i = 0; i < normals.Count; i++)
            normals[i] = n;
        while (normals.Count < vertices.Count)
            normals.Add(n);
    }

    /// <summary>Appends a source vertex with each stream that the source fills; triangles are left alone.</summary>
    public void AddFrom(MeshBuilder source, int index)
    {
        ArgumentNullException.ThrowIfNull(source);
        Vantor.Utilities.Lookup.Check(index, source.vertices.Count, "The source builder's vertices");
        vertices.Add(source.vertices[index]);
        AddTo(source.normals, normals, index);
        AddTo(source.colors, colors, index);
        AddTo(source.uvs, uvs, index);
        AddTo(source.boneWeights, boneWeights, index);
    }

    /// <summary>Overwrites a vertex from a source, in each stream that this builder fills.</summary>
    public void SetFrom(MeshBuilder source, int sourceIndex, int targetIndex)
    {
        ArgumentNullException.ThrowIfNull(source);
        Vantor.Utilities.Lookup.Check(sourceIndex, source.vertices.Count, "The source builder's vertices");
        Vantor.Utilities.Lookup.Check(targetIndex, vertices.Count, "The builder's vertices");
        vertices[targetIndex] = source.vertices[sourceIndex];
        SetFrom(normals, source.normals, sourceIndex, targetIndex);
        SetFrom(colors, source.colors, sourceIndex, targetIndex);
        SetFrom(uvs, source.uvs, sourceIndex, targetIndex);
        SetFrom(boneWeights, source.boneWeights, sourceIndex, targetIndex);
    }

    /// <summary>The box around every vertex; an empty builder has an empty box at the origin.</summary>
    public Bounds CalculateBounds() => vertices.Count == 0 ? default : Bounds.Around([.. vertices]);

    private static void AddTo<T>(List<T> source, List<T> target, int index)
    {
        if (source.Count > 0)
            target.Add(source[index]);
    }

    private static void SetFrom<T>(List<T> target, List<T> source, int sourceIndex, int targetIndex)
    {
        if (target.Count > 0)
            target[targetIndex] = source[sourceIndex];
    }

    private void SetSubMeshCount(int count)
    {
        while (subTriangles.Count < count)
        {
            // Lists of sub-meshes that an earlier Clear set aside are taken again.
            var slot = subTriangles.AddFast();
            subTriangles.array[slot] ??= [];
        }
    }

    /// <summary>Up to four bones that move a vertex, and how much each does.</summary>
    [Serializable]
    public struct BoneWeight
    {
        public int boneIndex0;
        public int boneIndex1;
        public int boneIndex2;
        public int boneIndex3;
        public float weight0;
        public float weight1;
        public float weight2;
        public float weight3;
    }
}
