using System.Diagnostics;
using Vantor.Kits.Demos.War;
using Vantor.NavigationMesh;
using Vantor.War;

namespace Vantor.Velmora.Harness;

/// <summary>
/// Times a crowd of war units, each with its animator AI, its senses and its navigation agent: two armies of 25 or 150
/// soldiers in ranks of ten, 8 m apart on an open field, every fifth an archer, that close in and fight. The figure is
/// the median of steps 51 to 250 of one physics step a frame, from the step after the mesh is in. The mob kit's crowd
/// is <see cref="CrowdBench"/>.
/// </summary>
internal static class WarCrowdBench
{
    public static void Measure(Action<string, double> print)
    {
        foreach (var count in (int[])[50, 300])
            print($"war_crowd_step_ms_{count}", MedianStepMs(count));
    }

    private static double MedianStepMs(int count)
    {
        using var runtime = new Runtime(new RuntimeOptions { DataFolder = Path.GetTempPath(), Seed = 1 });
        // Watched as the demo's window watches its battle, as a played level is: the mob kit's crowd has its camera too.
        LevelStage.EnsureCamera(WarDemo.ViewFrom, WarDemo.ViewAt, WarDemo.ViewFieldOfView);
        var player = WarDemo.Crowd(count).Level.PlayLevel();
        for (var wait = 0; wait < 500 && !(NavMeshComponent.TryGet(player, out var mesh) && mesh.Initialized); wait++)
            runtime.Step(Clock.FixedDelta);

        var soldiers = player.SceneObject.FindAllInChildren<Character>();
        var steps = new List<double>();
        for (var step = 1; step <= 250; step++)
        {
            var watch = Stopwatch.StartNew();
            runtime.Step(Clock.FixedDelta);
            if (step > 50)
                steps.Add(watch.Elapsed.TotalMilliseconds);
        }
        steps.Sort();
        var fallen = soldiers.Count(soldier => !soldier.IsAlive || !soldier.IsAlive());
        BenchCommand.Note($"{soldiers.Count} soldiers, {fallen} fallen after 5 s");
        return steps[steps.Count / 2];
    }
}
