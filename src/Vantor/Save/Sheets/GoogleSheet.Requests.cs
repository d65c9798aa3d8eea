/*
 * Reads and writes one tab of a spreadsheet through the Google Sheets web service. The public
 * methods build an address and, for writes, a JSON body, then pass them to Get or Write, which add
 * an access token before sending. Failures differ by direction: an error status throws on a read,
 * but is logged and returned as false on a write. SetDropDowns first makes a read for the tab's
 * numeric id, because its request names the tab by number, while ranges of values name it by
 * sheetName.
 */
using System.Text.Json.Nodes;
using Vantor.Dravik;

namespace Vantor;

public partial class GoogleSheet
{
    private const string DefaultServiceRoot = "https://sheets.googleapis.com";

    /// <summary>
    /// Built anew on each use, so a changed setting or sheetId applies from the next request.
    /// </summary>
    private string Address =>
        $"{Settings.Get("sheets.serviceRoot", DefaultServiceRoot)}/v4/spreadsheets/{Uri.EscapeDataString(sheetId)}";

    /// <summary>The tab's numeric id; 0 when the sign-in is refused.</summary>
    public async Task<int> GetSheetTabId()
    {
        // Restricting the answer to this tab is what makes the first element of "sheets" the right
        // one.
        var answer = await Get(new Dravik.UriBuilder(Address).AddParameter("ranges", sheetName));
        return answer is null ? 0 : (int)answer["sheets"]![0]!["properties"]!["sheetId"]!;
    }

    /// <summary>A grid for each range, null where it is empty; null altogether when the sign-in is refused.</summary>
    public async Task<JsonArray?[]?> GetValues(Dimension d, params string[] ranges)
    {
        var address = new Dravik.UriBuilder($"{Address}/values:batchGet").AddParameter("majorDimension", d.ToString());
        foreach (var range in ranges)
            address.AddParameter("ranges", InTab(range));

        if (await Get(address) is not { } answer)
            return null;

        // Grids are matched to ranges by position, so the result is as long as the request: two
        // ranges with the second blank give a grid, then null.
        var grids = answer["valueRanges"]?.AsArray() ?? [];
        return [.. ranges.Select((_, i) => grids.ElementAtOrDefault(i)?["values"]?.AsArray())];
    }

    /// <summary>Writes a grid as entered text. False when the sign-in or the server refuses, which is logged.</summary>
    public Task<bool> PutValues(Dimension d, JsonArray values, string range)
    {
        // The range is part of the path here and must be escaped: "Data!B2:D9" becomes
        // "Data%21B2%3AD9", while the body carries it plain. RAW stores values unparsed, so "=A1"
        // stays text.
        var address = new Dravik.UriBuilder($"{Address}/values/{Uri.EscapeDataString(InTab(range))}").AddParameter(
            "valueInputOption",
            "RAW"
        );
        // A JSON node can have only one parent, so the values are cloned to leave the caller's
        // array free for reuse.
        var body = new JsonObject
        {
            ["range"] = InTab(range),
            ["values"] = values.DeepClone(),
            ["majorDimension"] = d.ToString(),
        };
        return Write(HttpMethod.Put, address.Uri, body);
    }

    /// <summary>Adds a single-choice list to each block of cells. False as for <see cref="PutValues"/>.</summary>
    public async Task<bool> SetDropDowns(params DropDownData[] dropDowns)
    {
        var tabId = await GetSheetTabId();
        var body = new JsonObject
        {
            ["requests"] = new JsonArray([.. dropDowns.Select(dropDown => dropDown.ToRequest(tabId))]),
        };
        return await Write(HttpMethod.Post, $"{Address}:batchUpdate", body);
    }

    private static async Task<JsonNode?> Get(Dravik.UriBuilder address)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, address.Uri);
        if (!await GoogleAuthenticator.Instance.TryAddAccessToken(request))
            return null;

        using var response = await GoogleHttp.Send(request);
        // An error status throws here, so callers don't see it as null.
        return JsonNode.Parse(await response.EnsureSuccessStatusCode().Content.ReadAsStringAsync());
    }

    private static async Task<bool> Write(HttpMethod method, string address, JsonObject body)
    {
        using var request = new HttpRequestMessage(method, address);
        if (!await GoogleAuthenticator.Instance.TryAddAccessToken(request))
        {
            Log.Error("Authorization failed");
            return false;
        }

        using var response = await GoogleHttp.Send(request, body.ToJsonString(), "application/json;charset=UTF-8");
        // The reply is logged on success too; on failure it is the only detail kept, as the caller
        // gets just false.
        Log.Write(
            new(
                response.IsSuccessStatusCode ? LogLevel.Info : LogLevel.Error,
                await response.Content.ReadAsStringAsync()
            )
        );
        return response.IsSuccessStatusCode;
    }

    private string InTab(string range) => $"{sheetName}!{range}";

    /// <summary>The options of a block of cells, whose start is a zero-based column and row.</summary>
    public record struct DropDownData(string[] options, Vector2Int start, Vector2Int size, bool multiSelect = false)
    {
        internal readonly JsonObject ToRequest(int tabId)
        {
            // End indexes are exclusive: start (1, 2) with size (3, 1) gives columns 1 to 4 and
            // rows 2 to 3, which is B3:D3.
            var range = new JsonObject
            {
                ["sheetId"] = tabId,
                ["startColumnIndex"] = start.X,
                ["endColumnIndex"] = start.X + size.X,
                ["startRowIndex"] = start.Y,
                ["endRowIndex"] = start.Y + size.Y,
            };
            var values = new JsonArray([.. options.Select(option => new JsonObject { ["userEnteredValue"] = option })]);
            var rule = new JsonObject
            {
                ["strict"] = true,
                ["showCustomUi"] = true,
                ["condition"] = new JsonObject { ["type"] = "ONE_OF_LIST", ["values"] = values },
            };
            return new()
            {
                ["setDataValidation"] = new JsonObject { ["range"] = range, ["rule"] = rule },
            };
        }
    }
}
