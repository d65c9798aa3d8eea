using System.CommandLine;
using System.Diagnostics;

namespace Vantor.Velmora.Harness;

/// <summary>Boots the game on many damaged saves and reports how each was taken.</summary>
internal static class FuzzSavesCommand
{
    private const int TurnsBeforeQuitting = 60;

    public static Command Create()
    {
        var count = new CountOption("--count", "How many damaged saves to try", 10_000);
        var seed = new Option<int>("--seed")
        {
            Description = "Seeds the play and the damage",
            DefaultValueFactory = _ => 1,
        };
        var command = new Command("fuzz-saves", "Boots the game on damaged saves and fails on any error or stall")
        {
            count,
            seed,
        };
        command.SetAction(parsed => Run(parsed.GetValue(count), parsed.GetValue(seed)));
        return command;
    }

    private static int Run(int count, int seed)
    {
        long start = Stopwatch.GetTimestamp();
        var fuzz = new SaveFuzz(SaveFuzz.PlaySave(seed, TurnsBeforeQuitting));
        fuzz.Run(count, seed);
        foreach (var failure in fuzz.Failures)
            Console.WriteLine($"FAILED: {failure}\n");
        Console.WriteLine(
            $"tried={fuzz.Tried} decoded={fuzz.Decoded} loaded={fuzz.Loaded} fell_back={fuzz.FellBack} "
                + $"failed={fuzz.Failures.Count} seconds={Stopwatch.GetElapsedTime(start).TotalSeconds:0}"
        );
        return fuzz.Failures.Count == 0 ? 0 : 1;
    }
}
