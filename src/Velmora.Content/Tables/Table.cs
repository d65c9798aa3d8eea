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

    private static readonly string[] Resources = typeof(Table).Assembly.GetManifestResourceNames();

    /// <summary>
    /// Splits every embedded file into lines on a worker thread, while the window opens, for <see cref="Read{T}"/> to
    /// take. Splitting took the main thread 20 ms of the content's assembly at start. A file that the worker has not
    /// reached yet, or could not split, is split where it is read.
    /// </summary>
    public static void ReadAhead() =>
        AheadOfUse.ReadyEach(
            Resources.Where(static resource => resource.EndsWith(Extension, StringComparison.Ordinal)),
            static resource => SplitAhead.TryAdd(resource, Split(Load(resource)))
        );

    /// <summary>Reads an embedded file, named by its path below the content project or by the end of that path.</summary>
    /// <param name="mappings">Readers for the column types that <see cref="Cell"/> does not know.</param>
    public static T[] Read<T>(string file, params SheetData.AMapping[] mappings)
    {
        string[] matches = Array.FindAll(
            Resources,
            name => $"/{name.Replace('\\', '/')}".EndsWith($"/{file}", StringComparison.Ordinal)
        );
        if (matches is not [var resource])
            throw new FileNotFoundException($"{matches.Length} tables are named {file}; there must be exactly one.");
        var lines = SplitAhead.TryGetValue(resource, out var split) ? split : Split(Load(resource));
        return Typed<T>(Parse(typeof(T), resource, lines, mappings));
    }

    /// <summary>Reads CSV text. <paramref name="file"/> names it in errors.</summary>
    public static T[] Parse<T>(string file, string csv, params SheetData.AMapping[] mappings) =>
        Typed<T>(Parse(typeof(T), file, Split(csv), mappings));

    private static string Load(string resource)
    {
        using var text = new StreamReader(typeof(Table).Assembly.GetManifestResourceStream(resource)!);
        return text.ReadToEnd();
    }

    // The rows are read by code that knows their type only as a value: generic code over a row type that is a struct
    // has no precompiled form, and compiling the reader for each such table took the worker that assembles the content
    // about 2 ms a table at start. Only this copy is compiled for each.
    private static T[] Typed<T>(object[] rows)
    {
        var typed = new T[rows.Length];
        Array.Copy(rows, typed, rows.Length);
        return typed;
    }

    private static object[] Parse(Type rowType, string file, List<Line> lines, SheetData.AMapping[] mappings)
    {
        if (lines.Count == 0)
            throw new InvalidDataException($"{file}: the line that names the columns is missing.");

        var shape = new RowShape(rowType);
        var header = lines[0];
        var columns = Array.ConvertAll(
            header.Cells,
            name => name.StartsWith(NoteMark) ? -1 : ColumnOf(file, shape, header, name)
        );
        var rows = new object[lines.Count - 1];
        for (int i = 1; i < lines.Count; i++)
            rows[i - 1] = ReadRow(file, shape, header, columns, lines[i], mappings);
        return rows;
    }

    private static object ReadRow(
        string file,
        RowShape shape,
        Line header,
        int[] columns,
        Line line,
        SheetData.AMapping[] mappings
    )
    {
        if (line.Cells.Length > columns.Length)
            throw new InvalidDataException(
                $"{file}, row {line.Number}: {line.Cells.Length} cells for {columns.Length} columns."
            );
        var values = new Dictionary<int, object?>();
        for (int i = 0; i < line.Cells.Length; i++)
        {
            var (text, column) = (line.Cells[i], columns[i]);
            if (column < 0 || text.Length == 0)
                continue;
            try
            {
                values[column] = Cell.Parse(shape.TypeOf(column), text, mappings);
            }
            catch (Exception error) when (error is FormatException or OverflowException)
            {
                throw BadCell(file, line, header.Cells[i], error);
            }
        }
        return shape.Create(values);
    }

    private static int ColumnOf(string file, RowShape shape, Line header, string name)
    {
        try
        {
            return shape.IndexOf(name);
        }
        catch (FormatException error)
        {
            throw BadCell(file, header, name, error);
        }
    }

    private static InvalidDataException BadCell(string file, Line line, string column, Exception error) =>
        new($"{file}, row {line.Number}, column \"{column}\": {error.Message}", error);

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
