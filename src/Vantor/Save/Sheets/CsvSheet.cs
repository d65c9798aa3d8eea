/*
 * Keeps the non-empty cells of a grid in memory and mirrors them to a CSV file. PutValues lays a
 * block of JSON values over the grid, then rewrites the whole file from it. The file is never read
 * back, so its earlier content is gone after the first write.
 */
using System.Text.Json.Nodes;

namespace Vantor;

/// <summary>A sheet that starts blank and is kept in a CSV file, which every write replaces.</summary>
public sealed class CsvSheet(string path) : ISheetWriter
{
    private readonly Dictionary<(int Column, int Row), string> _cells = [];

    public Task<bool> PutValues(Dimension d, JsonArray values, string range)
    {
        string column = string.Concat(range.TakeWhile(char.IsAsciiLetter));
        // The range must begin with letters and then a row number; only its first cell counts.
        // "C5:E9" starts at (2, 4), so values[1][2] lands at (4, 5) by rows and at (3, 6) by
        // columns.
        var start = new CellId(column, int.Parse(range.Split(':')[0][column.Length..])).ZeroBasedIndex;
        foreach (var (major, line) in values.Index())
        {
            foreach (var (minor, value) in line!.AsArray().Index())
            {
                var cell =
                    d == Dimension.ROWS ? (start.X + minor, start.Y + major) : (start.X + major, start.Y + minor);
                if (value?.ToString() is { Length: > 0 } text)
                    _cells[cell] = text;
                else
                    _cells.Remove(cell);
            }
        }

        // Sizes come from the cells still filled, so clearing the outermost ones shrinks the file,
        // and an empty grid gives 0.
        int width = _cells.Keys.Select(cell => cell.Column + 1).DefaultIfEmpty().Max();
        int height = _cells.Keys.Select(cell => cell.Row + 1).DefaultIfEmpty().Max();
        Write(
            path,
            Enumerable
                .Range(0, height)
                .Select(row => Enumerable.Range(0, width).Select(x => _cells.GetValueOrDefault((x, row), "")))
        );
        return Task.FromResult(true);
    }

    public static void Write(string path, IEnumerable<IEnumerable<string>> rows) =>
        File.WriteAllLines(path, rows.Select(row => string.Join(',', row.Select(Quote))));

    private static string Quote(string text) =>
        text.AsSpan().ContainsAny(",\"\r\n") ? $"\"{text.Replace("\"", "\"\"")}\"" : text;
}
