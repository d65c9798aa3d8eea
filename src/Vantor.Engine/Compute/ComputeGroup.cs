namespace Vantor.Engine;

/// <summary>One group of a dispatch: where it is, how large, and the values bound to its kernel.</summary>
public readonly struct ComputeGroup(ComputeBindings bindings, Vector3Int group, Vector3Int size)
{
    /// <summary>Which group of the dispatch it is.</summary>
    public Vector3Int Group => group;

    /// <summary>Its threads on each axis.</summary>
    public Vector3Int Size => size;

    /// <summary>The place within the whole dispatch of its first thread: the group's place times the group's size.</summary>
    public Vector3Int FirstId => new(group.X * size.X, group.Y * size.Y, group.Z * size.Z);

    public ComputeBindings Bindings => bindings;

    public Span<T> Buffer<T>(string name)
        where T : unmanaged => bindings.Buffer(name).As<T>();

    public Texture Texture(string name) => bindings.Texture(name);

    public float Float(string name) => bindings.Values.Float(name);

    public int Int(string name) => bindings.Values.Int(name);

    public Vector4 Vector(string name) => bindings.Values.Vector(name);

    public Matrix4x4 Matrix(string name) => bindings.Values.Matrix(name);
}
