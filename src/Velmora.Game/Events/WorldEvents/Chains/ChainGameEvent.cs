/*
 * Lays chains on tiles and lets the tiles' own stop and pass actions wear them down, without using
 * the walk callback. LayOnBoard either chains the tiles of a chosen kind or, with no kind set,
 * restores the saved ones. A position in TileData's lists, not a tile index, identifies a chain
 * throughout, including in _listeners. Each break goes through DecreaseChainCount, which updates
 * the tile, saves, and completes the event once no tile has chains left.
 */
using System.Runtime.Serialization;

namespace Vantor.Velmora;

/// <summary>Chains every tile of one kind. Each pass or stop breaks one of that tile's chains.</summary>
public sealed class ChainGameEvent : GameEvent
{
    public const string TileDataSaveKeyPostfix = "_chain_game_event_data";

    private readonly Dictionary<int, TileStopAndPassByListener> _listeners = [];
    private TileData _tileData = new();
    private string? _targetTileIdentifier;

    private ChainDataConfiguration Configuration => ChainDataConfiguration.GetConfigurationFromContext(Context);

    /// <summary>Chooses the tiles of a new event; call it before the event is started.</summary>
    public void SetTargetTileIdentifier(string? identifier) => _targetTileIdentifier = identifier;

    public override Sprite? GetIcon() => Configuration.icon;

    /// <summary>
    /// ChainTiles enters each tile as applied, so an event it has just laid counts 0.
    /// </summary>
    public override int GetCount() => _tileData.chainApplied.Count(applied => !applied);

    public override MenuManager.GenericMenuReference<OkayPopup> GetMenuReference() =>
        Board.MenuConfig.chainGameEventMenuReference;

    protected override void LayOnBoard()
    {
        if (string.IsNullOrEmpty(_targetTileIdentifier))
            RestoreChains();
        else
            ChainTiles(_targetTileIdentifier);
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
        // The callbacks sit on the tiles, which would otherwise go on calling this event after its
        // end.
        foreach (var listener in _listeners.Values)
            listener.StopObserving();
        _listeners.Clear();
    }

    public void ClearAllData()
    {
        // A later start without a target kind then finds empty lists and chains nothing.
        _tileData = new TileData();
        Save();
    }

    private void RestoreChains()
    {
        _tileData = Progress.GetObject(Identifier + TileDataSaveKeyPostfix, new TileData());
        foreach (var (position, (count, applied)) in _tileData.tileChainCount.Zip(_tileData.chainApplied).Index())
        {
            // Tiles whose chains were all broken before the save get neither a listener nor a
            // chain.
            if (count > 0 && applied)
                EnableChainOnTile(position, isGameEvent: false);
        }
    }

    private void ChainTiles(string tileIdentifier)
    {
        var picked = FindTiles(tile => tile.HasIdentifier(tileIdentifier));
        // Must be in place before the loop, which reads tiles and counts from it. Tiles 2, 7 and
        // 11 with the default setting give counts 3, 3, 3: the setting is per tile, not a total.
        _tileData = new TileData
        {
            pickedTileIndices = picked,
            tileChainCount = picked.ConvertAll(_ => Configuration.chainPerTiles),
            chainApplied = picked.ConvertAll(_ => true),
        };
        for (int position = 0; position < picked.Count; position++)
            EnableChainOnTile(position, isGameEvent: true);
        Save();
        OnChange();
    }

    private void EnableChainOnTile(int position, bool isGameEvent)
    {
        var tile = TileAt(position);
        // The lambda captures this call's own parameter, so each listener keeps its position while
        // the caller's loop moves on.
        _listeners[position] = new TileStopAndPassByListener(tile, () => DecreaseChainCount(position));
        tile.ApplyChain(_tileData.tileChainCount[position], isGameEvent);
    }

    private void DecreaseChainCount(int position)
    {
        int left = --_tileData.tileChainCount[position];
        // At 3 chains the third break leaves 0 and ends the listening, so further visits cannot
        // take the count below zero.
        if (left < 1 && _listeners.Remove(position, out var listener))
            listener.StopObserving();
        TileAt(position).ApplyChain(left, isGameEvent: false);
        Save();
        OnChange();
        // Checked after the save, so the stored counts already include the last break when
        // completion is announced.
        if (_tileData.tileChainCount.TrueForAll(count => count < 1))
            OnGameEventComplete();
    }

    private VelmoraTile TileAt(int position) => Board.GetTile(_tileData.pickedTileIndices[position]);

    private void Save() => SaveObject(TileDataSaveKeyPostfix, _tileData);

    /// <summary>Three parallel lists, with an element for each chained tile.</summary>
    [Serializable]
    public sealed class TileData : IStoredRecord
    {
        public List<int> pickedTileIndices = [];
        public List<int> tileChainCount = [];
        public List<bool> chainApplied = [];

        void IStoredRecord.CheckStored()
        {
            // A null list has a null Count, which differs from any number, so this rejects missing
            // lists too. Without equal lengths, Zip would silently drop the surplus entries on
            // restore.
            if (
                pickedTileIndices is null
                || tileChainCount?.Count != pickedTileIndices.Count
                || chainApplied?.Count != pickedTileIndices.Count
            )
                throw new SerializationException(
                    "The chain event's lists of tiles are missing or of different lengths."
                );
        }
    }

    /// <summary>
    /// Ties one callback to both of a tile's actions from construction until StopObserving.
    /// </summary>
    private sealed class TileStopAndPassByListener
    {
        private readonly VelmoraTile _tile;
        /// <summary>
        /// Kept so that StopObserving removes the very delegate that was added.
        /// </summary>
        private readonly Action _loosenChain;

        public TileStopAndPassByListener(VelmoraTile tile, Action loosenChain)
        {
            (_tile, _loosenChain) = (tile, loosenChain);
            tile.onStopActionStart.Add(loosenChain);
            tile.onPassByActionStart.Add(loosenChain);
        }

        public void StopObserving()
        {
            _tile.onStopActionStart.Remove(_loosenChain);
            _tile.onPassByActionStart.Remove(_loosenChain);
        }
    }
}
