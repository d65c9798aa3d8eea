/*
 * Appends bare payloads to one growing byte array that the whole serializer shares. Numbers go out
 * little-endian at a fixed width, floats as their bit patterns, and strings as a 7-bit length
 * followed by the encoded bytes. Room is reserved through Claim, which grows the buffer if needed
 * and moves the position on before the bytes are filled in.
 */
using System.Buffers.Binary;

namespace Vantor;

// Writers of bare payloads, without a type code.
public sealed partial class BinarySerializer
{
    private byte[] _buffer = new byte[1024];
    private int _position;

    /// <summary>A copy of the bytes written so far.</summary>
    public byte[] CurrentArray => _buffer[.._position];

    public void Write(byte value) => Append(1)[0] = value;

    public void Write(short value) => BinaryPrimitives.WriteInt16LittleEndian(Append(sizeof(short)), value);

    public void Write(int value) => BinaryPrimitives.WriteInt32LittleEndian(Append(sizeof(int)), value);

    public void Write(long value) => BinaryPrimitives.WriteInt64LittleEndian(Append(sizeof(long)), value);

    public void Write(float value) => Write(BitConverter.SingleToInt32Bits(value));

    public void Write(double value) => Write(BitConverter.DoubleToInt64Bits(value));

    public void Write(string value)
    {
        int length = _encoding.GetByteCount(value);
        Write7BitEncodedInt(length);
        _encoding.GetBytes(value, Append(length));
    }

    public void Write7BitEncodedInt(int value)
    {
        // As a uint the shift brings in zeros, so a negative value ends after five bytes. 300
        // gives 0xAC (low seven bits 44, plus the continuation bit), then 0x02.
        uint rest = (uint)value;
        for (; rest >= 0x80; rest >>= 7)
            Write((byte)(rest | 0x80));
        Write((byte)rest);
    }

    public void WriteDirect(ReadOnlySpan<byte> bytes) => bytes.CopyTo(Append(bytes.Length));

    public void WriteMarshallDirect(object structure)
    {
        int start = Claim(MarshalHelper.SizeOf(structure));
        _marshalHelper.Write(structure, _buffer, start);
    }

    /// <summary>Makes room for <paramref name="size"/> more bytes.</summary>
    public void EnsureAdd(int size)
    {
        // Adding the size to twice the old length makes one resize enough: a full 1024 asked for
        // 10 more becomes 2058.
        if (_buffer.Length - _position < size)
            Array.Resize(ref _buffer, size + 2 * _buffer.Length);
    }

    private int Claim(int size)
    {
        EnsureAdd(size);
        _position += size;
        return _position - size;
    }

    /// <summary>
    /// Fill the span before the next append, which may replace the array under it.
    /// </summary>
    private Span<byte> Append(int size)
    {
        int start = Claim(size);
        return _buffer.AsSpan(start, size);
    }
}
