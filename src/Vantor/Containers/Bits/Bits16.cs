/*
 * Packs flags into a ushort; the indexer turns a position from 0 to 15 into a one-bit mask.
 */
namespace Vantor;

/// <summary>16 flags in one word.</summary>
public struct Bits16
{
    public ushort value;

    public bool this[int index]
    {
        readonly get => GetWithMask((ushort)(1 << index));
        set => SetWithMask((ushort)(1 << index), value);
    }

    /// <summary>
    /// True when any bit of the mask is set, not only when all are.
    /// </summary>
    public readonly bool GetWithMask(ushort mask) => (value & mask) != 0;

    public void SetWithMask(ushort mask, bool value) =>
        this.value = BitArrayUtilities.WithMask(this.value, mask, value);

    public void Clear() => value = 0;
}
