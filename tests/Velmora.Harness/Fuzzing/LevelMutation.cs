namespace Vantor.Velmora.Harness;

/// <summary>Damages a component's encoded data as a bad file would, or sets one of its numbers to an extreme.</summary>
public static class LevelMutation
{
    // Limits of 32-bit integers and floats, and powers of two large enough to make sizes absurd once multiplied.
    private static readonly uint[] Extremes =
    [
        0x8000_0000,
        0x7FFF_FFFF,
        0xFFFF_FFFF,
        0,
        0x0040_0000,
        0xFFC0_0000,
        0x0080_0080,
        0x7FC0_0000,
        0x7F80_0000,
        0xFF80_0000,
        0x7F7F_FFFF,
    ];

    public static byte[] Apply(byte[] data, RandomGenerator random)
    {
        if (data.Length < 5 || random.Value < 0.5f)
            return SaveMutation.Apply(data, random);
        byte[] bytes = [.. data];
        int at = random.Range(0, bytes.Length - 3);
        BitConverter.TryWriteBytes(bytes.AsSpan(at, 4), Extremes[random.Range(0, Extremes.Length)]);
        return bytes;
    }
}
