namespace Vantor.Engine;

/// <summary>Triangles with clockwise front faces. Call <see cref="Apply"/> after changing a mesh in use.</summary>
public sealed partial class Mesh : DataAsset
{
    private Bounds? _bounds;

    public Vector3[] Positions { get; set; } = [];
    public int[] Indices { get; set; } = [];

    /// <summary>One for each position; when empty, they are worked out from the triangles.</summary>
    public Vector3[] Normals { get; set; } = [];

    /// <summary>One for each position, or empty for white.</summary>
    public Color32[] Colors { get; set; } = [];

    /// <summary>One for each position, or empty.</summary>
    public Vector2[] Uvs { get; set; } = [];

    /// <summary>One for each material slot; when empty, the whole mesh is slot 0.</summary>
    public MeshPart[] Parts { get; set; } = [];

    public int Version { get; private set; }
    public int PartCount => Math.Max(1, Parts.Length);
    public Bounds Bounds => _bounds ??= Bounds.Around(Positions);

    public MeshPart Part(int slot) => Parts.Length == 0 ? new MeshPart(0, Indices.Length) : Parts[slot];

    public void Apply()
    {
        _bounds = null;
        _coarser = null;
        Version++;
    }

    /// <summary>Gives each vertex the area-weighted mean normal of the triangles that share it.</summary>
    public void RecalculateNormals()
    {
        var sums = new Vector3[Positions.Length];
        for (var i = 0; i + 2 < Indices.Length; i += 3)
        {
            var (a, b, c) = (Indices[i], Indices[i + 1], Indices[i + 2]);
            var normal = Vector3.Cross(Positions[b] - Positions[a], Positions[c] - Positions[a]);
            sums[a] += normal;
            sums[b] += normal;
            sums[c] += normal;
        }
        // Not Normalized: the sums of small triangles fall under its threshold.
        Normals = Array.ConvertAll(sums, sum => sum == Vector3.Zero ? sum : sum / sum.Length());
        Apply();
    }
}
