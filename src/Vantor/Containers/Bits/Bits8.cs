/*
 * Packs flags into a byte; the indexer turns a position from 0 to 7 into a one-bit mask.
 */
namespace Vantor;

/// <summary>8 flags in one word.</summary>
public struct Bits8
{
    public byte value;

    public bool this[int index]
    {
        readonly get => GetWithMask((byte)(1 << index));
        set => SetWithMask((byte)(1 << index), value);
    }

    /// <summary>
    /// One shared bit is enough: value 4 with mask 6 gives true.
    /// </summary>
    public readonly bool GetWithMask(byte mask) => (value & mask) != 0;

    public void SetWithMask(byte mask, bool value) => this.value = BitArrayUtilities.WithMask(this.value, mask, value);

    public void Clear() => value = 0;
}
