/*
 * Keeps a saved list of hidden tiles and reveals them one by one as the character advances.
 * GameEventManager.UnlockOnApproach starts the event if none is running and then calls AddTile, so
 * one running event serves many tiles. The event completes when the list is empty.
 */
namespace Vantor.Velmora;

/// <summary>Keeps the tiles that buildings have opened hidden until the character comes near them.</summary>
public sealed class UnlockTileGameEvent : GameEvent
{
    public const string TileIndicesSaveKeyPostfix = "_unlock_tile_game_event_tile_indicies";

    private TileList _tileList = new();

    private Configuration Config => Settings.unlockTileGameEventConfig;
    private List<int> Waiting => _tileList.tileIndicesToUnlock;

    public override Sprite? GetIcon() => Config.icon;

    public override int GetCount() => Waiting.Count;

    public override MenuManager.GenericMenuReference<OkayPopup> GetMenuReference() =>
        Board.MenuConfig.unlockTileGameEventMenuReference;

    protected override void LayOnBoard()
    {
        _tileList = LoadJson<TileList>(TileIndicesSaveKeyPostfix) ?? new TileList();
        Waiting.ForEach(Hide);
    }

    /// <summary>
    /// Needs the event to be initialized first, as it saves and reaches the board. It does not look
    /// for duplicates: an index added twice is listed twice.
    /// </summary>
    public void AddTile(int tileIndex)
    {
        Waiting.Add(tileIndex);
        Save();
        Hide(tileIndex);
        OnChange();
    }

    protected override void OnCharacterAdvance(int currentTileIndex)
    {
        // Finds the first match in list order, on either side of the character, and reveals at
        // most one tile per call.
        int near = Waiting.FindIndex(index => NearestDistance(index, currentTileIndex) < Config.unlockXTileBefore);
        if (near < 0)
            return;

        var tile = Board.GetTile(Waiting[near]);
        // Removed and saved without waiting for the flight's callback, so a reload in between does
        // not hide the tile again.
        Waiting.RemoveAt(near);
        Save();
        FlyTo(tile, () => tile.UnlockTileBehaviour(fireEvent: true));
        HoldListIfSpent();
        if (Waiting.Count == 0)
            OnGameEventComplete();
        OnChange();
    }

    private void Hide(int tileIndex) => Board.GetTile(tileIndex).LockTileBehaviour(onlyVisually: true);

    private void Save() => SaveJson(TileIndicesSaveKeyPostfix, _tileList);

    /// <summary>A tile appears when it is fewer steps than <paramref name="unlockXTileBefore"/> away, on either side.</summary>
    public record struct Configuration(Sprite? icon, int unlockXTileBefore);

    /// <summary>The tiles that are still hidden.</summary>
    public sealed class TileList
    {
        public List<int> tileIndicesToUnlock = [];
    }
}
