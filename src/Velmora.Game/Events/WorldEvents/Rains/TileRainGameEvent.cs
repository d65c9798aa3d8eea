namespace Vantor.Velmora;

/// <summary>Scatters an add-on over random tiles, and ends when the last one has been taken.</summary>
public abstract class TileRainGameEvent(string saveKeyPostfix) : GameEvent
{
    private TileList _tileList = new();

    /// <summary>How many tiles get the add-on.</summary>
    protected abstract int Charge { get; }

    /// <summary>The picked tiles that have not had theirs yet.</summary>
    protected List<int> WaitingTiles => [.. Tiles.Where(info => !info.buffed).Select(info => info.tileIndex)];

    private List<TileInfo> Tiles => _tileList.tilesToBuff;

    public override int GetCount() => Tiles.Count(info => !info.buffed);

    protected override void LayOnBoard()
    {
        _tileList = LoadJson<TileList>(saveKeyPostfix) ?? DrawTiles();
        foreach (var delivered in Tiles.Where(info => info.buffed))
            PutAddOn(delivered.tileIndex);
    }

    protected abstract bool HasAddOn(VelmoraTile tile);

    /// <summary>Shows the add-on, and returns the event that the tile raises when it is taken.</summary>
    protected abstract DesignerEvent EnableAddOn(VelmoraTile tile);

    protected void PutAddOn(int tileIndex) => EnableAddOn(Board.GetTile(tileIndex)).AddOnce(() => OnTaken(tileIndex));

    protected void MarkDelivered(int tileIndex)
    {
        Tiles[Tiles.FindIndex(info => info.tileIndex == tileIndex)] = new TileInfo
        {
            tileIndex = tileIndex,
            buffed = true,
        };
        Save();
        HoldListIfSpent();
        OnChange();
    }

    private TileList DrawTiles() =>
        new()
        {
            tilesToBuff = FindTiles(tile => !HasAddOn(tile))
                .RandomlySelect(Charge)
                .ConvertAll(index => new TileInfo { tileIndex = index }),
        };

    private void OnTaken(int tileIndex)
    {
        Tiles.RemoveAll(info => info.tileIndex == tileIndex);
        if (Tiles.Count == 0)
            OnGameEventComplete();
        else
            Save();
    }

    private void Save() => SaveJson(saveKeyPostfix, _tileList);

    /// <summary>The picked tiles whose add-on has not been taken.</summary>
    public sealed class TileList
    {
        public List<TileInfo> tilesToBuff = [];
    }

    /// <summary>A picked tile, and whether its add-on has been delivered.</summary>
    public record struct TileInfo
    {
        public int tileIndex;
        public bool buffed;
    }
}
