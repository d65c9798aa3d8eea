/*
 * Defines the byte format that LogicEvaluator reads. ReadNext splits an item's head from what
 * follows, and the TryRead methods add the typed literal, or hand back the function id and
 * parameter length for the caller to go on with. Numbers are stored low byte first, and the write
 * methods return the payload's byte count, which is what a literal's header must hold as its
 * Length.
 */
namespace Vantor;

/// <summary>Reads and writes the items of an expression: a header byte, then a literal or a call with its arguments.</summary>
public static class LogicExtensions
{
    /// <summary>Reads an item's head: true for a literal, false for a call, whose inline parameter is left unread.</summary>
    public static bool ReadNext(byte[] bytes, ref int index, out int function, out Range value)
    {
        var header = new HeaderByte(bytes[index++]);
        bool isLiteral = header.DataType == DataType.Value;
        // The id lies between the header and the parameter, so it must be read, moving index past
        // it, before the range is taken.
        function = isLiteral ? 0 : ReadInt(bytes, ref index, sizeof(int));
        value = new Range(index, header.Length);
        if (isLiteral)
            index += header.Length;
        return isLiteral;
    }

    public static bool TryReadBool(byte[] bytes, ref int index, out bool value, out int function, out int length)
    {
        // Looks at the header without moving index, since a bool literal lives in the header's top
        // bit and ReadNext steps past it.
        var header = new HeaderByte(bytes[index]);
        bool isLiteral = ReadNext(bytes, ref index, out function, out var payload);
        value = isLiteral && header.BoolValue;
        length = payload.length;
        return isLiteral;
    }

    public static bool TryReadInt(byte[] bytes, ref int index, out int value, out int function, out int length)
    {
        bool isLiteral = ReadNext(bytes, ref index, out function, out var payload);
        value = isLiteral ? ReadInt(bytes, payload.index, payload.length) : 0;
        length = payload.length;
        return isLiteral;
    }

    public static bool TryReadFloat(byte[] bytes, ref int index, out float value, out int function, out int length)
    {
        bool isLiteral = TryReadInt(bytes, ref index, out int bits, out function, out length);
        // The payload holds the float's raw bits; a call yields bits 0, hence 0f.
        value = BitConverter.Int32BitsToSingle(bits);
        return isLiteral;
    }

    /// <summary>
    /// Bytes 0x2C 0x01 give 44 + 256 = 300, and length 0 gives 0. Absent high bytes count as zero,
    /// which is what lets WriteInt leave them out.
    /// </summary>
    public static int ReadInt(byte[] bytes, int index, int length)
    {
        int sum = 0;
        for (int i = 0; i < length; i++)
            sum += bytes[index + i] << (8 * (i % 4));
        return sum;
    }

    public static int ReadInt(byte[] bytes, ref int index, int length)
    {
        int value = ReadInt(bytes, index, length);
        index += length;
        return value;
    }

    public static float ReadFloat(byte[] bytes, int index, int length) =>
        BitConverter.Int32BitsToSingle(ReadInt(bytes, index, length));

    /// <summary>Appends a payload in as few bytes as hold it, or in four, and gives their number.</summary>
    public static int WriteInt(ExposedList<byte> buffer, int value, bool fixSize)
    {
        int count = 0;
        // Runs at least once, so that 0 still takes one byte.
        do
        {
            buffer.Add((byte)value);
            // The unsigned shift brings in zeros, so a negative value reaches 0 too: -1 takes four
            // bytes. A signed shift would keep it at -1 and never end the loop.
            value >>>= 8;
            count++;
        } while (fixSize ? count < sizeof(int) : value != 0);
        return count;
    }

    /// <summary>
    /// 1f has the bits 0x3F800000 and takes four bytes, while 0f takes one.
    /// </summary>
    public static int WriteFloat(ExposedList<byte> buffer, float value) =>
        WriteInt(buffer, BitConverter.SingleToInt32Bits(value), fixSize: false);

    public static Logic.ValueType ToType(Type type) =>
        type == typeof(float) ? Logic.ValueType.Float
        : type == typeof(bool) ? Logic.ValueType.Bool
        : type == typeof(int) ? Logic.ValueType.Int
        : Logic.ValueType.Other;

    /// <summary>Where a literal's payload or a call's inline parameter lies.</summary>
    public readonly record struct Range(int index, int length);

    /// <summary>The first byte of an item.</summary>
    public struct HeaderByte(byte value)
    {
        /// <summary>
        /// Bits 1 to 3, so a length runs from 0 to 7. The header 0b0101 is a call with a parameter
        /// of 2 bytes.
        /// </summary>
        private const int LengthMask = 0b1110;

        public byte value = value;

        public DataType DataType
        {
            readonly get => this[0] ? DataType.Node : DataType.Value;
            set => this[0] = value != DataType.Value;
        }

        public int Length
        {
            readonly get => (value & LengthMask) >> 1;
            // The mask guards the neighbouring flags, so a length above 7 loses its high bits: 8
            // is stored as 0.
            set => this.value = (byte)((this.value & ~LengthMask) | ((value << 1) & LengthMask));
        }

        /// <summary>Kept for authoring tools; readers ignore it.</summary>
        public bool IsOpen
        {
            readonly get => this[4];
            set => this[4] = value;
        }

        public bool BoolValue
        {
            readonly get => this[7];
            set => this[7] = value;
        }

        public bool this[int index]
        {
            readonly get => (value & (1 << index)) != 0;
            set => this.value = (byte)(value ? this.value | (1 << index) : this.value & ~(1 << index));
        }
    }
}
