namespace Vantor.Engine;

/// <summary>A renderer's own property blocks: one over all its material slots, and one per slot over that.</summary>
internal sealed class SlotBlocks
{
    private PropertyBlock? _whole;
    private readonly Dictionary<int, PropertyBlock> _bySlot = [];

    // The merge of the whole block and a slot's, rebuilt only when either changes.
    private readonly Dictionary<int, PropertyBlock> _merged = [];

    public bool IsEmpty => _whole is null && _bySlot.Count == 0;

    /// <summary>Keeps a copy of the block's values; none or an empty block clears them.</summary>
    public void Set(PropertyBlock? block, int? slot)
    {
        _merged.Clear();
        if (slot is { } index)
            Keep(block, index);
        else if (block is null || block.IsEmpty)
            _whole = null;
        else
            (_whole ??= new()).CopyFrom(block);
    }

    public void CopyTo(PropertyBlock into, int? slot)
    {
        var source = slot is { } index ? _bySlot.GetValueOrDefault(index) : _whole;
        if (source is null)
            into.Clear();
        else
            into.CopyFrom(source);
    }

    /// <summary>The block that a slot draws with, or none.</summary>
    public PropertyBlock? For(int slot)
    {
        if (!_bySlot.TryGetValue(slot, out var own))
            return _whole;
        if (_whole is null)
            return own;
        if (!_merged.TryGetValue(slot, out var merged))
        {
            merged = new PropertyBlock();
            merged.CopyFrom(_whole);
            merged.AddFrom(own);
            _merged[slot] = merged;
        }
        return merged;
    }

    private void Keep(PropertyBlock? block, int slot)
    {
        if (block is null || block.IsEmpty)
        {
            _bySlot.Remove(slot);
            return;
        }
        if (!_bySlot.TryGetValue(slot, out var kept))
            _bySlot[slot] = kept = new();
        kept.CopyFrom(block);
    }
}
