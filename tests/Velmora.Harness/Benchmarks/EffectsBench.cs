using System.Diagnostics;
using Vantor.Effects;
using static Vantor.Effects.LiquidSimulationComponent;

namespace Vantor.Velmora.Harness;

/// <summary>
/// Times the effects kit in an engine of its own with no window:
/// <list type="bullet">
/// <item>the liquid: 4,096 particles of radius 0.05 at a rest density of 400 a square unit (about 13 neighbours each),
/// in a walled square of 5.12 with a 128 x 128 colour map; the median of frames 51 to 250 of the whole pipeline, sort
/// and drawing included, on the engine's compute program, which runs on the processor's cores;</item>
/// <item>bands: 100 linear bands of 10 masses, 4 units wide; the median physics step of all of them over 200 steps.</item>
/// </list>
/// </summary>
internal static class EffectsBench
{
    public static void Measure(Action<string, double> print)
    {
        print("liquid_step_ms_4096", LiquidStep(4096));
        print("bands_step_ms_100", BandsStep(100));
    }

    private static Runtime Engine() => new(new RuntimeOptions { DataFolder = Path.GetTempPath(), Seed = 1 });

    private static double LiquidStep(int count)
    {
        using var engine = Engine();
        const float half = 2.5f;
        var data = new Data
        {
            maxParticleCount = count,
            initialParticleCount = count,
            particleRadius = 0.05f,
            fluidReferenceDensity = 400,
            walls = [new Polygon { points = [new(-half, -half), new(-half, half), new(half, half), new(half, -half)] }],
        };
        var control = new ShaderControl { shader = LiquidKernels.Create() };
        control.Initialize(data, Quaternion.Identity);
        var times = new List<double>();
        for (var frame = 0; frame < 250; frame++)
        {
            var watch = Stopwatch.StartNew();
            control.Update(data, GetMinCapacityForCount(count));
            if (frame >= 50)
                times.Add(watch.Elapsed.TotalMilliseconds);
        }
        return Median(times);
    }

    private static double BandsStep(int count)
    {
        using var engine = Engine();
        Physics3D.Gravity = new Vector3(0, -9.81f, 0);
        var settings = new ElasticBand.Settings
        {
            numberOfSpring = 10,
            width = 4,
            springConstant = 60,
            drag = 300,
            gravityScale = 0.2f,
        };
        var bands = Enumerable
            .Range(0, count)
            .Select(i => new LinearElasticBandData(new Vector3(i, 0, 0), settings))
            .ToArray();
        var times = new List<double>();
        for (var step = 0; step < 250; step++)
        {
            var watch = Stopwatch.StartNew();
            foreach (var band in bands)
            {
                band.EndPoint = new Vector2(step * 0.01f, 1);
                band.Update(0.02f);
            }
            if (step >= 50)
                times.Add(watch.Elapsed.TotalMilliseconds);
        }
        return Median(times);
    }

    private static double Median(List<double> times)
    {
        times.Sort();
        return times[times.Count / 2];
    }
}
