using Vantor.IdleGame;
using Vantor.InventorySystem;
using Vantor.VuvorIdovudEveze.Payment;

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

    /// <summary>
    /// Each cell's unlock layer from 0 to <see cref="MostLayer"/>, row by row; of another length it is named and left
    /// out, and every cell is unlocked.
    /// </summary>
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

    [Transient]
    private bool _runOnlySaleNamed;

    [Transient]
    private bool _runOnlyWalletNamed;

    [Transient]
    private bool _goneWalletNamed;

    // Why the bag keeps its cells for this run only though it has a key, where the key is another's: named as the bag
    // starts, and again at its first sale, which it refuses.
    [Transient]
    private string? _keyRefused;

    [Transient]
    private bool _refusedSaleNamed;

    // The key the cells were read from.
    [Transient]
    private string? _keptKey;

    // The panel that shows the bag, by which its lines name it; plain data has no object of its own.
    [Transient]
    private string? _shownBy;

    public int SlotCount => size.x * size.y;

    /// <summary>
    /// The highest layer a cell may have: each layer is passed one by one as the cells below it are unlocked, so one
    /// past it would be counted up to for a long while, and int.MaxValue wrapped the count of layers to none.
    /// </summary>
    public const int MostLayer = 10_000;

    public bool IsAllLayersUnlocked => _currentLayer >= _layerCount;

    public int CurrentLayer => _currentLayer;

    public BaseGameContext Context => content.Context;

    public GridProgress Progress => _progress;

    /// <summary>Loads the items and the unlock bits, once.</summary>
    public void EnsureInit(BaseGameContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        if (content?.set is null)
            throw new InvalidOperationException($"{Named} has no content.set, the catalogue of the items it holds.");
        if (size.x < 0 || size.y < 0)
            throw new InvalidOperationException(
                $"{Named} has a size of {size.x} x {size.y}; a bag has 0 or more columns (x) and rows (y)."
            );
        // Past this the cell count wraps, and the cells' unlock bits no longer fit one array.
        if ((long)size.x * size.y > int.MaxValue - 7)
            throw new InvalidOperationException(
                $"{Named} has a size of {size.x} x {size.y}, {(long)size.x * size.y} cells; a bag has at most "
                    + $"{int.MaxValue - 7}."
            );
        content.entryRule = ElementFault;
        content.saveOwner = SaveOwner;
        content.EnsureInit(context);
        if (_progressReady)
            return;
        var n = SlotCount;
        _layerCount = 0;
        if (slotLayers is not null)
            CheckLayers(n);
        if (slotLayers is not null)
            _layerCount = n == 0 ? 1 : slotLayers.Max() + 1;
        var byteCount = (n + 7) / 8;
        _keyRefused = null;
        var (bytes, claim) = string.IsNullOrEmpty(slotProgressSaveKey) ? (null, false) : SharedCells(context);
        if (bytes is null)
        {
            var stored =
                string.IsNullOrEmpty(slotProgressSaveKey) || _keyRefused is not null
                    ? null
                    : context.BaseGameProgressValue.GetBytes(slotProgressSaveKey);
            bytes = new byte[byteCount];
            if (stored is not null && context.BaseGameProgressValue.ReadAsTextOnly(slotProgressSaveKey))
                NameReadAsText();
            else if (stored is not null && context.BaseGameProgressValue.HoldsBytesOfNoKnownOwner(slotProgressSaveKey))
                NameUnowned(stored);
            if (stored is not null)
                ReadCells(context.BaseGameProgressValue, stored, bytes);
            if (!string.IsNullOrEmpty(slotProgressSaveKey) && _keyRefused is null)
                context.BaseGameProgressValue.ClaimBytes(slotProgressSaveKey, SavedAs);
            if (claim)
                KeptByKey.GetOrCreateValue(context.BaseGameProgressValue)[slotProgressSaveKey] = (
                    size,
                    slotLayers is null ? null : [.. slotLayers],
                    bytes
                );
        }
        _progress = new GridProgress(bytes);
        _progressReady = true;
        _keptKey = slotProgressSaveKey;
        _currentLayer = 0;
        UpdateCurrentLayer();
    }

    // The cells of the bag that first kept them under each key of a game's save, with its size and layers. A key is
    // one bag's cells: a bag made again for it (as a menu opened anew makes one) shares them, so that neither writes
    // its own over a cell the other sold. Bags of other sizes or layers under one key would read each other's bits as
    // their own cells. The table belongs to the save that is read, so a save read anew (a new game) starts from what
    // it holds.
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<
        BaseGameProgress,
        Dictionary<string, (Int2 Size, int[]? Layers, byte[] Cells)>
    > KeptByKey = new();

    // The cells to share, or none; and whether this bag's own cells are then the ones kept under its key. A key that
    // the save keeps something else under, or another bag's of other cells, is refused: the bag reads nothing from it,
    // writes nothing over it and sells no cell, as a sold cell would lock again at the next start.
    private (byte[]? Cells, bool Claim) SharedCells(BaseGameContext context)
    {
        var save = context.BaseGameProgressValue;
        // Cells of an earlier build's save that the game wrote over or took out before the bag opened come back, kept
        // with no shape, so that they are read as an earlier build's.
        save.TakeBackFromGame(
            slotProgressSaveKey,
            SaveOwner,
            former => NotCells(former) is null,
            record: false,
            Named,
            "bytes of the bag's shape, which it takes for the cells it sold"
        );
        // Cells a bag kept under the owner name it had before, where they are its shape, are its own.
        if (
            save.BytesOwner(slotProgressSaveKey)?.Split(':')[0] == FormerOwner
            && NotCells(save.GetBytes(slotProgressSaveKey)) is null
        )
            save.TakeOverFrom(slotProgressSaveKey, FormerOwner, SavedAs);
        if (save.KeptAsOtherThanBytes(slotProgressSaveKey, SaveOwner) is { } held)
        {
            _keyRefused = $"the save keeps {held} under its key";
            NameOnce(
                save,
                $"{Named}: the save keeps {held} under its slotProgressSaveKey, which the bag would read as its cells "
                    + "and write its cells over; it reads and writes nothing there, keeps its cells for this run only "
                    + "and sells none. Give the bag a slotProgressSaveKey of its own."
            );
            return (null, false);
        }
        if (
            save.HoldsBytesOfNoKnownOwner(slotProgressSaveKey)
            && NotCells(save.GetBytes(slotProgressSaveKey)) is { } shape
        )
        {
            _keyRefused = $"the save keeps {shape} under its key";
            NameOnce(
                save,
                $"{Named}: the save keeps {shape} under its slotProgressSaveKey, which are not the cells of a bag of "
                    + $"{size.x} x {size.y} ({(SlotCount + 7) / 8} bytes, a bit a cell); it reads and writes nothing "
                    + "there, keeps its cells for this run only and sells none. Give the bag a slotProgressSaveKey of "
                    + "its own."
            );
            return (null, false);
        }
        if (!KeptByKey.GetOrCreateValue(save).TryGetValue(slotProgressSaveKey, out var kept))
            return (null, true);
        bool sameLayers = kept.Layers is null
            ? slotLayers is null
            : slotLayers is not null && kept.Layers.SequenceEqual(slotLayers);
        if (kept.Size == size && sameLayers)
            return (kept.Cells, false);
        _keyRefused = "another bag of other cells keeps its cells under its key";
        NameOnce(
            save,
            kept.Size != size
                ? $"{Named} of {size.x} x {size.y} keeps its cells under the key of a bag of {kept.Size.x} x "
                    + $"{kept.Size.y}, so each would read the other's unlocked cells as its own; it keeps its cells for "
                    + "this run only and sells none. Give each bag a slotProgressSaveKey of its own."
                : $"{Named} keeps its cells under the key of a bag of the same size with other slotLayers "
                    + $"([{Shown(kept.Layers)}] where [{Shown(slotLayers)}]), so each would read the other's unlocked "
                    + "cells as its own; it keeps its cells for this run only and sells none. Give each bag a "
                    + "slotProgressSaveKey of its own."
        );
        return (null, false);
    }

    // A key refused as the bag opens is the same for every bag made again for it (as a menu opened anew makes one):
    // named once for the save.
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<
        BaseGameProgress,
        HashSet<string>
    > NamedRefusals = new();

    private static void NameOnce(BaseGameProgress save, string message)
    {
        if (NamedRefusals.GetOrCreateValue(save).Add(message))
            Log.Error(message);
    }

    /// <summary>
    /// The name the save keeps a bag's cells under as their owner, one no studio's own feature takes ("bag" would be),
    /// so that the game's bytes, a text or a record written over them is refused, whichever run wrote them.
    /// </summary>
    public const string SaveOwner = "Vantor.BagInventory.BagScheme";

    // The name a bag's cells were kept under before, a word a studio's own feature may take too.
    private const string FormerOwner = "bag";

    // The owner with the bag's shape after it, so that the next start can tell cells another shape kept.
    private string SavedAs => $"{SaveOwner}:{size.x}x{size.y}:{LayersCode}";

    // The layers as a short code that is the same in every run, "all" for none.
    private string LayersCode
    {
        get
        {
            if (slotLayers is null)
                return "all";
            uint hash = 2166136261;
            foreach (var layer in slotLayers)
                hash = (hash ^ (uint)layer) * 16777619;
            return hash.ToString("x8");
        }
    }

    // The shape kept with the cells under the key, or none where they were kept with none (by a save before shapes
    // were kept, or by no bag).
    private static (Int2 Size, string Layers)? KeptShape(string? owner)
    {
        var parts = owner?.Split(':');
        if (parts is not [SaveOwner, var shape, var layers] || shape.Split('x') is not [var x, var y])
            return null;
        return int.TryParse(x, out var columns) && int.TryParse(y, out var rows) && columns > 0 && rows > 0
            ? (new Int2(columns, rows), layers)
            : null;
    }

    // Cells kept by a bag of this shape are read as they are. Those a bag of another size kept, as a bag resized in
    // an update leaves them, are read by their place, row and column, and written so at once; read by their index,
    // the bought cells moved to others. Those of other layers are read cell by cell. Each is named once.
    private void ReadCells(BaseGameProgress save, byte[] stored, byte[] cells)
    {
        var kept = KeptShape(save.BytesOwner(slotProgressSaveKey));
        if (kept is null && stored.Length < cells.Length)
            Log.Warning(
                $"{Named} reads the {stored.Length} bytes that the save keeps under its key with no shape, where it "
                    + $"keeps {cells.Length}, as the cells of a smaller bag of an earlier build, by their index; the "
                    + "cells past them start locked."
            );
        if (kept is not { } shape || shape.Size == size)
        {
            stored.AsSpan(0, Math.Min(stored.Length, cells.Length)).CopyTo(cells);
            if (kept is { } same && same.Layers != LayersCode)
                Log.Warning(
                    $"{Named} reads the cells that a bag of the same size with other slotLayers kept under its key "
                        + "cell by cell; two bags of other layers under one key read each other's cells as their own, "
                        + "so give each a slotProgressSaveKey of its own."
                );
            return;
        }
        var (old, now) = (new GridProgress(stored), new GridProgress(cells));
        var left = 0;
        for (var i = 0; i < Math.Min(shape.Size.x * shape.Size.y, stored.Length * 8); i++)
        {
            if (!old.IsSet(i))
                continue;
            var (x, y) = (i % shape.Size.x, i / shape.Size.x);
            if (x < size.x && y < size.y)
                now.Set(y * size.x + x, true);
            else
                left++;
        }
        Log.Warning(
            $"{Named} of {size.x} x {size.y} reads the cells that a bag of {shape.Size.x} x {shape.Size.y} kept under "
                + "its key by their place, row and column"
                + (left > 0 ? $"; {left} open outside it {(left == 1 ? "is" : "are")} left out." : ".")
        );
        save.SetBytes(slotProgressSaveKey, [.. cells], SavedAs);
    }

    // The game read the cells of an earlier build's save as a text before the bag opened: they are the bag's still, as
    // a read changes nothing (refused, a bought cell locked for good), but they may have been the game's own text, which
    // the bag's first sale writes over: said once.
    private void NameReadAsText() =>
        Log.Warning(
            $"{Named}: the game read what the save keeps under its slotProgressSaveKey as a text before the bag opened: "
                + "bytes of its shape, which it takes for its cells, as a save of an earlier build keeps those with no "
                + "owner. The save refuses the game that key from now on; if they were the game's text, give the bag a "
                + "slotProgressSaveKey of its own."
        );

    // Bytes of no known owner under the key are the cells of an earlier build's save, or the game's own under a key
    // the bag shares with it, which nothing tells apart: taken for cells, they are named once with the cells they open.
    private void NameUnowned(byte[] stored)
    {
        var open = 0;
        var cells = new GridProgress(stored);
        for (var i = 0; i < Math.Min(SlotCount, stored.Length * 8); i++)
            open += cells.IsSet(i) ? 1 : 0;
        Log.Warning(
            $"{Named} takes the {stored.Length} byte{(stored.Length == 1 ? "" : "s")} of no known owner under its "
                + "slotProgressSaveKey for its cells, as "
                + $"a save of an earlier build keeps them: {open} of its {SlotCount} cells open. If they were the "
                + "game's own, give the bag a slotProgressSaveKey of its own."
        );
    }

    // Bytes of no known owner, as a save written before owners were kept holds, are this bag's cells only where they
    // are as many as it keeps, or fewer (a bag grown in an update: its cells were refused and its bought ones lost),
    // and set no bit past its last cell; what they are otherwise, or null.
    private string? NotCells(byte[]? stored)
    {
        int count = (SlotCount + 7) / 8;
        if (stored is null || stored.Length < count)
            return null;
        if (stored.Length > count)
            return $"{stored.Length} bytes";
        int spare = count * 8 - SlotCount;
        return spare > 0 && stored[^1] >> (8 - spare) != 0 ? "bytes with bits past its last cell" : null;
    }

    private static string Shown(int[]? layers) =>
        layers is null ? "none" : string.Join(", ", layers.Take(16)) + (layers.Length > 16 ? ", ..." : "");

    /// <summary>
    /// A cell and its price are kept alike: a bag with no save key keeps its cells for this run only and sells none
    /// for a persistent wallet's coins, which would stay paid for a cell locked again at the next start; a bag with
    /// one sells none for a run-only wallet's coins, which would come back with a cell still open. Of a wallet it
    /// cannot tell, a run-only bag says so at the first sale.
    /// </summary>
    internal bool RefusesSale(int cell, IPaymentWallet wallet)
    {
        KeepKey();
        if (RefusedKey() is { } refused)
        {
            if (!_refusedSaleNamed)
                Log.Error(
                    $"{Named} sells no cell, as {refused}, so cell {cell} would lock again at the next start with its "
                        + "price paid; nothing is taken. Give the bag a slotProgressSaveKey of its own."
                );
            _refusedSaleNamed = true;
            return true;
        }
        // A wallet gone with its object would throw as the price is taken, the cell already open.
        if (wallet is WalletComponent gone && !gone.IsAlive())
        {
            if (!_goneWalletNamed)
                Log.Error(
                    $"{Named} takes no price from the wallet on {gone.SceneObject.Path}, which was destroyed, as its "
                        + $"object was; cell {cell} is not sold. Pay from a wallet that is there."
                );
            _goneWalletNamed = true;
            return true;
        }
        if (!string.IsNullOrEmpty(slotProgressSaveKey))
        {
            // The cell is saved, so its price must be too: coins of a wallet kept for the run only come back with it.
            if (wallet is not WalletComponent { persistent: false } run)
                return false;
            if (!_runOnlyWalletNamed)
                Log.Error(
                    $"{Named} keeps its cells in the save, but the wallet on {run.SceneObject.Path} keeps its "
                        + $"coins for this run only, so cell {cell} would stay open at the next start with its price "
                        + "back; it is not sold. Pay for cells from a persistent wallet."
                );
            _runOnlyWalletNamed = true;
            return true;
        }
        switch (wallet)
        {
            case WalletComponent { persistent: true } kept:
                Log.Error(
                    $"{Named} keeps its cells for this run only (it has no slotProgressSaveKey), but the wallet on "
                        + $"{kept.SceneObject.Path} keeps its coins in the save, so cell {cell} would lock again at the "
                        + "next start with its price paid; it is not sold. Give the bag a slotProgressSaveKey."
                );
                return true;
            case WalletComponent:
                return false;
        }
        if (!_runOnlySaleNamed)
            Log.Warning(
                $"{Named} sold cell {cell}, but it has no slotProgressSaveKey, so its cells are kept for this run only: "
                    + "the cell locks again at the next start. Give the bag a key if what is bought is to last."
            );
        _runOnlySaleNamed = true;
        return false;
    }

    /// <summary>Names the panel that shows the bag in its lines, from before its first <see cref="EnsureInit"/>.</summary>
    internal void ShownBy(SceneObject panel) => _shownBy ??= panel.Path;

    // By its key, the set its items come from and the panel that shows it, as far as each is known.
    private string Named
    {
        get
        {
            var named = string.IsNullOrEmpty(slotProgressSaveKey) ? "The bag" : $"The bag \"{slotProgressSaveKey}\"";
            var set = content?.set?.Name is { Length: > 0 } items ? $"of set '{items}'" : null;
            var shown = _shownBy is null ? null : $"shown by {_shownBy}";
            return set is null && shown is null
                ? named
                : $"{named} ({string.Join(", ", new[] { set, shown }.OfType<string>())})";
        }
    }

    // Layers of another length than the cells are left out, every cell unlocked; a layer below the first is the first,
    // one above the most is the most.
    private void CheckLayers(int cells)
    {
        if (slotLayers!.Length != cells)
        {
            Log.Error(
                $"{Named} has {slotLayers.Length} slotLayers for its {cells} cells, one a cell, so they are left out "
                    + "and every cell is unlocked."
            );
            slotLayers = null;
            return;
        }
        var low = Array.FindIndex(slotLayers, layer => layer < 0);
        if (low >= 0)
            Log.Error(
                $"{Named} has slotLayers[{low}] of {slotLayers[low]}; layers count from 0, so its cells below it are "
                    + "in layer 0."
            );
        var high = Array.FindIndex(slotLayers, layer => layer > MostLayer);
        if (high >= 0)
            Log.Error(
                $"{Named} has slotLayers[{high}] of {slotLayers[high]}; a bag has layers 0 to {MostLayer}, so its cells "
                    + $"above it are in layer {MostLayer}."
            );
        if (low >= 0 || high >= 0)
            slotLayers = [.. slotLayers.Select(layer => Math.Clamp(layer, 0, MostLayer))];
    }

    // An item is placed on a cell of the bag, at a level counted from 0.
    private string? ElementFault(Element element)
    {
        var (x, y) = (element.coordinate.x, element.coordinate.y);
        if (x < 0 || y < 0 || x >= size.x || y >= size.y)
            return SlotCount == 0
                ? $"{Named} of size {size.x} x {size.y} has no cells, so it holds no item at ({x}, {y})."
                : $"{Named} of size {size.x} x {size.y} has no cell ({x}, {y}); its cells run from (0, 0) to "
                    + $"({size.x - 1}, {size.y - 1}).";
        if (element.item.level < 0)
            return $"{Named} was given an item of level {element.item.level}; levels count from 0 (shown as 1).";
        // Once its cells are read, an item goes on an open cell only, as a player's drop does: one on a locked or
        // hidden cell was shown there unsaid. Items read from the save before then are the save's.
        return _progressReady && GetSlotState(y * size.x + x) is var state and not SlotState.Unlocked
            ? $"{Named} was given an item at ({x}, {y}), a cell that is {(state == SlotState.Locked ? "locked" : "hidden")}; "
                + "an item goes on an unlocked cell."
            : null;
    }

    public SlotState GetSlotState(int index)
    {
        CheckReady(nameof(GetSlotState));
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
        CheckReady(nameof(SetSlotUnlocked));
        CheckCell(index);
        KeepKey();
        if (slotLayers is null || _progress.IsSet(index) == unlocked)
            return;
        _progress.Set(index, unlocked);
        UpdateCurrentLayer();
        if (!string.IsNullOrEmpty(slotProgressSaveKey) && RefusedKey() is null)
        {
            Context.BaseGameProgressValue.SetBytes(slotProgressSaveKey, [.. _progress.unlockedCells], SavedAs);
            Context.RequestSave();
        }
    }

    // The cells were read from the key the bag started with, and the next start reads them from there again: a cell
    // written under another key would lock again, paid for. The change is named once and the first key kept.
    private void KeepKey()
    {
        if (!_progressReady || slotProgressSaveKey == _keptKey)
            return;
        Log.Error(
            $"The bag \"{_keptKey}\": its slotProgressSaveKey was changed to \"{slotProgressSaveKey}\" after it "
                + "read its cells; it goes on keeping them under the first key. Set the key before the bag is first "
                + "shown, or give each key a bag of its own."
        );
        slotProgressSaveKey = _keptKey!;
    }

    // Why the key is not the bag's to write, or null: as it started, or since, where the game kept something else under
    // it after the bag read its cells.
    private string? RefusedKey()
    {
        if (_keyRefused is not null || string.IsNullOrEmpty(slotProgressSaveKey))
            return _keyRefused;
        if (Context.BaseGameProgressValue.KeptAsOtherThanBytes(slotProgressSaveKey, SaveOwner) is not { } held)
            return null;
        _keyRefused = $"the save keeps {held} under its key";
        Log.Error(
            $"{Named}: the game keeps {held} under its slotProgressSaveKey since the bag read its cells there; the bag "
                + "writes nothing over it, keeps its cells for this run only and sells none. Give the bag a "
                + "slotProgressSaveKey of its own."
        );
        return _keyRefused;
    }

    private void CheckReady(string call)
    {
        if (!_progressReady)
            throw new InvalidOperationException(
                $"{Named}: {call} was called before EnsureInit, so its cells are not read yet; call EnsureInit with the "
                    + "game's context first (a bag panel does as it is prepared)."
            );
    }

    private void CheckCell(int index)
    {
        if ((uint)index >= (uint)SlotCount)
            throw new ArgumentOutOfRangeException(
                nameof(index),
                index,
                SlotCount == 0
                    ? $"{Named}, of {size.x} x {size.y}, has no cells."
                    : $"{Named}, of {size.x} x {size.y}, has cells 0 to {SlotCount - 1}."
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
