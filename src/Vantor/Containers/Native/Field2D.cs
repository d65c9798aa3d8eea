namespace Vantor.Native;

/// <summary>A grid of values in unmanaged memory, centred on a pose and laid on its x-z plane.</summary>
/// <remarks>A cell is a point, not an area. Copies share the cells; one owner disposes them.</remarks>
public partial struct Field2D<T>(Field2DProperties properties, Pose pose) : IDisposable
    where T : unmanaged
{
    /// <summary>The values, row by row.</summary>
    public NativeBuffer<T> cells = new(properties.counts.X * properties.counts.Y, MemoryLifetime.Persistent);

    public Vector3 Center { get; } = pose.Position;

    public Quaternion Rotation { get; } = pose.Rotation;

    public Quaternion InverseRotation { get; } = Quaternion.Inverse(pose.Rotation);

    public Field2DProperties Properties { get; } = properties;

    public readonly Vector2 Size => (Vector2)(Properties.counts - Vector2Int.One) * Properties.cellSize;

    public readonly bool IsCreated => cells.IsCreated;

    private readonly Vector2 LocalOffset => Size / 2;

    public readonly T this[Vector2Int index]
    {
        get => cells[ToIndex(index)];
        set => cells[ToIndex(index)] = value;
    }

    public readonly int ToIndex(Vector2Int coordinate) => coordinate.Y * Properties.counts.X + coordinate.X;

    public readonly Vector2Int ToCoordinate(int index) => new(index % Properties.counts.X, index / Properties.counts.X);

    public readonly Vector2 ToLocal(Vector3 pos) => ToLocal(pos, out _);

    /// <summary>A world point's position on the plane, and its height above it.</summary>
    public readonly Vector2 ToLocal(Vector3 pos, out float y)
    {
        var local = InverseRotation * (pos - Center);
        y = local.Y;
        return local.XZ;
    }

    public readonly Vector3 ToWorld(Vector2 localPos) => Center + Rotation * new Vector3(localPos.X, 0, localPos.Y);

    /// <summary>The nearest lattice point, which may lie outside the grid.</summary>
    public readonly Vector2Int LocalToCoordinate(Vector2 localPos)
    {
        var exact = (localPos + LocalOffset) / Properties.cellSize;
        return new Vector2Int(MathX.RoundToInt(exact.X), MathX.RoundToInt(exact.Y));
    }

    public readonly Vector2Int ToNearestCoordinate(Vector3 pos) => ClampCoordinate(LocalToCoordinate(ToLocal(pos)));

    public readonly Vector2 GetLocalPosition(Vector2 coordinate) => coordinate * Properties.cellSize - LocalOffset;

    public readonly Vector3 GetPosition(Vector2Int coordinate) => ToWorld(GetLocalPosition(coordinate));

    public readonly Vector2Int ClampCoordinate(Vector2Int coord) =>
        new(
            Math.Max(0, Math.Min(Properties.counts.X - 1, coord.X)),
            Math.Max(0, Math.Min(Properties.counts.Y - 1, coord.Y))
        );

    /// <summary>Resets every cell on worker threads. Let the task end before touching the cells again.</summary>
    public readonly Task Clear(Task? dependency, int interloopBatchCount, T defaultValue = default) =>
        new ClearJob(this, defaultValue).RunInParallel(cells.Length, interloopBatchCount, dependency);

    public void Dispose() => cells.Dispose();

    private readonly struct ClearJob(Field2D<T> field, T defaultValue) : IIndexedJob
    {
        public void Execute(int index) => field.cells[index] = defaultValue;
    }
}
