/*
 * Condenses finished runs into two tables of text rows, one per world and one per currency and
 * activity. Both flatten the per-run lists, group the entries and turn each group's figures into
 * strings through the shared number formatter. World figures cover just the runs that won that
 * world, so later rows may rest on fewer runs, while currency means divide by the count of all
 * runs, including those in which the activity never occurred.
 */
using System.Globalization;

namespace Vantor.Velmora;

/// <summary>Several runs boiled down to tables of text, each with its headings in the first row.</summary>
public static class SimulationSummary
{
    /// <summary>Medians and worst cases, over the runs that won each world.</summary>
    public static List<string[]> Worlds(IReadOnlyList<RunOutcome> runs) =>
        [
            ["World", "Won", "Rolls", "Most rolls", "Deaths", "Most deaths", "Level", "Power", "Least power"],
            .. runs.SelectMany(run => run.Worlds.Index())
                .GroupBy(pair => pair.Index, pair => pair.Item)
                .Select(wins =>
                    Texts(
                        wins.Key + 1,
                        wins.Count(),
                        Median(wins, win => win.Rolls),
                        wins.Max(win => win.Rolls),
                        Median(wins, win => win.Deaths),
                        wins.Max(win => win.Deaths),
                        Median(wins, win => win.Level),
                        Median(wins, win => win.Power),
                        wins.Min(win => win.Power)
                    )
                ),
        ];

    /// <summary>What each activity paid and took in a mean run, the largest first.</summary>
    public static List<string[]> Currencies(IReadOnlyList<RunOutcome> runs) =>
        [
            ["Currency", "Activity", "Gained", "Spent"],
            .. runs.SelectMany(run => run.Flows)
                .GroupBy(flow => (flow.Currency, flow.Activity))
                .OrderBy(flows => flows.Key.Currency, StringComparer.Ordinal)
                .ThenByDescending(flows => flows.Sum(flow => flow.Gained + flow.Spent))
                .Select(flows =>
                    (string[])
                        [
                            flows.Key.Currency,
                            flows.Key.Activity,
                            .. Texts(
                                (double)flows.Sum(flow => flow.Gained) / runs.Count,
                                (double)flows.Sum(flow => flow.Spent) / runs.Count
                            ),
                        ]
                ),
        ];

    /// <summary>
    /// Averages the two middle values, which coincide when the count is odd: 3, 5, 8, 10 gives (5 +
    /// 8) / 2 = 6.5. Needs at least one win, which a group from GroupBy has.
    /// </summary>
    private static double Median(IEnumerable<WorldOutcome> wins, Func<WorldOutcome, int> measure)
    {
        int[] sorted = [.. wins.Select(measure).Order()];
        return (sorted[(sorted.Length - 1) / 2] + sorted[sorted.Length / 2]) / 2.0;
    }

    /// <summary>
    /// Keeps at most one decimal, so 6.5 stays "6.5" and 7 becomes "7". The invariant culture keeps
    /// the decimal point the same on every machine.
    /// </summary>
    private static string[] Texts(params double[] numbers) =>
        [.. numbers.Select(number => number.ToString("0.#", CultureInfo.InvariantCulture))];
}
