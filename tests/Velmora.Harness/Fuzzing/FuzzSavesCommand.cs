/*
 * Builds the fuzz-saves command, which works in one of three modes. Run boots the game on damaged
 * saves through SaveFuzz, Decode only decodes them through DecodeFuzz, and Replay boots once on a
 * damaged save from disk. Run and Decode start from a given save, or play one first. During Run a
 * timer thread watches the mutant number and start time that the Booting callback publishes, and
 * ends the process with code 2 on a hang.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Vantor.Velmora.Harness;

/// <summary>Boots the game on many damaged saves and reports how each was taken.</summary>
internal static class FuzzSavesCommand
{
    /// <summary>
    /// Run and Decode both hand this to PlaySave, so changing it changes the save that a seed leads
    /// to in either mode.
    /// </summary>
    private const int TurnsBeforeQuitting = 60;

    /// <summary>A mutant this long from boot to restart is taken for one that never ends: the run names it and stops.</summary>
    private static readonly TimeSpan Hang = TimeSpan.FromSeconds(60);

    public static Command Create()
    {
        var count = new CountOption("--count", "How many damaged saves to try", 10_000);
        var first = new Option<int>("--first")
        {
            Description = "The number of the first mutant, to go on after a hang",
        };
        var seed = new Option<int>("--seed")
        {
            Description = "Seeds the play and the damage",
            DefaultValueFactory = _ => 1,
        };
        var keep = new Option<DirectoryInfo?>("--keep")
        {
            Description = "Where to write the saves that were set aside",
        };
        var stored = new Option<bool>("--stored") { Description = "Damage only the stored records" };
        var withoutChecks = new Option<bool>("--unchecked")
        {
            Description = "Leave out the checks beside the saves, as saves written before them lack them",
        };
        var from = new Option<FileInfo?>("--save")
        {
            Description =
                "Damages this save rather than one played for the run, so that a run can be repeated as the game changes",
        };
        var decode = new Option<bool>("--decode")
        {
            Description =
                "Only decodes each damaged save, within a bound of memory, rather than booting the game on it",
        };
        var replay = new Option<FileInfo?>("--replay")
        {
            Description = "Boots once on this damaged save, with played.bin beside it as the backup",
        };
        var command = new Command("fuzz-saves", "Boots the game on damaged saves and fails on any error or stall")
        {
            count,
            first,
            seed,
            keep,
            stored,
            withoutChecks,
            from,
            decode,
            replay,
        };
        // Replay wins over decode, and decode over a full run. Decoding takes just the count, seed
        // and save, so --first, --keep, --stored and --unchecked have no effect on it.
        command.SetAction(parsed =>
            parsed.GetValue(replay) is { } damaged ? Replay(damaged)
            : parsed.GetValue(decode) ? Decode(parsed.GetValue(count), parsed.GetValue(seed), parsed.GetValue(from))
            : Run(
                parsed.GetValue(count),
                parsed.GetValue(first),
                parsed.GetValue(seed),
                parsed.GetValue(keep),
                parsed.GetValue(stored),
                !parsed.GetValue(withoutChecks),
                parsed.GetValue(from)
            )
        );
        return command;
    }

    private static int Run(
        int count,
        int first,
        int seed,
        DirectoryInfo? keep,
        bool storedOnly,
        bool withChecks,
        FileInfo? from
    )
    {
        long start = Stopwatch.GetTimestamp();
        // Stays -1 until the first mutant boots, so that the time spent playing the save is not
        // taken for a hang.
        int booting = -1;
        long since = Stopwatch.GetTimestamp();
        using var watchdog = new Timer(
            _ =>
            {
                // The number is read before the time, the reverse of the order in which Booting
                // writes them: a tick that sees a new number also sees its start time, not an
                // older one.
                int mutant = Volatile.Read(ref booting);
                if (mutant < 0 || Stopwatch.GetElapsedTime(Volatile.Read(ref since)) < Hang)
                    return;
                Console.WriteLine($"HUNG: mutant {mutant} of seed {seed} ran over {Hang.TotalSeconds:0} s");
                Environment.Exit(2);
            },
            null,
            1000,
            1000
        );
        // With a given save nothing is played, and the seed then serves the damage alone.
        byte[] save = from is null ? SaveFuzz.PlaySave(seed, TurnsBeforeQuitting) : File.ReadAllBytes(from.FullName);
        if (keep is not null)
        {
            keep.Create();
            // Replay looks for this name beside the damaged save and boots with it as the backup.
            File.WriteAllBytes(Path.Combine(keep.FullName, "played.bin"), save);
        }
        var fuzz = new SaveFuzz(save)
        {
            Keep = keep,
            Region = storedOnly ? SaveFuzz.StoredRecords(save) : null,
            Checked = withChecks,
            Failed = failure => Console.WriteLine($"FAILED: {failure}\n"),
            Booting = (mutant, bytes) =>
            {
                // Overwritten for each mutant and written before its number is published, so that
                // after a hang it holds the bytes of the mutant named, ready for --replay with
                // played.bin beside it.
                if (keep is not null)
                    File.WriteAllBytes(Path.Combine(keep.FullName, "booting.bin"), bytes);
                Volatile.Write(ref since, Stopwatch.GetTimestamp());
                Volatile.Write(ref booting, mutant);
            },
        };
        fuzz.Run(count, seed, first);
        Console.WriteLine(
            $"tried={fuzz.Tried} decoded={fuzz.Decoded} loaded={fuzz.Loaded} fell_back={fuzz.FellBack} "
                + $"stalled={fuzz.Stalled} lost_silently={fuzz.LostSilently} failed={fuzz.Failures.Count} "
                + $"slowest={fuzz.Slowest.Time.TotalSeconds:0.0}s(#{fuzz.Slowest.Mutant}) seconds={Stopwatch.GetElapsedTime(start).TotalSeconds:0}"
        );
        // Only the list of failures decides the exit code; the other totals are just printed.
        return fuzz.Failures.Count == 0 ? 0 : 1;
    }

    private static int Decode(int count, int seed, FileInfo? from)
    {
        byte[] save = from is null ? SaveFuzz.PlaySave(seed, TurnsBeforeQuitting) : File.ReadAllBytes(from.FullName);
        // Not used by name, but DecodeFuzz needs a running engine, so it has to live until the
        // decoding is done.
        using var engine = new GameDriver();
        try
        {
            // DecodeFuzz.Run throws at the first mutant over its memory bound, 640,000 bytes for a
            // save of 10,000, so this line is printed only when all of them kept within it.
            Console.WriteLine($"tried={count} refused={DecodeFuzz.Run(save, count, seed)}");
            return 0;
        }
        catch (HarnessException failure)
        {
            Console.WriteLine($"FAILED: {failure.Message}");
            return 1;
        }
    }

    private static int Replay(FileInfo damaged)
    {
        // Read outside the try, so a missing backup shows as a file error and not as a failed
        // boot.
        byte[] backup = File.ReadAllBytes(Path.Combine(damaged.DirectoryName!, "played.bin"));
        try
        {
            // Declared inside the try because disposing the driver throws on errors still
            // unreported, and those must be printed as a failure too.
            using var game = new GameDriver();
            Console.WriteLine(SaveFuzz.Boot(game, File.ReadAllBytes(damaged.FullName), backup));
            return 0;
        }
        catch (HarnessException failure)
        {
            Console.WriteLine($"FAILED: {failure.Message}");
            return 1;
        }
    }
}
