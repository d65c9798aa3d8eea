/*
 * Lays out a floor by clearing the old one, drawing its treasures from the catalog, and burying
 * them and then the exits at random free spots. BuryTreasure and BuryExit both rely on FindRoom,
 * and skip with a warning what finds no place. AddExit also serves the bonus exit that a miss can
 * earn.
 */
namespace Vantor.Velmora;

public sealed partial class DigTreasureTileBehaviour
{
    // Laying out a new floor.
    public sealed partial class Data
    {
        private const int PlacementAttempts = 100;

        private void GenerateNextFloor()
        {
            // The old treasures and exits must go first, or IsOccupied would still count their
            // cells as taken.
            var site = Progression;
            (site.openCells, site.treasures, site.nextFloorRewardPositions) = ([], [], []);
            (site.bonusNextFloorAdded, site.missedAttemptCount) = (false, 0);
            site.floorIndex++;
            var misses = Configuration.bonusFloorExitOnMissCountRange;
            site.giveBonusNextFloorOnMissCount = Rng.Range(misses.x, misses.y);

            // With three entries, floor index 5 uses entry 2.
            var floor = Configuration.floorData[Math.Min(site.floorIndex, Configuration.floorData.Length - 1)];
            // The upper bound of Range is excluded, so 1 is added to let y itself be drawn.
            int count = Rng.Range(floor.rewardCountRange.x, floor.rewardCountRange.y + 1);
            foreach (var reward in Configuration.rewardCatalog.GetRewards(floor.rewardEntries, count))
                BuryTreasure(reward);
            foreach (var size in floor.nextFloors)
                BuryExit(size);
            Save();
        }

        private void BuryTreasure((int Catalog, int Reward) index)
        {
            var size = GetReward(index).size;
            if (FindRoom(size) is not { } position)
            {
                Log.Warning($"Reward could not be placed: {size.x}x{size.y}");
                return;
            }

            var treasure = new TreasureData
            {
                catalogIndex = index.Catalog,
                rewardIndex = index.Reward,
                rarity = Configuration.rewardCatalog.RarityCatalogs[index.Catalog].rarity,
            };
            treasure.Place(position, size);
            Progression.treasures = [.. Progression.treasures, treasure];
        }

        private void BuryExit(Int2 size)
        {
            if (FindRoom(size) is { } position)
                AddExit(position, size);
            else
                Log.Warning($"Next floor could not be placed: {size.x}x{size.y}");
        }

        /// <summary>
        /// Appends at the end, an order the grid relies on to match its exit views to this array.
        /// </summary>
        private NextFloorData AddExit(Int2 position, Int2 size)
        {
            var exit = new NextFloorData();
            exit.Place(position, size);
            Progression.nextFloorRewardPositions = [.. Progression.nextFloorRewardPositions, exit];
            return exit;
        }

        private Int2? FindRoom(Int2 size)
        {
            for (int attempt = 0; attempt < PlacementAttempts; attempt++)
            {
                // On a grid 6 wide, an area 2 wide can start at x 0 to 4, so it stays inside the
                // edge.
                var position = new Int2(Rng.Range(0, GridSize.x - size.x + 1), Rng.Range(0, GridSize.y - size.y + 1));
                if (!BuriedArea.CellsOf(position, size).Any(IsOccupied))
                    return position;
            }
            // Means that the random tries ran out, not that there is surely no room.
            return null;
        }
    }
}
