using System.Buffers.Binary;
using System.Text;

namespace AutoDiscovery;

/// <summary>
/// The texts of probes and answers: a signed 16-bit big-endian byte count, then that many bytes of UTF-8. Datagrams
/// come from anyone on the network, so every read checks its length first.
/// </summary>
internal static class Wire
{
    public const string TooFewBytes = "Too few bytes in packet";

    public static byte[] Encode(string text)
    {
        int length = Encoding.UTF8.GetByteCount(text);
        if (length > short.MaxValue)
            throw new ArgumentException($"A text of {length} bytes does not fit a {short.MaxValue}-byte field.");
        var encoded = new byte[2 + length];
        BinaryPrimitives.WriteInt16BigEndian(encoded, (short)length);
        Encoding.UTF8.GetBytes(text, encoded.AsSpan(2));
        return encoded;
    }

    /// <summary>The text at the start of the bytes; a count that is negative or runs past the end is refused.</summary>
    public static string Decode(ReadOnlySpan<byte> bytes) =>
        TryDecode(bytes, out var text) ? text : throw new ArgumentException(TooFewBytes);

    // Datagrams are read without exceptions, so that a flood of bad ones costs no more than their own bytes.
    public static bool TryDecode(ReadOnlySpan<byte> bytes, out string text)
    {
        text = "";
        if (bytes.Length < 2)
            return false;
        int length = BinaryPrimitives.ReadInt16BigEndian(bytes);
        if (length < 0 || bytes.Length < length + 2)
            return false;
        text = Encoding.UTF8.GetString(bytes.Slice(2, length));
        return true;
    }

    public static bool TryReadPort(ReadOnlySpan<byte> bytes, out ushort port)
    {
        port = bytes.Length < 2 ? (ushort)0 : BinaryPrimitives.ReadUInt16BigEndian(bytes);
        return bytes.Length >= 2;
    }
}
