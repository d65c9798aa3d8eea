/*
 * Export checks and filters the results, clears the sheet, and then writes the blocks one after
 * another, each in columns reserved just before it. A block is built as rows of JSON nodes and
 * handed to Put, which logs a failed write so that the next block still gets its turn.
 * WriteToSheet starts this without waiting for it to finish, while callers of Export can await it.
 */
using System.Text.Json.Nodes;

namespace Vantor.Velmora;

/// <summary>Writes results to a sheet as five blocks side by side: sessions, worlds, stops, rewards and offers.</summary>
public sealed partial class SimulationExporter : DataAsset
{
    public const string FileName = "SimulationExporter";
    public const string SheetIdSetting = "simulation.sheetId";
    public const string SheetNameSetting = "simulation.sheetName";

    /// <summary>
    /// Counted from row 2, 999 rows end exactly at row 1000, the last row that ClearSheet names in
    /// its range.
    /// </summary>
    private const int ClearedRows = 999;
    /// <summary>
    /// ZZ is column 702, so 400 columns counted from A stay inside the cleared range.
    /// </summary>
    private const int ClearedColumns = 400;
    private const int WorldColumns = 9;
    private const int CountColumns = 2;
    private const int RewardColumns = 10;

    /// <summary>
    /// Each entry gives one row per session, in this order. The height of the range follows the
    /// number of rows built, so an entry can be added here alone.
    /// </summary>
    private static readonly (string Label, Func<SimulationResult.SessionData, int> Value)[] SessionRows =
    [
        ("Dice", session => session.diceRolled),
        ("Level", session => session.playerLevel),
        ("World", session => session.worldIndex),
        ("Revives", session => session.reviveSpend),
        ("Player Power", session => session.playerPower),
    ];

    public ISheetWriter sheet = null!;

    /// <summary>Row 1 or 2, so that the cleared rows end by row 1000.</summary>
    public CellId tableStart = new("A", 1);
    public SimulationResult[] simulationResults = [];

    /// <summary>An exporter to the spreadsheet that the settings name, or else to a CSV file.</summary>
    public static SimulationExporter ToSpreadsheetOr(string csvPath) =>
        new()
        {
            sheet = Settings.Get(SheetIdSetting) is { Length: > 0 } id
                ? new GoogleSheet { sheetId = id, sheetName = Settings.Get(SheetNameSetting, "Simulation") }
                : new CsvSheet(csvPath),
        };

    public void WriteToSheet() => WriteToSheet(simulationResults);

    public void WriteToSheet(SimulationResult?[]? results) => Export(results).Forget();

    /// <summary>A block that cannot be written is logged and left out.</summary>
    public async Task Export(SimulationResult?[]? results)
    {
        // A null or empty array, or a first entry that is null, stops here, before the sheet is
        // cleared.
        if (results is not [{ sessionData: not null }, ..])
        {
            Log.Error("No data to export!");
            return;
        }

        // Null entries after the first are dropped and the numbering closes up: of a result, a
        // null and another result, the last is headed Result 2.
        SimulationResult[] all = [.. results.OfType<SimulationResult>()];
        var columns = new ColumnOffsetTracker(0);
        // Each call moves the offset on, so the order of the calls below is the order on the
        // sheet. Two results give sessions 3 columns at offset 0, worlds 9 at 4, encounters 4 at
        // 14, rewards 20 at 19 and offers 8 at 40, with one blank column between blocks.
        string Reserve(int count) => CellId.Add(tableStart.column, columns.Reserve(count, padding: 1));

        // Clearing comes first, since the blocks fill only their own cells and values of a longer
        // earlier export could otherwise remain.
        await ClearSheet();
        await WriteSessionData(all, Reserve(all.Length + 1));
        await WriteWorldCompleteSessionData(all, Reserve(WorldColumns));
        await WriteTileEncounterData(all, Reserve(CountColumns * all.Length));
        await WriteTileRewardData(all, Reserve(RewardColumns * all.Length));
        await WriteAngelDevilData(all, Reserve(2 * CountColumns * all.Length));
    }

    public Task ClearSheet() =>
        Put(
            [.. Enumerable.Range(0, ClearedRows).Select(_ => Blanks(ClearedColumns))],
            $"{tableStart.column}{tableStart.row}:ZZ1000",
            "Error while clearing sheet"
        );

    public Task WriteSessionData(SimulationResult[] results, string startColumn)
    {
        int width = results.Length + 1;
        // A header and a blank row come first. Two sessions then make 2 + 5 + 1 + 5 = 13 rows, as
        // a blank row precedes each session but the first.
        JsonArray rows = [new JsonArray(["", .. results.Select((_, i) => (JsonNode)$"Result {i + 1}")]), Blanks(width)];
        // The longest result sets the number of sessions, and shorter ones get empty cells. Max
        // throws on an empty array, so at least one result is needed.
        for (int session = 0; session < results.Max(result => result.sessionData.Count); session++)
        {
            if (session > 0)
                rows.Add(Blanks(width));
            foreach (var (label, value) in SessionRows)
            {
                var cells = results.Select(result =>
                    session < result.sessionData.Count ? value(result.sessionData[session]) : (JsonNode)""
                );
                rows.Add(new JsonArray([label, .. cells]));
            }
        }
        return Put(rows, RangeOf(startColumn, width, rows.Count), "Error writing session data");
    }

    public Task WriteWorldCompleteSessionData(SimulationResult[] results, string startColumn)
    {
        JsonArray rows = [];
        // Index runs before Where, so a result that is left out does not renumber the others. The
        // session count reporter only decides whether a table appears; its rows come from
        // WorldEndReporter.
        foreach (
            var (index, result) in results.Index().Where(pair => pair.Item.WorldSessionCountReporter?.data is not null)
        )
        {
            rows.Add(new JsonArray($"World Session Result {index + 1}"));
            rows.Add(
                new JsonArray(
                    "World Index",
                    "Session Count",
                    "Gold Exceeded",
                    "Item Score",
                    "Dice Roll",
                    "Base Player Power",
                    "Chest opened",
                    "Revive spent"
                )
            );
            foreach (var (world, end) in (result.WorldEndReporter?.data ?? []).Index())
            {
                // The position in the world-end list also picks the reward entry. Past the end of
                // the reward list this yields null, and the chest count becomes 0.
                var rewards = result.TileRewardReporter?.worldTileRewardDataList.ElementAtOrDefault(world);
                int chests = rewards?.tileRewardDataList.Sum(entry => entry.chestOpened) ?? 0;
                rows.Add(
                    new JsonArray(
                        world,
                        end.sessionCount,
                        end.gold,
                        end.itemValue,
                        end.diceRoll,
                        end.congregatedBasePlayerPower,
                        chests,
                        end.reviveSpent
                    )
                );
            }
            rows.Add(new JsonArray());
        }
        return Put(rows, RangeOf(startColumn, WorldColumns, rows.Count), "Error writing world complete session data");
    }

    /// <summary>
    /// A JsonNode can have only one parent, so each cell needs a node of its own.
    /// </summary>
    private static JsonArray Blanks(int count) => new([.. Enumerable.Range(0, count).Select(_ => (JsonNode)"")]);

    private string RangeOf(string startColumn, int width, int height) =>
        new CellId(startColumn, tableStart.row).GetRange(new Vector2Int(width, height));

    private async Task Put(JsonArray rows, string range, string complaint)
    {
        // The try covers only the write itself; an exception thrown while rows are being built
        // reaches the caller.
        try
        {
            await sheet.PutValues(Dimension.ROWS, rows, range);
        }
        catch (Exception failure)
        {
            Log.Error($"{complaint}: {failure.Message}");
        }
    }

    /// <summary>Hands out columns from left to right.</summary>
    public sealed class ColumnOffsetTracker(int start)
    {
        public int CurrentOffset { get; private set; } = start;

        /// <summary>
        /// The padding goes after the block, so the first block begins exactly at start.
        /// </summary>
        public int Reserve(int count, int padding)
        {
            int first = CurrentOffset;
            CurrentOffset += count + padding;
            return first;
        }
    }
}
