/*
 * Turns two tables into the town's buildings. ReadBuildings makes the upgrades first, because the
 * rows of Buildings.csv refer to them by name, then groups those rows by building. Buildings and
 * their stages keep the order of the file, on which the roof colours and plots in TownLooks
 * depend.
 */
namespace Vantor.Velmora.Content;

/// <summary>Reads the town's buildings and what their stages do.</summary>
internal static class TownTables
{
    public static BuildingUpgrade[] ReadBuildings()
    {
        // Select is deferred: BuildUpgrade runs only when Cell.Named goes through the rows.
        var upgrades = Table.Read<UpgradeRow>("TileUpgrades.csv").Select(BuildUpgrade);
        return
        [
            .. Table
                .Read<StageRow>("Buildings.csv", Cell.Named(upgrades))
                .GroupBy(row => row.building)
                .Select(stages => new BuildingUpgrade
                {
                    buildingName = stages.Key,
                    stages = [.. stages.Select(BuildStage)],
                }),
        ];
    }

    private static BuildingUpgradeStage BuildStage(StageRow row) =>
        new()
        {
            upgradeName = row.stage,
            cost = row.cost,
            tileUpgrades = row.upgrades,
        };

    private static TileUpgrade BuildUpgrade(UpgradeRow row)
    {
        // The pattern needs at least one reward, so a missing list and an empty one both make an
        // upgrade that unlocks tiles.
        TileUpgrade upgrade = row.rewards is [_, ..]
            ? new PerkValueUpgrade
            {
                includeFilter = row.rewards,
                change = row.change,
                percentage = !row.flat,
                changeBaseValue = true,
            }
            : new UnlockNewTilesUpgrade();
        upgrade.Name = row.name;
        upgrade.icon = row.icon;
        upgrade.description = row.description;
        // A row without a tile applies to every tile.
        upgrade.tileIdentifier = row.tile.Length > 0 ? TileKind.IdentifierOf(row.tile) : World.EveryTileIdentifier;
        return upgrade;
    }

    private sealed record StageRow(string building, string stage, int cost, TileUpgrade[] upgrades);

    private sealed record UpgradeRow(
        string name,
        Sprite icon,
        string description,
        string tile = "",
        PerkDefinition[]? rewards = null,
        float change = 0,
        bool flat = false
    );
}
