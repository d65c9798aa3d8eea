namespace Vantor.Velmora;

/// <summary>Keeps one tile of a kind locked until it is bought. The same board always gives the same tile.</summary>
public sealed class UnlockNewTilesUpgrade : TileUpgrade
{
    public int seed = 3465;

    public void RandomizeSeed() => seed = Rng.Range(1000, 10_000_000);

    public override void Upgrade(
        BaseGameContext context,
        IReadOnlyList<(VelmoraTile Tile, int Index)> tiles,
        string upgradeIdentifier
    ) => ChangeTile(tiles, upgradeIdentifier, "unlock", static tile => tile.UnlockTileBehaviour(fireEvent: false));

    public override void Downgrade(
        BaseGameContext context,
        IReadOnlyList<(VelmoraTile Tile, int Index)> tiles,
        string upgradeIdentifier
    ) => ChangeTile(tiles, upgradeIdentifier, "lock", static tile => tile.LockTileBehaviour(onlyVisually: false));

    /// <summary>The position in the list of the tile that belongs to an application; -1 when all are taken.</summary>
    public int GetTileIndex(string upgradeIdentifier, IReadOnlyList<(VelmoraTile Tile, int Index)> tiles)
    {
        List<int> candidates = [];
        for (int i = 0; i < tiles.Count; i++)
        {
            string? owner = tiles[i].Tile.UnlockTileUpgradeIdentifier;
            if (owner == upgradeIdentifier)
                return i;
            if (string.IsNullOrWhiteSpace(owner))
                candidates.Add(i);
        }

        // A generator of its own repeats the pick and leaves the shared one as unpredictable as it was.
        return candidates.Count == 0
            ? -1
            : new RandomGenerator(unchecked(seed + StableHash(upgradeIdentifier))).Pick(candidates);
    }

    private static int StableHash(string text)
    {
        unchecked
        {
            int even = 5381;
            int odd = 5381;
            for (int i = 0; i < text.Length && text[i] != 0; i++)
            {
                if (i % 2 == 0)
                    even = (even * 33) ^ text[i];
                else
                    odd = (odd * 33) ^ text[i];
            }
            return even + odd * 1566083941;
        }
    }

    private void ChangeTile(
        IReadOnlyList<(VelmoraTile Tile, int Index)> tiles,
        string upgradeIdentifier,
        string verb,
        Action<VelmoraTile> change
    )
    {
        int picked = GetTileIndex(upgradeIdentifier, tiles);
        if (picked < 0)
        {
            Log.Error($"Cant {verb} tile, upgrade data asset name; {Name}");
            return;
        }

        try
        {
            tiles[picked].Tile.UnlockTileUpgradeIdentifier = upgradeIdentifier;
            change(tiles[picked].Tile);
        }
        catch (Exception exception)
        {
            Log.Error(
                $"$Something went wrong for upgrade {Name}. Total tiles that can be picked was {tiles.Count}. {picked}. tile selected. Exception: {exception}"
            );
            throw;
        }
    }
}
