/*
 * Defines the soak command, which plays a range of seeds one after another and turns what they
 * found into printed lines and an exit code. Create hands the parsed options to Run, which calls
 * Play for each seed; Play boots a game, lets a SoakRun drive it and prints that seed's failures.
 * One Coverage is passed to all the runs, so a tile kind or menu counts as unmet only if no seed
 * came across it.
 */
using System.CommandLine;

namespace Vantor.Velmora.Harness;

/// <summary>Plays the real game at random, without a window, and reports what broke and what was never met.</summary>
internal static class SoakCommand
{
    public static Command Create()
    {
        var turns = new CountOption("--turns", "Turns for each seed", 1000);
        var seed = new Option<int>("--seed") { Description = "The first seed", DefaultValueFactory = _ => 1 };
        var runs = new CountOption("--runs", "How many seeds to play", 1);
        var lessons = new Option<Lessons>("--lessons")
        {
            Description = "Which runs play the lessons: none, some (every even seed) or all",
            DefaultValueFactory = _ => Lessons.Some,
        };
        var command = new Command("soak", "Plays at random and fails on errors, stalls, debts and leaks")
        {
            turns,
            seed,
            runs,
            lessons,
        };
        command.SetAction(parsed =>
            Run(parsed.GetValue(turns), parsed.GetValue(seed), parsed.GetValue(runs), parsed.GetValue(lessons))
        );
        return command;
    }

    private enum Lessons
    {
        None,
        Some,
        All,
    }

    private static int Run(int turns, int firstSeed, int seeds, Lessons lessons)
    {
        var coverage = new Coverage();
        coverage.Survey();
        // ToList plays the seeds here and once. Left lazy, the query would play them again for
        // each sum below, and coverage would be read too early.
        var runs = Enumerable
            .Range(firstSeed, seeds)
            .Select(seed => Play(turns, seed, PlaysLessons(lessons, seed), coverage))
            .ToList();

        var findings = runs.SelectMany(run => run.Findings).ToList();
        // Whatever is not a stall is printed as an error, so leaks, negative balances and refused
        // saves are among them.
        int stalls = findings.Count(finding => finding.Kind == FindingKind.Stall);
        Console.WriteLine($"Tile kinds never met: {List(coverage.UnmetTileKinds)}");
        Console.WriteLine($"Menus never met: {List(coverage.UnmetMenus)}");
        Console.WriteLine(
            $"turns={runs.Sum(run => run.Turns)} worlds={runs.Sum(run => run.WorldsWon)} errors={findings.Count - stalls} stalls={stalls}"
        );
        return findings.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// With Some, first seed 1 and three runs, only seed 2 plays the lessons.
    /// </summary>
    private static bool PlaysLessons(Lessons lessons, int seed) =>
        lessons == Lessons.All || (lessons == Lessons.Some && seed % 2 == 0);

    private static SoakRun Play(int turns, int seed, bool playsLessons, Coverage coverage)
    {
        using var game = new GameDriver(seed) { PlaysTutorials = playsLessons }.Boot();
        var run = new SoakRun(game, seed, coverage);
        run.Play(turns);

        // Findings with the same description share one line with their count, and only the first
        // one's circumstances are shown.
        foreach (var alike in run.Findings.GroupBy(finding => finding.Description))
            Console.WriteLine($"FAILED x{alike.Count()}: {alike.Key}\n  Seed {seed}, {alike.First().Circumstances}\n");
        Console.WriteLine(
            $"Seed {seed}{(playsLessons ? " with lessons" : "")}: {run.Turns} turns, {run.WorldsWon} worlds won, {run.Restarts} restarts"
        );
        return run;
    }

    private static string List(IEnumerable<string> names) => string.Join(", ", names.DefaultIfEmpty("none"));
}
