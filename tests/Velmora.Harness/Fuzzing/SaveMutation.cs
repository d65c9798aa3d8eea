namespace Vantor.Velmora.Harness;

/// <summary>Damages a save as a bad disk, a cut-off copy or a curious player might.</summary>
public static class SaveMutation
{
    /// <summary>A damaged copy; the damage begins within <paramref name="region"/>, or anywhere without one.</summary>
    public static byte[] Apply(byte[] save, RandomGenerator random, Range? region = null)
    {
        byte[] bytes = [.. save];
        var (start, length) = (region ?? Range.All).GetOffsetAndLength(bytes.Length);
        int at = start + random.Range(0, length);
        switch (random.Range(0, 5))
        {
            case 0:
                return bytes[..at];
            case 1:
                bytes.AsSpan(at, random.Range(0, bytes.Length - at)).Clear();
                return bytes;
            case 2:
                return [.. bytes[..at], 0xFF, 0xFF, 0xFF, 0xFF, 0x07, .. bytes[(at + 1)..]];
            case 3:
                bytes[at] ^= (byte)(1 << random.Range(0, 8));
                return bytes;
            default:
                // Small values hit the type codes and counts; any value hits the numbers between them.
                for (int changes = random.Range(1, 5); changes > 0; changes--)
                    bytes[start + random.Range(0, length)] = (byte)random.Range(0, random.Value < 0.5f ? 24 : 256);
                return bytes;
        }
    }
}
