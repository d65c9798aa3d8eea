/*
 * Reads little-endian numbers and length-prefixed strings from a byte array at a moving position.
 * Each read ends in Take, which checks the size against the bytes left before it advances. The
 * array and position are shared with the coded-value reader, which sets them before a decode and
 * resets them afterwards. Functions forwards to the same decoder, so its reads move that same
 * position.
 */
using System.Buffers.Binary;
using System.Runtime.Serialization;

namespace Vantor;

// Readers of bare payloads, without a type code.
public sealed partial class BinaryDeserializer
{
    private byte[] _bytes = [];
    private int _position;

    public int Position => _position;

    public byte ReadByte() => Take(1)[0];

    public short ReadInt16() => BinaryPrimitives.ReadInt16LittleEndian(Take(sizeof(short)));

    public int ReadInt32() => BinaryPrimitives.ReadInt32LittleEndian(Take(sizeof(int)));

    public long ReadInt64() => BinaryPrimitives.ReadInt64LittleEndian(Take(sizeof(long)));

    public float ReadSingle() => BitConverter.Int32BitsToSingle(ReadInt32());

    public double ReadDouble() => BitConverter.Int64BitsToDouble(ReadInt64());

    /// <summary>
    /// The prefix counts encoded bytes, not characters.
    /// </summary>
    public string ReadString() => _encoding.GetString(Take(Read7BitEncodedInt()));

    /// <summary>
    /// Low groups come first, and a set high bit means another follows: 0xAC 0x02 gives 44 + (2
    /// &lt;&lt; 7) = 300. A fifth group that still has the high bit set throws. The result can be
    /// negative, which CheckCount rejects for sizes.
    /// </summary>
    public int Read7BitEncodedInt()
    {
        int value = 0;
        for (int shift = 0; shift < 32; shift += 7)
        {
            byte group = ReadByte();
            value |= (group & 0x7F) << shift;
            if (group < 0x80)
                return value;
        }
        throw new SerializationException("Bad 7 bit encoded int.");
    }

    private int ReadCount() => CheckCount(Read7BitEncodedInt());

    // Every counted thing takes at least one byte, so a damaged count is caught before it sizes an allocation.
    private int CheckCount(long count) =>
        count >= 0 && count <= _bytes.Length - _position
            ? (int)count
            : throw new SerializationException($"The data ends inside the value at byte {_position}.");

    /// <summary>
    /// The span is a view of the array, not a copy. A failed check throws before the position
    /// moves.
    /// </summary>
    private ReadOnlySpan<byte> Take(int size)
    {
        var taken = _bytes.AsSpan(_position, CheckCount(size));
        _position += size;
        return taken;
    }

    /// <summary>The raw readers of a decoder, for hand-written formats.</summary>
    public readonly struct Functions(BinaryDeserializer decoder)
    {
        public byte ReadByte() => decoder.ReadByte();

        public short ReadInt16() => decoder.ReadInt16();

        public int ReadInt32() => decoder.ReadInt32();

        public int Read7BitEncodedInt() => decoder.Read7BitEncodedInt();

        public long ReadInt64() => decoder.ReadInt64();

        public float ReadSingle() => decoder.ReadSingle();

        public double ReadDouble() => decoder.ReadDouble();

        public string ReadString() => decoder.ReadString();
    }
}
