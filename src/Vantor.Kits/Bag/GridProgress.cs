namespace Vantor.BagInventory;

/// <summary>One bit a cell, set when the cell is unlocked; cell i is bit i mod 8 of byte i div 8.</summary>
[Serializable]
public struct GridProgress(byte[] unlockedCells)
{
    public byte[] unlockedCells = unlockedCells;

    public readonly bool IsSet(int index) => (unlockedCells[index >> 3] & (1 << (index & 7))) != 0;

    public readonly void Set(int index, bool unlocked)
    {
        if (unlocked)
            unlockedCells[index >> 3] |= (byte)(1 << (index & 7));
        else
            unlockedCells[index >> 3] &= (byte)~(1 << (index & 7));
    }

    /// <summary>Unlocks every cell of a layer up to the given one; <paramref name="changed"/> is always false.</summary>
    public readonly void EnsureUnlocked(
        int[] slotLayers,
        int layerIndex,
        Vantor.InventorySystem.Int2 size,
        out bool changed
    )
    {
        changed = false;
        var count = Math.Min(size.x * size.y, slotLayers.Length);
        for (var i = 0; i < count; i++)
        {
            if (slotLayers[i] <= layerIndex)
                Set(i, true);
        }
    }

    /// <summary>Whether every cell of a layer up to the given one is unlocked; true for a grid without rows.</summary>
    public readonly bool IsUnlocked(int[] slotLayers, int layerIndex, Vantor.InventorySystem.Int2 size)
    {
        var count = Math.Min(size.x * size.y, slotLayers.Length);
        for (var i = 0; i < count; i++)
        {
            if (slotLayers[i] <= layerIndex && !IsSet(i))
                return false;
        }
        return true;
    }
}
