/*
 * Picks one random battle tile, saves the choice, and swaps the tile for an instance of the empty
 * template once the character is close enough ahead of it. LayOnBoard picks or restores the
 * target, OnCharacterAdvance triggers Remove, and ReplaceTile does the swap on the board. The
 * event does not complete after the swap: its saved data is what lets the next LayOnBoard repeat
 * the swap on a rebuilt board.
 */
namespace Vantor.Velmora;

/// <summary>Turns one ordinary battle tile into an empty one, for the rest of the world, as the character nears it.</summary>
public sealed class RemoveBattleTileGameEvent : GameEvent
{
    public const string TileDataSaveKeyPostfix = "_remove_battle_tile_data";

    private const int NoTarget = -1;
    private const float ReplacedFlagDelay = 0.3f;

    private RemovedTileData _removedTileData = new();
    private bool _removalStarted;

    private RemoveBattleTileGameEventConfiguration Configuration =>
        RemoveBattleTileGameEventConfiguration.GetConfigurationFromContext(Context);

    /// <summary>
    /// A tile can carry both identifiers, and the second test keeps such a boss tile out of the
    /// draw.
    /// </summary>
    public static bool IsRemovable(VelmoraTile tile, GameConfiguration rules) =>
        tile.HasIdentifier(rules.battleTileIdentifier) && !tile.HasIdentifier(rules.bossTileIdentifier);

    public override Sprite? GetIcon() => Configuration.icon;

    public override int GetCount() => _removedTileData.isReplaced ? 0 : 1;

    public override MenuManager.GenericMenuReference<OkayPopup> GetMenuReference() => Configuration.menuReference;

    protected override void LayOnBoard()
    {
        _removedTileData = Progress.GetObject(Identifier + TileDataSaveKeyPostfix, new RemovedTileData());
        // A new target needs a RemovedBattleTileCount of at least 1 and none chosen yet. A target
        // that was already replaced is swapped again at once, without a flight; one still waiting
        // is left to OnCharacterAdvance.
        if (Board.PlayerModel.EventCardData.RemovedBattleTileCount >= 1 && _removedTileData.tileIndex == NoTarget)
            ChooseTarget();
        else if (_removedTileData.isReplaced)
            ReplaceTile(_removedTileData.tileIndex);
    }

    /// <summary>
    /// Forgets the target and zeroes the count, so that the next LayOnBoard chooses none. A tile
    /// already swapped stays as it is on the current board.
    /// </summary>
    public void ClearAllData()
    {
        _removedTileData = new RemovedTileData();
        Save();
        Board.PlayerModel.EventCardData.RemovedBattleTileCount = 0;
    }

    protected override void OnCharacterAdvance(int currentTileIndex)
    {
        // The isReplaced flag is set only after the pause in Remove, so _removalStarted is what
        // stops another advance during that pause from starting a second removal.
        if (_removalStarted || _removedTileData is { tileIndex: NoTarget } or { isReplaced: true })
            return;
        // The comparison is strict: with the default of 5, removal starts when the tile is 0 to 4
        // steps ahead.
        if (ForwardDistance(currentTileIndex, _removedTileData.tileIndex) < Configuration.unlockXTileBefore)
            Remove(_removedTileData).Forget();
    }

    private void ChooseTarget()
    {
        var battles = FindTiles(tile => IsRemovable(tile, Board.GameConfig));
        // With no battle tile left to remove, the event has nothing to wait for and completes.
        if (battles.Count == 0)
        {
            OnGameEventComplete();
            return;
        }

        _removedTileData = new RemovedTileData { tileIndex = Rng.Pick(battles) };
        Save();
        OnChange();
    }

    private async Task Remove(RemovedTileData target)
    {
        _removalStarted = true;
        // Without a template there is nothing to fly or swap, and the target is marked as replaced
        // straight away.
        if (Configuration.emptyTileTemplate != null)
        {
            ReplaceAfterFlight(target.tileIndex);
            await Pause(ReplacedFlagDelay);
        }

        // Sets the flag on the object the removal began with. If ClearAllData put in a new one
        // during the pause, that one stays without a target, and Save writes it.
        target.isReplaced = true;
        Save();
        OnChange();
    }

    private void ReplaceAfterFlight(int tileIndex)
    {
        // A walk that ends on the tile must not get there first, or the tile would vanish in the middle of its fight.
        bool holdsWalk = ForwardDistance(Board.PlayerModel.DestinationTileIndex, tileIndex) == 0;
        // When holdsWalk is false, this line and the one in the callback both leave OnHold as it
        // was; when true, the hold lasts until the flight's callback.
        Board.OnHold |= holdsWalk;
        FlyTo(
            Board.GetTile(tileIndex),
            () =>
            {
                Board.OnHold &= !holdsWalk;
                ReplaceTile(tileIndex);
            }
        );
    }

    private void ReplaceTile(int tileIndex)
    {
        if (Configuration.emptyTileTemplate is not { } template)
            return;

        var old = Board.GetTile(tileIndex);
        var empty = template.Instantiate(old.Transform.Parent);
        empty.SceneObject.SetActive(true);
        empty.Transform.SiblingIndex = old.Transform.SiblingIndex;
        // The old tile gets its exit action while still active, and is then hidden rather than
        // destroyed, as Place still reads its transform and mesh.
        old.onExitAction.Raise();
        old.SceneObject.SetActive(false);
        Place(empty, old, tileIndex);

        Board.WorldView.velmoraMap.tiles[tileIndex] = empty;
        empty.Initialize(Board, tileIndex);
        // A character already standing on this tile will not step onto it again, so the new tile's
        // enter action is raised here.
        if (ForwardDistance(Board.PlayerModel.CurrentTileIndex, tileIndex) == 0)
            empty.onEnterAction.Raise();
        empty.OnBuffed();
    }

    private void Place(VelmoraTile empty, VelmoraTile old, int tileIndex)
    {
        if (Configuration.tilePlacingConfiguration is not { } placing)
        {
            (empty.Transform.Position, empty.Transform.Rotation) = (old.Transform.Position, old.Transform.Rotation);
            return;
        }

        // The direction points at the next tile. The last one has none, so with 40 tiles index 38
        // faces 39, and index 39 takes Vector3.Forward.
        var direction =
            tileIndex < Board.TileCount - 1
                ? (Board.GetTile(tileIndex + 1).Transform.Position - old.Transform.Position).Normalized
                : Vector3.Forward;
        // Replaced materials are reversed on the old mesh before PlaceTile is given it.
        old.Get<TileMaterialReplacer>()?.ReverseReplace(old.mesh.Materials);
        placing.PlaceTile(empty, old.mesh, tileIndex, direction);
    }

    private void Save() => SaveObject(TileDataSaveKeyPostfix, _removedTileData);

    /// <summary>The battle tile that was chosen, and whether it has gone.</summary>
    [Serializable]
    public sealed class RemovedTileData
    {
        public int tileIndex = NoTarget;
        public bool isReplaced;
    }
}
