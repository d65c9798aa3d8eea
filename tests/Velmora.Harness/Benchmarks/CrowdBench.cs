using System.Diagnostics;
using Vantor.Kits.Demos.Mobs;

namespace Vantor.Velmora.Harness;

/// <summary>
/// Times a crowd of the mob kit: slimes with their minds, senses and agents wandering a meadow, a fifth as many knights
/// with theirs chasing and cutting them down, over the meadow's navigation mesh. The figure is the median of steps 51
/// to 250, each a frame of one physics step.
/// </summary>
internal static class CrowdBench
{
    public static void Measure(Action<string, double> print)
    {
        foreach (var units in new[] { 50, 300 })
            print($"crowd_step_ms_{units}", StepMs(units));
    }

    private static double StepMs(int units)
    {
        using var runtime = new Runtime(new RuntimeOptions { DataFolder = Path.GetTempPath(), Seed = 1 });
        var demo = MobsDemo.Crowd(units);
        MobsDemo.AddCrowdCamera(units);
        var player = demo.Level.PlayLevel();
        for (var frame = 0; frame < 5; frame++)
            runtime.Step(Clock.FixedDelta);
        var knights = MobsDemo.AddKnights(player, units);
        var spawner = MobsDemo.SpawnerOf(player, demo);

        var steps = new List<double>();
        for (var step = 1; step <= 250; step++)
        {
            var watch = Stopwatch.StartNew();
            runtime.Step(Clock.FixedDelta);
            if (step > 50)
                steps.Add(watch.Elapsed.TotalMilliseconds);
        }
        steps.Sort();
        BenchCommand.Note(
            $"{units}: {spawner.CurrentCharacters.Count} slimes and {knights.Count(knight => knight.IsAlive)} knights at the end"
        );
        return steps[steps.Count / 2];
    }
}
