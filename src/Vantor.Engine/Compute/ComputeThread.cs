namespace Vantor.Engine;

/// <summary>One thread of a dispatch: where it is, and the values bound to its kernel.</summary>
public readonly struct ComputeThread(
    ComputeBindings bindings,
    Vector3Int group,
    Vector3Int inGroup,
    Vector3Int groupSize
)
{
    /// <summary>Which group of the dispatch it belongs to.</summary>
    public Vector3Int Group => group;

    /// <summary>Its place within the group.</summary>
    public Vector3Int InGroup => inGroup;

    /// <summary>Its place within the whole dispatch: the group's place times the group's size, plus its own.</summary>
    public Vector3Int Id =>
        new(group.X * groupSize.X + inGroup.X, group.Y * groupSize.Y + inGroup.Y, group.Z * groupSize.Z + inGroup.Z);

    public ComputeBindings Bindings => bindings;

    public Span<T> Buffer<T>(string name)
        where T : unmanaged => bindings.Buffer(name).As<T>();

    public Texture Texture(string name) => bindings.Texture(name);

    public float Float(string name) => bindings.Values.Float(name);

    public int Int(string name) => bindings.Values.Int(name);

    public Vector4 Vector(string name) => bindings.Values.Vector(name);

    public Matrix4x4 Matrix(string name) => bindings.Values.Matrix(name);
}
