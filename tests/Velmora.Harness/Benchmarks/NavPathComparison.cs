/*
 * Plans every pair on a freshly built mesh, then sets the results beside figures read from text
 * files. Measure first records one Planned per pair, then times repeated queries, and last reads
 * the folder. From there on a pair is known only by its index, which is shared by the pairs, the
 * planned paths, the shortest lengths and the lines of each planner's file. Compare and Total
 * therefore take a list of indices, which decides which pairs a figure covers. A file that can't
 * be parsed gives null from its reader, and the figures that need it are skipped.
 */
using System.Diagnostics;
using System.Globalization;

namespace Vantor.Velmora.Harness;

/// <summary>
/// Plans a bench level's pairs: how many are complete, how fast they are planned, how long they are and how near they
/// pass the boxes, set beside the shortest paths and other planners' paths of the same pairs where a folder has them.
/// </summary>
internal static class NavPathComparison
{
    private const int Rounds = 20;

    /// <summary>
    /// One pair's result in the same form whether planned here or parsed from a file, so that
    /// Compare can treat both alike.
    /// </summary>
    private readonly record struct Planned(NavPathStatus Status, float Length, int Corners, float Clearance);

    public static void Measure(
        NavBenchLevel level,
        (Vector3 From, Vector3 To)[] pairs,
        string? folder,
        Action<string, double> print
    )
    {
        using var runtime = new Runtime(new RuntimeOptions { DataFolder = Path.GetTempPath(), Seed = 1 });
        NavBuildSource source = level.Source;
        NavMesh.Add(NavMeshBuilder.Build(NavigationBench.Settings, [source], source.Bounds)!);

        var path = new NavPath();
        var planned = new Planned[pairs.Length];
        for (int i = 0; i < pairs.Length; i++)
        {
            // The one NavPath is refilled for each pair, so its figures are copied into a Planned
            // before the next query overwrites them.
            NavMesh.CalculatePath(pairs[i].From, pairs[i].To, NavAreas.AllAreas, path);
            // Taken over the segments between neighbouring corners. A path of fewer than two
            // corners has none and stays at infinity, which can't lower the minimum that Compare
            // prints.
            float clearance = float.PositiveInfinity;
            for (int c = 1; c < path.Corners.Count; c++)
                clearance = Math.Min(clearance, level.Clearance(path.Corners[c - 1], path.Corners[c]));
            planned[i] = new Planned(path.Status, path.Length, path.Corners.Count, clearance);
        }
        print("pairs_complete", planned.Count(each => each.Status == NavPathStatus.Complete));
        print("pairs_partial", planned.Count(each => each.Status == NavPathStatus.Partial));
        print("pairs_failed", planned.Count(each => each.Status == NavPathStatus.Invalid));

        // Every pair, again and again, as a query: both ends found on the mesh, the corridor and its corners.
        var watch = Stopwatch.StartNew();
        for (int round = 0; round < Rounds; round++)
        {
            foreach ((Vector3 from, Vector3 to) in pairs)
                NavMesh.CalculatePath(from, to, NavAreas.AllAreas, path);
        }
        // Queries, not rounds, are counted: 100 pairs make 20 * 100 = 2,000 queries, and 0.5 s for
        // them gives 4,000 a second.
        print("same_pairs_queries_per_s", Rounds * pairs.Length / watch.Elapsed.TotalSeconds);

        float[]? shortest = ReadShortest(folder);
        Compare("", planned, shortest, [.. Enumerable.Range(0, pairs.Length)], print);
        if (folder is null)
            return;
        // Sorted, so that the planners' figures print in the same order whatever order the file
        // system lists them in.
        foreach (string file in Directory.GetFiles(folder, "paths-*.txt").Order())
        {
            string name = Path.GetFileNameWithoutExtension(file)["paths-".Length..];
            // This name matches the pattern too, but holds bare lengths, which ReadShortest has
            // already read.
            if (name == "optimal")
                continue;
            // On null, ReadPlanned has already printed a note saying which line was at fault.
            if (ReadPlanned(file) is not { } theirs)
                continue;
            // Line n stands for pair n, so with another count the lines could not be matched to
            // the pairs.
            if (theirs.Length != pairs.Length)
            {
                BenchCommand.Note($"{file} has {theirs.Length} paths for {pairs.Length} pairs; left out");
                continue;
            }
            // Only the pairs that both plan whole, so that the totals are of the same paths.
            int[] both =
            [
                .. Enumerable
                    .Range(0, pairs.Length)
                    .Where(i =>
                        planned[i].Status == NavPathStatus.Complete && theirs[i].Status == NavPathStatus.Complete
                    ),
            ];
            // Both planners are measured over the same indices, theirs first and then ours, so the
            // two sets of lines can be read against each other.
            Compare($"{name}_", theirs, shortest, both, print);
            Compare($"beside_{name}_", planned, shortest, both, print);
            // Each pair's excess as a fraction, ascending: 11 m against 10 m gives about 0.1. The
            // order lets the median be read from the middle (the upper one of an even count) and
            // the worst from the end.
            double[] ratios = [.. both.Select(i => (double)planned[i].Length / theirs[i].Length - 1).Order()];
            print($"path_length_over_{name}_pct", 100 * (Total(planned, both) / Total(theirs, both) - 1));
            print($"median_pair_over_{name}_pct", 100 * ratios[ratios.Length / 2]);
            // A share from 0 to 1, unlike the percentages around it.
            print($"pairs_over_{name}_by_10pct_share", ratios.Count(ratio => ratio > 0.1) / (double)ratios.Length);
            print($"worst_pair_over_{name}_pct", 100 * ratios[^1]);
        }
    }

    /// <summary>Length against the shortest paths, corners a path and the nearest pass, over the complete pairs.</summary>
    private static void Compare(
        string prefix,
        Planned[] paths,
        float[]? shortest,
        int[] pairs,
        Action<string, double> print
    )
    {
        int[] complete = [.. pairs.Where(i => paths[i].Status == NavPathStatus.Complete)];
        if (shortest is not null)
        {
            // The file may hold fewer lengths than there are pairs, and a length of zero or less
            // counts as unknown. Both sums below run over these same indices, so a pair without a
            // shortest length enters neither.
            int[] known = [.. complete.Where(i => i < shortest.Length && shortest[i] > 0)];
            double over = Total(paths, known) / known.Sum(i => (double)shortest[i]) - 1;
            print($"{prefix}path_length_over_shortest_pct", 100 * over);
        }
        print($"{prefix}path_length_total_m", Total(paths, complete));
        print($"{prefix}corners_per_path", complete.Average(i => paths[i].Corners));
        print($"{prefix}min_path_clearance", complete.Min(i => paths[i].Clearance));
    }

    /// <summary>
    /// Widened to double before adding, so that a long sum doesn't gather float rounding.
    /// </summary>
    private static double Total(Planned[] paths, int[] pairs) => pairs.Sum(i => (double)paths[i].Length);

    private static string[]? Read(string? folder, string name) =>
        folder is not null && File.Exists(Path.Combine(folder, name))
            ? [.. File.ReadLines(Path.Combine(folder, name)).Where(line => line.Length > 0)]
            : null;

    // Another program's figures: a file it wrote wrong is named with its line and left out, so that the rest of the
    // comparison still prints.
    private static float[]? ReadShortest(string? folder)
    {
        if (Read(folder, "paths-optimal.txt") is not { } lines)
            return null;
        var shortest = new float[lines.Length];
        for (int i = 0; i < lines.Length; i++)
        {
            if (!float.TryParse(lines[i], NumberStyles.Float, CultureInfo.InvariantCulture, out shortest[i]))
            {
                BenchCommand.Note(
                    $"paths-optimal.txt line {i + 1} reads \"{lines[i]}\", not a length; the shortest paths are left out"
                );
                return null;
            }
        }
        return shortest;
    }

    /// <summary>
    /// One bad line rejects the whole file, since dropping only that line would shift every later
    /// path onto the wrong pair. An empty line counts as bad here, whereas Read skips it.
    /// </summary>
    private static Planned[]? ReadPlanned(string file)
    {
        var paths = new List<Planned>();
        int number = 0;
        foreach (string line in File.ReadLines(file))
        {
            number++;
            if (Parse(line) is not { } path)
            {
                BenchCommand.Note(
                    $"{file} line {number} reads \"{line}\", not a status, a length, corners and a clearance; left out"
                );
                return null;
            }
            paths.Add(path);
        }
        return [.. paths];
    }

    /// <summary>
    /// Reads "complete 12.5 3 0.4" as status, length, corner count and clearance; further fields
    /// are ignored. Null means too few fields or a number that doesn't parse. The invariant culture
    /// keeps the point as decimal sign on any machine.
    /// </summary>
    private static Planned? Parse(string line)
    {
        string[] parts = line.Split(' ');
        if (
            parts.Length < 4
            || !float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out float length)
            || !int.TryParse(parts[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out int corners)
            || !float.TryParse(parts[3], NumberStyles.Float, CultureInfo.InvariantCulture, out float clearance)
        )
            return null;
        // An unknown word doesn't reject the line: it becomes Invalid, which keeps the pair out of
        // the comparison.
        var status = parts[0] switch
        {
            "complete" => NavPathStatus.Complete,
            "partial" => NavPathStatus.Partial,
            _ => NavPathStatus.Invalid,
        };
        return new Planned(status, length, corners, clearance);
    }
}
