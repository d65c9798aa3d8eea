namespace Vantor.BagInventory;

/// <summary>The payload of a bag item: its level, 0-based and shown one up, and how it is turned.</summary>
[Serializable]
public struct BagItem(int level, BagItemUI.Oriantation oriantation) : IEquatable<BagItem>
{
    public int level = level;
    public byte oriantation = (byte)oriantation;

    // The inventory compares its records byte by byte and refuses any with padding, so the gap after the turn is filled.
#pragma warning disable CS0169 // Never read or written: they only take up the gap, and stay 0.
    private readonly byte _spare0;
    private readonly byte _spare1;
    private readonly byte _spare2;
#pragma warning restore CS0169

    public BagItemUI.Oriantation Oriantation
    {
        readonly get => (BagItemUI.Oriantation)oriantation;
        set => oriantation = (byte)value;
    }

    public readonly bool Equals(BagItem other) => level == other.level && oriantation == other.oriantation;

    public override readonly bool Equals(object? obj) => obj is BagItem other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(level, oriantation);

    public static bool operator ==(BagItem left, BagItem right) => left.Equals(right);

    public static bool operator !=(BagItem left, BagItem right) => !left.Equals(right);

    public override readonly string ToString() => $"level {level + 1}, {Oriantation}";
}
