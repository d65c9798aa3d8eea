/*
 * Defines the command's options and runs the simulation behind them. Create's action calls Play,
 * which runs one seed after another and prints the tables, then Export if a folder was given.
 * Results go to standard output, while progress and errors go to standard error, so the tables can
 * be redirected alone. The exit code is 0 only if every run ended without a failure and any export
 * succeeded.
 */
using System.CommandLine;
using System.Diagnostics;
using Vantor.Desktop;

namespace Vantor.Velmora;

/// <summary>The "simulate" command: plays seeded runs, prints their summary and exports their reports.</summary>
internal static class SimulateCommand
{
    /// <summary>
    /// Both the longest real wait between two frames of an export and the time that each such frame
    /// simulates.
    /// </summary>
    private const float ExportFrameSeconds = 0.02f;

    /// <param name="dataFolder">Only its settings are used, to find the spreadsheet.</param>
    public static Command Create(Option<string> dataFolder)
    {
        var worlds = Count("--worlds", "Worlds to win in each run", 6);
        var runs = Count("--runs", "Runs, each with the next seed", 10);
        var rollLimit = Count(
            "--max-rolls",
            "Rolls after which a world counts as unwinnable",
            SimulationRun.DefaultRollLimit
        );
        var seed = new Option<long>("--seed") { Description = "The first run's seed", DefaultValueFactory = _ => 1 };
        var output = new Option<string>("--out")
        {
            Description = "The folder for the tables; without it nothing is exported",
            HelpName = "DIR",
        };
        var command = new Command("simulate", "Plays the game without a window, for balancing.")
        {
            worlds,
            runs,
            seed,
            rollLimit,
            output,
        };
        command.SetAction(parsed =>
        {
            try
            {
                // Created before the runs, so that an unusable path fails at once and not after
                // all the play.
                string? folder = parsed.GetValue(output) is { } path ? Directory.CreateDirectory(path).FullName : null;
                var outcomes = Play(
                    parsed.GetValue(seed),
                    parsed.GetValue(runs),
                    parsed.GetValue(worlds),
                    parsed.GetValue(rollLimit)
                );
                bool exported = folder is null || Export(outcomes, folder, parsed.GetRequiredValue(dataFolder));
                return exported && outcomes.All(outcome => outcome.Failure is null) ? 0 : 1;
            }
            catch (Exception fault)
                when (fault is SimulationException or IOException or UnauthorizedAccessException or ArgumentException)
            {
                // Expected faults become one line and exit code 1. Other exception types pass
                // through this handler.
                Console.Error.WriteLine($"Cannot simulate: {fault.Message}");
                return 1;
            }
        });
        return command;
    }

    private static Option<int> Count(string name, string description, int fallback)
    {
        var option = new Option<int>(name) { Description = description, DefaultValueFactory = _ => fallback };
        // Rejects 0 and below, such as "--runs 0". Text that is no whole number is left to the
        // option's own parsing.
        option.Validators.Add(parsed =>
        {
            if (parsed.Tokens is [var token] && int.TryParse(token.Value, out int count) && count < 1)
                parsed.AddError($"{name} must be at least 1.");
        });
        return option;
    }

    private static List<RunOutcome> Play(long firstSeed, int runs, int worlds, int rollLimit)
    {
        var whole = Stopwatch.StartNew();
        var outcomes = new List<RunOutcome>();
        for (int run = 0; run < runs; run++)
        {
            // A first seed of 5 with three runs plays seeds 5, 6 and 7, so any one run can be
            // repeated alone by its seed.
            var outcome = SimulationRun.Play(firstSeed + run, worlds, rollLimit);
            outcomes.Add(outcome);
            string rolls = string.Join(' ', outcome.Worlds.Select(world => world.Rolls));
            // A failed run shows its failure in place of its seed and rolls, and the next run
            // still follows.
            Console.Error.WriteLine(
                $"Run {run + 1}/{runs}: {outcome.Failure ?? $"seed {outcome.Seed}, rolls {rolls}"}"
            );
        }

        Print(SimulationSummary.Currencies(outcomes), textColumns: 2);
        Print(SimulationSummary.Worlds(outcomes), textColumns: 0);
        int turns = outcomes.Sum(outcome => outcome.Result.diceRoll);
        float playing = outcomes.Sum(outcome => outcome.Result.simulationDuration);
        Console.Error.WriteLine(
            $"{turns} turns in {playing:0.00} s of play, {turns / playing:0} a second; "
                + $"{whole.Elapsed.TotalSeconds:0.0} s with loading."
        );
        return outcomes;
    }

    private static void Print(List<string[]> table, int textColumns)
    {
        // Each column is as wide as its longest cell: lengths 4, 7 and 2 give 7. The first row
        // sets the number of columns, so the table needs at least one row and no row may be
        // shorter than the first.
        int[] widths = [.. table[0].Select((_, column) => table.Max(row => row[column].Length))];
        Console.WriteLine();
        foreach (var row in table)
            Console.WriteLine(
                string.Join(
                    "  ",
                    row.Select((cell, i) => i < textColumns ? cell.PadRight(widths[i]) : cell.PadLeft(widths[i]))
                )
            );
    }

    private static bool Export(List<RunOutcome> outcomes, string folder, string dataFolder)
    {
        // Both tables are on disk before the spreadsheet export starts, so they remain if it
        // fails.
        CsvSheet.Write(Path.Combine(folder, "worlds.csv"), SimulationSummary.Worlds(outcomes));
        CsvSheet.Write(Path.Combine(folder, "currencies.csv"), SimulationSummary.Currencies(outcomes));

        bool failed = false;
        // Export judges its success by the log: one entry at error level makes it return false,
        // even if the export task completes.
        void Report(LogEntry entry)
        {
            failed |= entry.Level == LogLevel.Error;
            Console.Error.WriteLine(entry.Message);
        }

        // The spreadsheet client answers through the engine's frames.
        using var runtime = new Runtime(
            new RuntimeOptions
            {
                DataFolder = dataFolder,
                LogSink = Report,
                OpenUrl = Browser.Open,
            }
        );
        Services.Provide<IProtectedStorage>(new KeyringStorage(Startup.Title));
        var export = SimulationExporter
            .ToSpreadsheetOr(Path.Combine(folder, "reports.csv"))
            .Export([.. outcomes.Select(outcome => outcome.Result)]);
        // Nothing else steps this runtime, so the loop must do it for the replies to be handled.
        // Each pass waits up to 0.02 s, or less if the task ends.
        while (!export.IsCompleted)
        {
            // Real time for the upload's replies to arrive, and no longer once they have.
            SpinWait.SpinUntil(() => export.IsCompleted, TimeSpan.FromSeconds(ExportFrameSeconds));
            runtime.Step(ExportFrameSeconds);
        }
        if (export.Exception is { } fault)
            Log.Exception(fault);
        return !failed;
    }
}
