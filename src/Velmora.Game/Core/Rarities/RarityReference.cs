/*
 * Stores a rarity as its position in the configured list, so saves hold a number and the Rarity is
 * looked up on each access. Reordering that list changes what stored references mean.
 */
using System.Runtime.Serialization;

namespace Vantor.Velmora;

/// <summary>A rarity by its index; higher is better.</summary>
[Serializable]
public record struct RarityReference(int rarityIndex) : IComparable<RarityReference>, IStoredRecord
{
    /// <summary>
    /// Takes the place of the property that the record would generate, which leaves a plain,
    /// writable field.
    /// </summary>
    public int rarityIndex = rarityIndex;

    public readonly Rarity Rarity => RarityConfiguration.Instance.rarities[rarityIndex];

    public static bool operator <(RarityReference left, RarityReference right) => left.rarityIndex < right.rarityIndex;

    public static bool operator >(RarityReference left, RarityReference right) => right < left;

    public static bool operator <=(RarityReference left, RarityReference right) => !(right < left);

    public static bool operator >=(RarityReference left, RarityReference right) => !(left < right);

    public readonly int CompareTo(RarityReference other) => rarityIndex.CompareTo(other.rarityIndex);

    public override readonly int GetHashCode() => rarityIndex;

    readonly void IStoredRecord.CheckStored()
    {
        int count = RarityConfiguration.Instance.rarities.Length;
        // The cast turns -1 into 4294967295, so one comparison rejects both negative and too large
        // indices.
        if ((uint)rarityIndex >= (uint)count)
            throw new SerializationException($"A rarity {rarityIndex} is stored, and there are {count}.");
    }

    public override readonly string ToString() => $"Rarity {rarityIndex}";
}
