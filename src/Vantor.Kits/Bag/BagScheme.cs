using Vantor.InventorySystem;

namespace Vantor.BagInventory;

/// <summary>
/// The model of one bag: its grid, which cells are unlocked, the layers that reveal the grid bit by bit, and the items
/// placed on it. The unlock bits are kept in the progress under a designer's key; the items save themselves.
/// </summary>
[Serializable]
public sealed partial class BagScheme
{
    /// <summary>Columns (x) and rows (y).</summary>
    public Int2 size = new(3, 3);

    /// <summary>Each cell's unlock layer, row by row; of another length it is ignored and every cell is unlocked.</summary>
    public int[]? slotLayers;

    /// <summary>Where the unlock bits are kept; empty keeps them for this run only.</summary>
    public string slotProgressSaveKey = "";
    public ItemList<Element> content = new();

    [Transient]
    public Action<BagScheme>? contentChanged;

    [Transient]
    private GridProgress _progress;

    [Transient]
    private int _currentLayer;

    [Transient]
    private int _layerCount;

    [Transient]
    private bool _progressReady;

    public int SlotCount => size.x * size.y;

    public bool IsAllLayersUnlocked => _currentLayer >= _layerCount;

    public int CurrentLayer => _currentLayer;

    public BaseGameContext Context => content.Context;

    public GridProgress Progress => _progress;

    /// <summary>Loads the items and the unlock bits, once.</summary>
    public void EnsureInit(BaseGameContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        if (content?.set is null)
            throw new InvalidOperationException(
                $"The bag \"{slotProgressSaveKey}\" has no content.set, the catalogue of the items it holds."
            );
        content.EnsureInit(context);
        if (_progressReady)
            return;
        var n = SlotCount;
        _layerCount = 0;
        if (slotLayers is not null)
        {
            if (slotLayers.Length == n)
                _layerCount = n == 0 ? 1 : slotLayers.Max() + 1;
            else
                slotLayers = null;
        }
        var byteCount = (n + 7) / 8;
        var stored = string.IsNullOrEmpty(slotProgressSaveKey)
            ? null
            : context.BaseGameProgressValue.GetBytes(slotProgressSaveKey);
        var bytes = new byte[byteCount];
        stored?.AsSpan(0, Math.Min(stored.Length, byteCount)).CopyTo(bytes);
        _progress = new GridProgress(bytes);
        _progressReady = true;
        _currentLayer = 0;
        UpdateCurrentLayer();
    }

    public SlotState GetSlotState(int index)
    {
        CheckCell(index);
        if (slotLayers is null || _progress.IsSet(index))
            return SlotState.Unlocked;
        return _currentLayer < slotLayers[index] ? SlotState.Hidden : SlotState.Locked;
    }

    /// <summary>
    /// Writes the bit and, with a save key, the bits into the progress and asks for a save, so that a bought cell stays
    /// bought whatever the game calls afterwards.
    /// </summary>
    public void SetSlotUnlocked(int index, bool unlocked)
    {
        CheckCell(index);
        if (slotLayers is null || _progress.IsSet(index) == unlocked)
            return;
        _progress.Set(index, unlocked);
        UpdateCurrentLayer();
        if (!string.IsNullOrEmpty(slotProgressSaveKey))
        {
            Context.BaseGameProgressValue.SetBytes(slotProgressSaveKey, [.. _progress.unlockedCells]);
            Context.RequestSave();
        }
    }

    private void CheckCell(int index)
    {
        if ((uint)index >= (uint)SlotCount)
            throw new ArgumentOutOfRangeException(
                nameof(index),
                index,
                SlotCount == 0
                    ? $"The bag of size {size.x} x {size.y} has no cells."
                    : $"The bag of size {size.x} x {size.y} has cells 0 to {SlotCount - 1}."
            );
    }

    /// <summary>Moves the current layer up to the lowest one that still has a locked cell.</summary>
    private void UpdateCurrentLayer()
    {
        if (slotLayers is null || _layerCount == 0 || _currentLayer >= _layerCount)
            return;
        if (_currentLayer < 1)
        {
            _currentLayer = 1;
            _progress.EnsureUnlocked(slotLayers, 0, size, out _);
        }
        while (_currentLayer < _layerCount && _progress.IsUnlocked(slotLayers, _currentLayer, size))
            _currentLayer++;
    }
}
