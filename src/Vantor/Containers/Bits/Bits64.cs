/*
 * Packs flags into a ulong; the indexer turns a position into a one-bit mask.
 */
namespace Vantor;

/// <summary>64 flags in one word.</summary>
public struct Bits64
{
    public ulong value;

    public bool this[int index]
    {
        // The ul suffix matters: an int 1 would shift by at most 31 and miss the upper half.
        readonly get => GetWithMask(1ul << index);
        set => SetWithMask(1ul << index, value);
    }

    public readonly bool GetWithMask(ulong mask) => (value & mask) != 0;

    public void SetWithMask(ulong mask, bool value) => this.value = BitArrayUtilities.WithMask(this.value, mask, value);

    public void Clear() => value = 0;
}
