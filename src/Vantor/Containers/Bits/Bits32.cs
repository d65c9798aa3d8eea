/*
 * Packs flags into a uint; the indexer turns a position into a one-bit mask.
 */
namespace Vantor;

/// <summary>32 flags in one word.</summary>
public struct Bits32
{
    public uint value;

    public bool this[int index]
    {
        // The shift uses only the low five bits of the index, so 32 would address bit 0.
        readonly get => GetWithMask(1u << index);
        set => SetWithMask(1u << index, value);
    }

    public readonly bool GetWithMask(uint mask) => (value & mask) != 0;

    public void SetWithMask(uint mask, bool value) => this.value = BitArrayUtilities.WithMask(this.value, mask, value);

    public void Clear() => value = 0;
}
