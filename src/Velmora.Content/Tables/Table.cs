using System.Collections.Concurrent;
using nietras.SeparatedValues;

namespace Vantor.Velmora.Content;

/// <summary>Reads the designers' CSV files into typed rows.</summary>
/// <remarks>
/// The first line names the columns. A row type is a positional record, or a class or struct with public fields.
/// Empty cells keep their default. Lines, and columns, whose name starts with # are notes.
/// </remarks>
public static class Table
{
    private const char NoteMark = '#';
    private const string Extension = ".csv";

    // The embedded files, split into lines by a worker; the text never changes, so every run can share them.
    private static readonly ConcurrentDictionary<string, List<Line>> SplitAhead = new(StringComparer.Ordinal);

    /// <summary>
    /// Splits every embedded file into lines on a worker thread, while the window opens, for <see cref="Read{T}"/> to
    /// take. Splitting took the main thread 20 ms of the content's assembly at start. A file that the worker has not
    /// reached yet is split where it is read.
    /// </summary>
    public static void ReadAhead() =>
        ThreadPool.QueueUserWorkItem(static _ =>
        {
            foreach (var resource in typeof(Table).Assembly.GetManifestResourceNames())
            {
                if (resource.EndsWith(Extension, StringComparison.Ordinal))
                    SplitAhead.TryAdd(resource, Split(Load(resource)));
            }
        });

    /// <summary>Reads an embedded file, named by its path below the content project or by the end of that path.</summary>
    /// <param name="mappings">Readers for the column types that <see cref="Cell"/> does not know.</param>
    public static T[] Read<T>(string file, params SheetData.AMapping[] mappings)
    {
        string[] matches =
        [
            .. typeof(Table)
                .Assembly.GetManifestResourceNames()
                .Where(name => $"/{name.Replace('\\', '/')}".EndsWith($"/{file}", StringComparison.Ordinal)),
        ];
        if (matches is not [var resource])
            throw new FileNotFoundException($"{matches.Length} tables are named {file}; there must be exactly one.");
        var lines = SplitAhead.TryGetValue(resource, out var split) ? split : Split(Load(resource));
        return Parse<T>(resource, lines, mappings);
    }

    /// <summary>Reads CSV text. <paramref name="file"/> names it in errors.</summary>
    public static T[] Parse<T>(string file, string csv, params SheetData.AMapping[] mappings) =>
        Parse<T>(file, Split(csv), mappings);

    private static string Load(string resource)
    {
        using var text = new StreamReader(typeof(Table).Assembly.GetManifestResourceStream(resource)!);
        return text.ReadToEnd();
    }

    private static T[] Parse<T>(string file, List<Line> lines, SheetData.AMapping[] mappings)
    {
        if (lines.Count == 0)
            throw new InvalidDataException($"{file}: the line that names the columns is missing.");

        var shape = new RowShape(typeof(T));
        var header = lines[0];
        var columns = header
            .Cells.Select(name => name.StartsWith(NoteMark) ? -1 : At(header, name, () => shape.IndexOf(name)))
            .ToArray();
        return [.. lines.Skip(1).Select(ReadRow)];

        T ReadRow(Line line)
        {
            if (line.Cells.Length > columns.Length)
                throw new InvalidDataException(
                    $"{file}, row {line.Number}: {line.Cells.Length} cells for {columns.Length} columns."
                );
            var values = new Dictionary<int, object?>();
            foreach (var (text, column, name) in line.Cells.Zip(columns, header.Cells))
            {
                if (column >= 0 && text.Length > 0)
                    values[column] = At(line, name, () => Cell.Parse(shape.TypeOf(column), text, mappings));
            }
            return (T)shape.Create(values);
        }

        TResult At<TResult>(Line line, string column, Func<TResult> read)
        {
            try
            {
                return read();
            }
            catch (Exception error) when (error is FormatException or OverflowException)
            {
                throw new InvalidDataException(
                    $"{file}, row {line.Number}, column \"{column}\": {error.Message}",
                    error
                );
            }
        }
    }

    private static List<Line> Split(string csv)
    {
        // Notes are blanked rather than dropped, so that rows keep the numbers an editor shows.
        string data = string.Join('\n', csv.Split('\n').Select(line => line.StartsWith(NoteMark) ? "" : line));
        using var reader = Sep.New(',')
            .Reader(options =>
                options with
                {
                    HasHeader = false,
                    Unescape = true,
                    DisableColCountCheck = true,
                    Trim = SepTrim.All,
                }
            )
            .FromText(data);

        var lines = new List<Line>();
        foreach (var row in reader)
        {
            string[] cells = row[..].ToStringsArray();
            if (cells.Any(cell => cell.Length > 0))
                lines.Add(new Line(row.RowIndex + 1, cells));
        }
        return lines;
    }

    private sealed record Line(int Number, string[] Cells);
}
