/*
 * Builds the fuzz-levels command, which runs LevelFuzz and turns its callbacks and totals into
 * console lines and an exit code. Run plays the mutants on the calling thread, while a timer
 * thread watches two captured variables, the current mutant and its start time, which the Playing
 * callback refreshes. The exit code is 0 without failures, 1 with any and 2 after a hang.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Vantor.Velmora.Harness;

/// <summary>Plays the kits' demo levels on damaged component data and reports how each was taken.</summary>
internal static class FuzzLevelsCommand
{
    /// <summary>A frame this long is taken for one that never ends: the run names its mutant and stops.</summary>
    private static readonly TimeSpan Hang = TimeSpan.FromSeconds(30);

    public static Command Create()
    {
        var count = new CountOption("--count", "How many damaged levels to play", 20_000);
        // A mutant's number fixes its demo and, with the seed, its random numbers: 500 plays demo
        // 500 % 11 = 5, "idle", whether the run starts at 0 or at 500.
        var first = new Option<int>("--first")
        {
            Description = "The number of the first mutant, to go on after a hang",
        };
        var seed = new Option<int>("--seed") { Description = "Seeds the damage", DefaultValueFactory = _ => 1 };
        var refusals = new Option<bool>("--refusals") { Description = "Prints each refusal as the level put it" };
        var changes = new Option<bool>("--changes")
        {
            Description = "Prints the decoded fields that each mutant's damage changed",
        };
        var command = new Command(
            "fuzz-levels",
            "Plays the kits' demo levels on damaged component data and fails on any exception, slow frame or memory past 1 GB"
        )
        {
            count,
            first,
            seed,
            refusals,
            changes,
        };
        command.SetAction(parsed =>
            Run(
                parsed.GetValue(first),
                parsed.GetValue(count),
                parsed.GetValue(seed),
                parsed.GetValue(refusals),
                parsed.GetValue(changes)
            )
        );
        return command;
    }

    private static int Run(int first, int count, int seed, bool refusals, bool changes)
    {
        long start = Stopwatch.GetTimestamp();
        string playing = "";
        // Set anew only as a mutant is about to play, so the limit covers all its frames together
        // and the setup of the next mutant.
        long since = Stopwatch.GetTimestamp();
        using var watchdog = new Timer(
            _ =>
            {
                if (Stopwatch.GetElapsedTime(Volatile.Read(ref since)) < Hang)
                    return;
                Console.WriteLine($"HUNG: {Volatile.Read(ref playing)} ran over {Hang.TotalSeconds:0} s");
                // A stuck frame holds the main thread, so the process has to be ended from the
                // timer's.
                Environment.Exit(2);
            },
            null,
            1000,
            1000
        );
        // Leaving Changing null also spares LevelFuzz from decoding each component before and
        // after the damage.
        var fuzz = new LevelFuzz
        {
            Failed = failure => Console.WriteLine($"FAILED: {failure}\n"),
            Refusing = refusals ? refusal => Console.WriteLine($"REFUSED: {refusal}") : null,
            Changing = changes ? change => Console.WriteLine($"CHANGED: {change}") : null,
            Naming = named => Console.WriteLine($"NAMED: {named}\n"),
            Playing = mutant =>
            {
                // The name goes before the time, so a tick that reads the new time cannot pair it
                // with the previous name.
                Volatile.Write(ref playing, mutant);
                Volatile.Write(ref since, Stopwatch.GetTimestamp());
            },
        };
        fuzz.Run(first, count, seed);
        string faults = string.Join(
            ' ',
            fuzz.Faults.OrderByDescending(pair => pair.Value).Select(pair => $"{pair.Key}={pair.Value}")
        );
        // Refused and played can add up to less than tried, as a level that throws another
        // exception while loading counts in neither. Failed can exceed tried, as each slow frame
        // is a failure of its own.
        Console.WriteLine(
            $"tried={fuzz.Tried} refused={fuzz.Refused} played={fuzz.Played} named={fuzz.Named} "
                + $"failed={fuzz.Failures.Count} "
                + $"slowest_frame_ms={fuzz.SlowestFrame.TotalMilliseconds:0} most_mb={fuzz.MostMemory >> 20} "
                + $"seconds={Stopwatch.GetElapsedTime(start).TotalSeconds:0}\nslowest: {fuzz.Slowest}\n{faults}"
        );
        return fuzz.Failures.Count == 0 ? 0 : 1;
    }
}
