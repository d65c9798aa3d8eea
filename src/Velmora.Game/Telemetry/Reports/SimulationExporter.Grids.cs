/*
 * WriteTileDataGrid does the work for tile encounters, rewards, and angel and devil offers, whose
 * methods differ in the selectors, labels and widths they pass. It stacks a result's worlds
 * downwards and sets the results side by side, with PlaceCells padding the shared rows. The
 * finished rows go to the sheet in one Put.
 */
using System.Text.Json.Nodes;

namespace Vantor.Velmora;

// The blocks that give each result a band of columns, and within it each world a table.
public sealed partial class SimulationExporter
{
    /// <summary>
    /// The range of a grid has this fixed height, however many rows are built.
    /// </summary>
    private const int GridRangeRows = 1001;

    public Task WriteTileEncounterData(SimulationResult[] results, string startColumn) =>
        WriteTileDataGrid(
            results,
            startColumn,
            tableStart.row,
            CountColumns,
            result => result.TileEncounterReporter?.worldTileEncounterDataList,
            world => world.worldIndex,
            world => world.tileEncounterDataList,
            tile => tile.identifier,
            tile => [tile.count],
            "Tile Encounter",
            ["Tile Id", "Count"]
        );

    /// <summary>
    /// The identifier and the nine values fill the ten RewardColumns, and the labels follow the
    /// same order. A new value needs a label and a wider RewardColumns too, since a cell past the
    /// band's width falls outside the padded row and throws.
    /// </summary>
    public Task WriteTileRewardData(SimulationResult[] results, string startColumn) =>
        WriteTileDataGrid(
            results,
            startColumn,
            tableStart.row,
            RewardColumns,
            result => result.TileRewardReporter?.worldTileRewardDataList,
            world => world.worldIndex,
            world => world.tileRewardDataList,
            tile => tile.identifier,
            tile =>
                [
                    tile.gemIncome,
                    tile.gemOutcome,
                    tile.tokenIncome,
                    tile.tokenOutcome,
                    tile.keyIncome,
                    tile.keyOutcome,
                    tile.goldIncome,
                    tile.itemScore,
                    tile.chestOpened,
                ],
            "Reward",
            [
                "Tile Id",
                "Gem Income",
                "Gem Outcome",
                "Token Income",
                "Token Outcome",
                "Key Income",
                "Key Outcome",
                "Gold Income",
                "Item Score Income",
                "Chest Opened",
            ]
        );

    public async Task WriteAngelDevilData(SimulationResult[] results, string startColumn)
    {
        await WriteOffers(
            "Angel",
            startColumn,
            world => world.angelDataList.Select(offer => (offer.offerIndex, offer.count))
        );
        // The devil table begins right after the angel bands, with no gap: for three results it
        // starts 2 * 3 = 6 columns further on. Export reserves room for both halves together.
        await WriteOffers(
            "Devil",
            CellId.Add(startColumn, CountColumns * results.Length),
            world => world.devilDataList.Select(offer => (offer.offerIndex, offer.count))
        );

        // Angel and devil offers are reduced to the same pair of index and count, so one function
        // serves both. The title becomes part of the identifier, as in Angel_3.
        Task WriteOffers(
            string title,
            string column,
            Func<AngelDevilSimulationReporter.WorldAngelDevilData, IEnumerable<(int Index, int Count)>> offers
        ) =>
            WriteTileDataGrid(
                results,
                column,
                tableStart.row,
                CountColumns,
                result => result.AngelDevilReporter?.worldAngelDevilDataList,
                world => world.worldIndex,
                offers,
                offer => $"{title}_{offer.Index}",
                offer => [offer.Count],
                title,
                ["Offer Index", "Count"]
            );
    }

    /// <summary>Every table lists the identifiers of all of them, so that rows line up across the bands.</summary>
    public Task WriteTileDataGrid<TWorld, TEntry>(
        SimulationResult[] results,
        string startColumn,
        int startRow,
        int colsPerResult,
        Func<SimulationResult, List<TWorld>?> worldListGetter,
        Func<TWorld, int> worldIndexGetter,
        Func<TWorld, IEnumerable<TEntry>> tileListGetter,
        Func<TEntry, string> identifierGetter,
        Func<TEntry, int[]> valueGetters,
        string titlePrefix,
        string[] headerLabels
    )
    {
        // Identifiers are gathered over all worlds of all results before any table is built. They
        // sort as text, so Angel_10 comes before Angel_2.
        var identifiers = results
            .SelectMany(result => worldListGetter(result) ?? [])
            .SelectMany(tileListGetter)
            .Select(identifierGetter)
            .Distinct()
            .Order(StringComparer.InvariantCulture)
            .ToList();
        JsonArray rows = [];
        foreach (var (index, result) in results.Index())
        {
            // The band's place comes from the result's position, so a result without a list leaves
            // its columns blank and the later ones do not move.
            if (worldListGetter(result) is not { } worlds)
                continue;

            int row = 0;
            // The row counter starts again at 0 for each result, which is what puts the bands next
            // to each other instead of below one another.
            void Write(params JsonNode[] cells) => PlaceCells(rows, row++, index * colsPerResult, colsPerResult, cells);

            Write($"{titlePrefix} Result {index + 1}");
            foreach (var world in worlds)
            {
                Write($"World {worldIndexGetter(world)}");
                Write([.. headerLabels]);
                // Identifiers must be unique within a world, because ToDictionary throws on a
                // duplicate.
                var values = tileListGetter(world).ToDictionary(identifierGetter, valueGetters);
                // An identifier that this world lacks gets zeros, nine of them in a reward table,
                // so that the row is still written.
                foreach (string identifier in identifiers)
                    Write([identifier, .. values.GetValueOrDefault(identifier) ?? new int[colsPerResult - 1]]);
                // Skipping a number leaves a blank row before the next world, which PlaceCells
                // creates once a later row is placed.
                row++;
            }
        }

        string range = new CellId(startColumn, startRow).GetRange(
            new Vector2Int(colsPerResult * results.Length, GridRangeRows)
        );
        return Put(rows, range, $"Error exporting {titlePrefix.ToLowerInvariant()} data");
    }

    private static void PlaceCells(JsonArray rows, int rowIndex, int band, int width, JsonNode[] cells)
    {
        // Rows are made on demand, as a later result may have more worlds than those before it.
        while (rows.Count <= rowIndex)
            rows.Add(new JsonArray());

        var row = rows[rowIndex]!.AsArray();
        // Blank cells fill everything up to the end of this band. With band 4 and width 2, an
        // empty row grows to six cells and the values go into offsets 4 and 5.
        while (row.Count < band + width)
            row.Add((JsonNode)"");
        foreach (var (offset, cell) in cells.Index())
            row[band + offset] = cell;
    }
}
