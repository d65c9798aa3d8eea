namespace Vantor.Engine;

/// <summary>Triangles with clockwise front faces. Call <see cref="Apply"/> after changing a mesh in use.</summary>
public sealed partial class Mesh : DataAsset
{
    private Bounds? _bounds;
    private Bounds? _setBounds;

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

    /// <summary>One for each position, or empty: the surface's direction across its texture, w being the handedness (1 or -1).</summary>
    public Vector4[] Tangents { get; set; } = [];

    /// <summary>
    /// One for each position, or empty for a mesh that is not skinned. A set whose weights of a vertex do not sum to 1
    /// is refused, and logged.
    /// </summary>
    public BoneWeight[] BoneWeights
    {
        get;
        set
        {
            if (Array.FindIndex(value, static weight => !weight.IsWhole) is >= 0 and var vertex)
            {
                Log.Error(
                    $"The bone weights of vertex {vertex} of the mesh \"{Name}\" sum to {value[vertex].Sum}, not 1; the mesh keeps its weights."
                );
                return;
            }
            field = value;
        }
    } = [];

    /// <summary>For each bone, what takes the mesh's own space into the bone's as the mesh was modelled.</summary>
    public Matrix4x4[] BindPoses { get; set; } = [];

    /// <summary>
    /// Marks a mesh whose contents change often, as a skinned or generated one does every frame: the host keeps its
    /// arrays and device buffers, and writes into them, rather than making new ones at each change.
    /// </summary>
    public bool Dynamic { get; set; }

    public int Version { get; private set; }
    public int PartCount => Math.Max(1, Parts.Length);

    /// <summary>The box around the positions, worked out once per change; set it to keep a box of one's own until <see cref="RecalculateBounds"/>.</summary>
    public Bounds Bounds
    {
        get => _setBounds ?? (_bounds ??= Bounds.Around(Positions));
        set => _setBounds = value;
    }

    /// <summary>Drops a box that was set, so that the box follows the positions again.</summary>
    public void RecalculateBounds() => (_setBounds, _bounds) = (null, null);

    /// <summary>Empties the vertices, triangles and parts, keeping the bind poses for the next contents.</summary>
    public void Clear()
    {
        (Positions, Indices, Normals, Colors, Uvs, Parts, Tangents) = ([], [], [], [], [], [], []);
        BoneWeights = [];
        RecalculateBounds();
        Apply();
    }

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
