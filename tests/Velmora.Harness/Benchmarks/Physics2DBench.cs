using System.Diagnostics;

namespace Vantor.Velmora.Harness;

/// <summary>
/// Times the 2D physics on a heap that keeps growing: balls of 0.12 m dropped ten a frame from 15 m into a box 10 m
/// wide until there are 4,000, then three seconds to settle at 60 frames a second, and the mean of 30 more steps. Swept whole, such a heap
/// took 150 ms a step and stalled the game for good as it grew; the solver sweeps only what could pass past 4,096
/// contacts, and the step should stay under 100 ms in a release build.
/// </summary>
internal static class Physics2DBench
{
    private const float Frame = 1f / 60;

    public static void Measure(Action<string, double> print)
    {
        using var engine = new Runtime(new RuntimeOptions { DataFolder = Path.GetTempPath(), Seed = 1 });
        Place("Floor", 0, 0).Add<RectCollider>(floor => floor.Size = new Vector2(10, 0.1f));
        foreach (float x in (float[])[-5, 5])
            Place("Side", x, 10).Add<RectCollider>(side => side.Size = new Vector2(0.1f, 20));
        var balls = new List<Body2D>();
        for (int frame = 0; balls.Count < 4000; frame++)
        {
            for (int i = 0; i < 10; i++)
            {
                var ball = Place("Ball", -4.5f + 0.9f * i + 0.05f * (frame % 3), 15).Add<CircleCollider>();
                ball.Radius = 0.12f;
                balls.Add(ball.SceneObject.Add<Body2D>());
            }
            engine.Step(Frame);
        }
        for (int i = 0; i < 180; i++)
            engine.Step(Frame);

        var watch = Stopwatch.StartNew();
        for (int i = 0; i < 30; i++)
            engine.Step(Frame);
        print("physics2d_heap_step_ms_4000", watch.Elapsed.TotalMilliseconds / 30);
        BenchCommand.Note($"heap of {balls.Count} balls: {balls.Count(ball => ball.Position.Y < 0)} below the floor");
    }

    private static SceneObject Place(string name, float x, float y)
    {
        SceneObject placed = Scene.Spawn(name);
        placed.Transform.LocalPosition = new Vector3(x, y, 0);
        return placed;
    }
}
