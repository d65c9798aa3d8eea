/*
 * Checks the copy table in docs/kits.md against the demos' source, read as text with regular
 * expressions. The test parses the table into a set of names per demo and reads each folder or
 * loose file of the demos as one unit. It works out which units each one mentions directly, then
 * follows those links to everything a demo needs. That set must equal the demo's row. Matching is
 * by name only, so the rules for what counts as a mention decide the result.
 */
using System.Text.RegularExpressions;

namespace Vantor.Kits.Tests;

/// <summary>
/// The getting-started page's table of what to copy with each demo: every folder (or loose file) of the demos whose
/// types a demo uses, directly or through another, is listed beside it, and nothing more.
/// </summary>
public sealed partial class DemoFolderTableTests
{
    private static readonly string Demos = Path.Combine(DocsExampleTests.Root, "tests", "Vantor.Kits.Demos");

    [Fact]
    public void TheTableListsWhatEachDemoUses()
    {
        var table = Table(File.ReadAllText(Path.Combine(DocsExampleTests.Root, "docs", "kits.md")));
        var units = Units();
        // Worked out for each unit, not just those with a row, because Closure looks up every unit
        // it reaches.
        var uses = units.Keys.ToDictionary(unit => unit, unit => Uses(unit, units));

        // A unit passes with a row of its own or a place in another's row, so a shared helper
        // needs no row.
        var unlisted = units.Keys.Where(unit =>
            !table.ContainsKey(unit) && !table.Values.Any(row => row.Contains(unit))
        );
        Assert.Empty(unlisted);
        // Mismatches are gathered so that one run reports them all.
        var wrong = new List<string>();
        foreach (var (demo, listed) in table)
        {
            // Must come before Closure, which would throw on a name that has no entry in uses.
            if (!units.ContainsKey(demo))
            {
                wrong.Add($"The table names {demo}, which the demos lack.");
                continue;
            }
            var needed = Closure(demo, uses);
            if (!needed.SetEquals(listed))
                wrong.Add($"{demo} uses {Join(needed)}; the table lists {Join(listed)}.");
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    /// <summary>Each demo's row: the demos of its first column, each with the entries of its second.</summary>
    private static Dictionary<string, HashSet<string>> Table(string page)
    {
        var start = page.IndexOf("| Demo | Copy with it |", StringComparison.Ordinal);
        Assert.True(start >= 0, "docs/kits.md has no table of what to copy with each demo.");
        var rows = new Dictionary<string, HashSet<string>>();
        // Skips the heading and the separator under it, then stops at the first line that doesn't
        // start with a pipe.
        foreach (var line in page[start..].Split('\n').Skip(2).TakeWhile(line => line.StartsWith('|')))
        {
            // Dropping empty entries removes the piece before the first pipe: "| `A`, `B` | `C` |"
            // gives A and B in cells[0] and C in cells[1].
            var cells = line.Split('|', StringSplitOptions.RemoveEmptyEntries);
            // Only names in backticks count, so a cell of plain words gives an empty set: a demo
            // that needs nothing else.
            var copied = Quoted(cells[1]).ToHashSet();
            foreach (var demo in Quoted(cells[0]))
                rows[demo] = copied;
        }
        return rows;
    }

    private static IEnumerable<string> Quoted(string cell) =>
        QuotedName().Matches(cell).Select(match => match.Groups[1].Value);

    /// <summary>The demos' folders and loose files, each with its source and the types declared at its top level.</summary>
    private static Dictionary<string, (string Source, string[] Types, string[] Namespaces)> Units()
    {
        var units = new Dictionary<string, (string, string[], string[])>();
        void Add(string name, IEnumerable<string> files)
        {
            var source = string.Join('\n', files.Select(File.ReadAllText));
            // Comments go first, so that a type named only in a comment is not taken for a use.
            var code = Comment().Replace(source, "");
            var namespaces = Namespace().Matches(code).Select(match => match.Groups[1].Value);
            // Distinct keeps a partial type spread over several files of one folder from looking
            // like a name declared in two units.
            units[name] = (
                code,
                [.. TopLevelType().Matches(code).Select(Declared).Distinct()],
                [.. namespaces.Distinct()]
            );
        }
        foreach (var folder in Directory.GetDirectories(Demos))
        {
            var name = Path.GetFileName(folder);
            if (name is not ("bin" or "obj"))
                Add(name, Directory.GetFiles(folder, "*.cs", SearchOption.AllDirectories));
        }
        // Loose files are keyed with their extension, folders by bare name; the table must write
        // them the same way.
        foreach (var file in Directory.GetFiles(Demos, "*.cs"))
            Add(Path.GetFileName(file), [file]);
        return units;
    }

    private static string Join(IEnumerable<string> units) => units.Any() ? string.Join(", ", units.Order()) : "nothing";

    private static string Declared(Match match) =>
        match.Groups[1].Success ? match.Groups[1].Value : match.Groups[2].Value;

    /// <summary>
    /// Finds direct uses only. For a type T, "new T(" and "T x" count, while "T(" alone does not.
    /// Units that share a namespace other than the root count as using each other, since each one's
    /// own namespace line matches.
    /// </summary>
    private static HashSet<string> Uses(
        string unit,
        Dictionary<string, (string Source, string[] Types, string[] Namespaces)> units
    )
    {
        var source = units[unit].Source;
        // A name declared in two places is no evidence of either; a name called without new is a method's.
        var shared = units.Values.SelectMany(other => other.Types).GroupBy(type => type).Where(g => g.Count() > 1);
        var ambiguous = shared.Select(group => group.Key).ToHashSet();
        return
        [
            .. units
                .Where(other => other.Key != unit)
                .Where(other =>
                    other.Value.Types.Any(type =>
                        !ambiguous.Contains(type) && Regex.IsMatch(source, $@"new\s+{type}\b|\b{type}\b(?!\s*\()")
                    )
                    // An extension method needs only its namespace.
                    || other.Value.Namespaces.Any(space =>
                        space != RootNamespace && Regex.IsMatch(source, $@"\b{Regex.Escape(space)}\b")
                    )
                )
                .Select(other => other.Key),
        ];
    }

    /// <summary>
    /// Follows uses with a stack. Adding to found before going further ends cycles, and the demo
    /// itself is left out: if A uses B, and B uses A and C, the result for A is B and C.
    /// </summary>
    private static HashSet<string> Closure(string demo, Dictionary<string, HashSet<string>> uses)
    {
        var found = new HashSet<string>();
        var next = new Stack<string>(uses[demo]);
        while (next.TryPop(out var unit))
        {
            if (unit != demo && found.Add(unit))
                foreach (var further in uses[unit])
                    next.Push(further);
        }
        return found;
    }

    /// <summary>
    /// Left out of the namespace check, or any unit that mentions it would seem to use every unit
    /// declaring it.
    /// </summary>
    private const string RootNamespace = "Vantor.Kits.Demos";

    [GeneratedRegex(@"^namespace ([\w.]+);", RegexOptions.Multiline)]
    private static partial Regex Namespace();

    [GeneratedRegex(@"`([^`]+)`")]
    private static partial Regex QuotedName();

    [GeneratedRegex(@"//[^\n]*")]
    private static partial Regex Comment();

    /// <summary>
    /// The name lands in group 1, or in group 2 for a delegate. Anchoring to the line's start
    /// without allowing indentation is what leaves nested types out.
    /// </summary>
    [GeneratedRegex(
        @"^(?:(?:public|internal|file|static|sealed|abstract|partial|readonly|ref)\s+)*(?:class|struct|record(?:\s+struct|\s+class)?|enum|interface)\s+([A-Z]\w*)|^(?:public|internal)\s+delegate\s+\S+\s+([A-Z]\w*)\(",
        RegexOptions.Multiline
    )]
    private static partial Regex TopLevelType();
}
