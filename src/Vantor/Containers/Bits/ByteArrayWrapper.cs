namespace Vantor;

/// <summary>A byte array read and written as little-endian 32-bit or 64-bit numbers, by element index.</summary>
public struct ByteArrayWrapper(byte[] data)
{
    private byte[] _data = data;

    public ByteArrayWrapper(int byteCount)
        : this(new byte[byteCount]) { }

    public readonly int Count32Bit => _data.Length / sizeof(int);

    public readonly int Count64Bit => _data.Length / sizeof(long);

    public static ByteArrayWrapper Create16Bit(int size) => new(size * sizeof(short));

    public static ByteArrayWrapper Create32bit(int size) => new(size * sizeof(int));

    public static ByteArrayWrapper Create64Bit(int size) => new(size * sizeof(long));

    /// <summary>Gives this wrapper, but not its copies, an array of the new size with the same leading bytes.</summary>
    public void Resize32Bit(int size) => Array.Resize(ref _data, size * sizeof(int));

    public readonly byte[] GetData() => _data;

    public readonly int GetInt(int index) => (int)Read32Direct(index * sizeof(int));

    public readonly void SetInt(int index, int value) => Write32Direct(index * sizeof(int), (uint)value);

    public readonly long GetLong(int index) => (uint)GetInt(index * 2) | ((long)GetInt(index * 2 + 1) << 32);

    public readonly void SetLong(int index, long value)
    {
        SetInt(index * 2, (int)value);
        SetInt(index * 2 + 1, (int)(value >> 32));
    }

    private readonly uint Read32Direct(int byteIndex)
    {
        var value = 0u;
        for (var i = 0; i < sizeof(uint); i++)
            value |= (uint)_data[byteIndex + i] << (8 * i);
        return value;
    }

    private readonly void Write32Direct(int byteIndex, uint value)
    {
        for (var i = 0; i < sizeof(uint); i++)
            _data[byteIndex + i] = (byte)(value >> (8 * i));
    }
}
