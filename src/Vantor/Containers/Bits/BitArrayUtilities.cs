/*
 * Maps a flat bit index onto an array: the high part picks the word and the low part the bit
 * within it, so bit 37 is bit 5 of uint 1, or bit 5 of byte 4.
 */
namespace Vantor;

/// <summary>Bit access over word and byte arrays, least significant bit first. Saves depend on this layout.</summary>
public static class BitArrayUtilities
{
    public static bool GetBit(this uint[] data, int index) => new Bits32 { value = data[index >> 5] }[index & 31];

    public static void SetBit(this uint[] data, int index, bool value) =>
        data[index >> 5] = WithMask(data[index >> 5], 1u << (index & 31), value);

    public static bool GetBit(this byte[] data, int index) => new Bits8 { value = data[index >> 3] }[index & 7];

    public static void SetBit(this byte[] data, int index, bool value) =>
        data[index >> 3] = WithMask(data[index >> 3], (byte)(1 << (index & 7)), value);

    /// <summary>
    /// Rounds up: 33 bits take 2 words, and 0 bits take none.
    /// </summary>
    public static int GetArrayLength32(int bitCount) => (bitCount + 31) / 32;

    public static int GetArrayLength8(int bitCount) => (bitCount + 7) / 8;

    /// <summary>
    /// Bits outside the mask keep their value either way.
    /// </summary>
    internal static T WithMask<T>(T word, T mask, bool set)
        where T : IBitwiseOperators<T, T, T> => set ? word | mask : word & ~mask;
}
