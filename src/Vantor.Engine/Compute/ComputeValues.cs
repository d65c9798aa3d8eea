/*
 * Holds a program's named values in four tables, one for each type, so one name can carry a float
 * and an integer side by side. A program's bindings share one instance: a value set once reaches
 * all its kernels, which read it through ComputeGroup or ComputeThread. Copying a program fills a
 * second instance, and later writes to either leave the other alone.
 */
namespace Vantor.Engine;

/// <summary>The floats, integers, vectors and matrices that a compute program hands every kernel.</summary>
public sealed class ComputeValues
{
    // Kernels read these from worker threads; the host writes them only between dispatches.
    private readonly NamedCells<float> _floats = new();
    private readonly NamedCells<int> _ints = new();
    private readonly NamedCells<Vector4> _vectors = new();
    private readonly NamedCells<Matrix4x4> _matrices = new();

    public void SetFloat(string name, float value) => _floats.Set(name, value);

    public void SetInt(string name, int value) => _ints.Set(name, value);

    public void SetVector(string name, Vector4 value) => _vectors.Set(name, value);

    public void SetMatrix(string name, Matrix4x4 value) => _matrices.Set(name, value);

    public float Float(string name) => Read(_floats, name, "float");

    public int Int(string name) => Read(_ints, name, "integer");

    public Vector4 Vector(string name) => Read(_vectors, name, "vector");

    public Matrix4x4 Matrix(string name) => Read(_matrices, name, "matrix");

    internal void CopyFrom(ComputeValues other)
    {
        CopyInto(other._floats, _floats);
        CopyInto(other._ints, _ints);
        CopyInto(other._vectors, _vectors);
        CopyInto(other._matrices, _matrices);
    }

    /// <summary>
    /// Set gives the target cells of its own; names found only in the target stay as they were.
    /// </summary>
    private static void CopyInto<T>(NamedCells<T> from, NamedCells<T> into)
    {
        foreach (var (name, value) in from.All)
            into.Set(name, value);
    }

    /// <summary>
    /// An unset name throws instead of reading as zero; inside a kernel, Dispatch logs that fault.
    /// </summary>
    private static T Read<T>(NamedCells<T> values, string name, string kind) =>
        values.TryGet(name, out var value)
            ? value
            : throw new KeyNotFoundException($"No {kind} named \"{name}\" was set for the compute program.");
}
