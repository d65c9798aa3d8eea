using System.Diagnostics;

namespace Vantor.Velmora.Harness;

/// <summary>
/// Crowds of 200 agents 0.4 m across on a bench level, each on its own engine: the open crowd, sent to random points and
/// to another on each arrival, and a doorway that 200 agents cross from a grid to its mirror image, one way and both
/// ways at once. All print their
/// spacing and clearance; the crowd its step, whole and of the navigation alone.
/// </summary>
internal static class NavCrowdScenes
{
    private const int Agents = 200;
    private const float Radius = 0.4f;

    /// <summary>30 s of the open crowd on the 64 m level.</summary>
    public static void OpenCrowd(NavBenchLevel level, Action<string, double> print)
    {
        using var runtime = new Runtime(new RuntimeOptions { DataFolder = Path.GetTempPath(), Seed = 1 });
        NavMesh.Add(NavMeshBuilder.Build(NavigationBench.Settings, [level.Source], level.Source.Bounds)!);
        var random = new MersenneTwister(13);
        Vector3 RandomPoint()
        {
            while (true)
            {
                var point = new Vector3(random.NextFloat() * 60 - 30, 0, random.NextFloat() * 60 - 30);
                if (NavMesh.SamplePosition(point, 2, NavAreas.AllAreas, out NavHit hit))
                    return hit.Position;
            }
        }

        var navigation = new StepWatch();
        var agents = new NavAgent[Agents];
        var targets = new Vector3[Agents];
        for (int i = 0; i < Agents; i++)
        {
            agents[i] = Scene.Spawn($"Agent {i}").Add<NavAgent>();
            agents[i].Transform.Position = RandomPoint();
            agents[i].SetDestination(targets[i] = RandomPoint());
        }
        navigation.Close();

        var spacing = new Spacing(level);
        var (wholes, alone) = (new List<double>(), new List<double>());
        int arrivals = 0;
        for (int step = 1; step <= 1500; step++)
        {
            long start = Stopwatch.GetTimestamp();
            runtime.Step(Clock.FixedDelta);
            // The median of steps 51 to 250, as agents_step_ms_200 is taken.
            if (step > 50 && step <= 250)
            {
                wholes.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                alone.Add(navigation.LastMs);
            }
            spacing.Sample(agents);
            for (int i = 0; i < Agents; i++)
            {
                if (Vector2.Distance(agents[i].Transform.Position.XZ, targets[i].XZ) < 0.5f)
                {
                    agents[i].SetDestination(targets[i] = RandomPoint());
                    arrivals++;
                }
            }
        }
        print("crowd_step_ms", FrameCost.Median(wholes));
        print("crowd_navigation_step_ms", FrameCost.Median(alone));
        spacing.Print("crowd", print);
        print("crowd_arrivals_30s", arrivals);
    }

    /// <summary>Up to 120 s of the doorway, or until all have arrived.</summary>
    public static void Doorway(NavBenchLevel door, Action<string, double> print) =>
        ThroughDoor(door, "door", counterFlow: false, new DoorCrowd(), print);

    /// <summary>
    /// The doorway both ways at once: the grid's rows alternate, the odd ones starting east of the wall and bound for
    /// the mirrored points west of it, so that 100 meet 100 head-on in the door. Then the same crossing with fewer rows,
    /// with the starts moved a little at random, and with slower walkers among them, so that one lucky figure does not
    /// stand for all: how many of each arrive, the fewest and the median share.
    /// </summary>
    public static void CounterFlow(NavBenchLevel door, Action<string, double> print)
    {
        ThroughDoor(door, "counter", counterFlow: true, new DoorCrowd(), print);
        DoorCrowd[] variants =
        [
            new(Rows: 2),
            new(Rows: 6),
            new(Rows: 12),
            .. Enumerable.Range(1, 8).Select(seed => new DoorCrowd(Jitter: (uint)seed)),
            .. Enumerable.Range(1, 8).Select(seed => new DoorCrowd(Jitter: (uint)seed + 4, SlowestSpeed: 2.5f)),
        ];
        var shares = new List<double>();
        foreach (DoorCrowd variant in variants)
        {
            var figures = new Dictionary<string, double>();
            ThroughDoor(door, "variant", counterFlow: true, variant, (name, value) => figures[name] = value);
            int agents = variant.Rows * 10;
            BenchCommand.Note(
                $"both ways, {agents} agents, starts moved by seed {variant.Jitter}, speeds from {variant.SlowestSpeed} m/s: {figures["variant_arrived"]} arrived, all by {figures["variant_all_arrived_s"]:0.0} s, {figures["variant_agent_overlaps_per_step"]} overlaps a step"
            );
            shares.Add(figures["variant_arrived"] / agents);
        }
        print("counter_variants_fewest_arrived_share", shares.Min());
        print("counter_variants_median_arrived_share", FrameCost.Median(shares));
    }

    /// <summary>
    /// A doorway crowd: how many rows of ten of the grid, the seed that moves each start up to 0.1 m either way on
    /// each axis (none at 0), and the slowest speed among the walkers, whose speeds are spread evenly up to 3.5 m/s.
    /// </summary>
    private sealed record DoorCrowd(int Rows = 20, uint Jitter = 0, float SlowestSpeed = 3.5f);

    private static void ThroughDoor(
        NavBenchLevel door,
        string scene,
        bool counterFlow,
        DoorCrowd crowd,
        Action<string, double> print
    )
    {
        using var runtime = new Runtime(new RuntimeOptions { DataFolder = Path.GetTempPath(), Seed = 1 });
        NavMesh.Add(NavMeshBuilder.Build(NavigationBench.Settings, [door.Source], door.Source.Bounds)!);
        int count = crowd.Rows * 10;
        var agents = new NavAgent[count];
        var targets = new Vector3[count];
        var east = new bool[count];
        var random = new MersenneTwister(crowd.Jitter);
        float Moved() => crowd.Jitter == 0 ? 0 : random.NextFloat() * 0.2f - 0.1f;
        for (int i = 0; i < count; i++)
        {
            east[i] = !counterFlow || i / 10 % 2 == 0;
            float x = (east[i] ? 1 : -1) * (-18 + i % 10),
                z = -0.5f * crowd.Rows + 0.5f + i / 10;
            agents[i] = Scene.Spawn($"Agent {i}").Add<NavAgent>();
            agents[i].Transform.Position = new Vector3(x + Moved(), 0, z + Moved());
            agents[i].Speed = crowd.SlowestSpeed + (3.5f - crowd.SlowestSpeed) * (i % 7) / 6f;
            NavMesh.SamplePosition(new Vector3(-x, 0, z), 2, NavAreas.AllAreas, out NavHit target);
            agents[i].SetDestination(targets[i] = target.Position);
        }
        bool Crossed(int i) => east[i] ? agents[i].Transform.Position.X > 0.5f : agents[i].Transform.Position.X < -0.5f;

        var spacing = new Spacing(door);
        var arrived = new int[count];
        int all = -1,
            passed = -1,
            arrivals = 0;
        for (int step = 1; step <= 6000 && all < 0; step++)
        {
            runtime.Step(Clock.FixedDelta);
            spacing.Sample(agents);
            for (int i = 0; i < count; i++)
            {
                if (arrived[i] == 0 && Vector2.Distance(agents[i].Transform.Position.XZ, targets[i].XZ) < 0.5f)
                    (arrived[i], arrivals) = (step, arrivals + 1);
            }
            if (passed < 0 && Enumerable.Range(0, count).All(Crossed))
                passed = step;
            if (arrivals == count)
                all = step;
        }
        int[] times = [.. arrived.Where(step => step > 0).Order()];
        print($"{scene}_arrived", arrivals);
        print($"{scene}_all_arrived_s", all > 0 ? all * Clock.FixedDelta : -1);
        print($"{scene}_half_arrived_s", times.Length >= count / 2 ? times[count / 2 - 1] * Clock.FixedDelta : -1);
        print($"{scene}_all_passed_s", passed > 0 ? passed * Clock.FixedDelta : -1);
        // Never through the wall to the other side: still west of it, or east of it for those bound west.
        print(
            $"{scene}_{(counterFlow ? "never_crossed" : "still_west_at_end")}",
            Enumerable
                .Range(0, count)
                .Count(i => east[i] ? agents[i].Transform.Position.X < 0 : agents[i].Transform.Position.X > 0)
        );
        spacing.Print(scene, print);
    }

    /// <summary>
    /// Times the navigation's own work in each physics step: it joins the step's systems before the crowd's, which
    /// the first agent starts, and closes after it.
    /// </summary>
    private sealed class StepWatch
    {
        private long _start;
        private bool _closed;

        public StepWatch() => FrameLoop.On(FramePhase.PhysicsSimulate, () => _start = Stopwatch.GetTimestamp());

        public double LastMs { get; private set; }

        public void Close()
        {
            if (_closed)
                return;
            _closed = true;
            FrameLoop.On(FramePhase.PhysicsSimulate, () => LastMs = Stopwatch.GetElapsedTime(_start).TotalMilliseconds);
        }
    }

    /// <summary>How near agents come to each other and to the boxes, over every step.</summary>
    private sealed class Spacing(NavBenchLevel level)
    {
        private float _nearestPair = float.PositiveInfinity,
            _nearestWall = float.PositiveInfinity,
            _deepestPair;
        private long _pairOverlaps,
            _wallOverlaps,
            _onTop,
            _samples;

        public void Sample(NavAgent[] agents)
        {
            for (int i = 0; i < agents.Length; i++)
            {
                Vector3 at = agents[i].Transform.Position;
                // A box's top is walkable too, but no target is there.
                if (at.Y > 1)
                {
                    _onTop++;
                    continue;
                }
                float wall = level.Clearance(at.X, at.Z);
                _nearestWall = Math.Min(_nearestWall, wall);
                _wallOverlaps += wall < Radius - 0.05f ? 1 : 0;
                for (int j = i + 1; j < agents.Length; j++)
                {
                    float apart = Vector2.Distance(at.XZ, agents[j].Transform.Position.XZ);
                    _nearestPair = Math.Min(_nearestPair, apart);
                    _deepestPair = Math.Max(_deepestPair, 2 * Radius - apart);
                    _pairOverlaps += apart < 2 * Radius - 0.05f ? 1 : 0;
                }
            }
            _samples++;
        }

        public void Print(string scene, Action<string, double> print)
        {
            print($"{scene}_min_agent_distance", _nearestPair);
            print($"{scene}_deepest_agent_overlap", _deepestPair);
            print($"{scene}_agent_overlaps_per_step", (double)_pairOverlaps / _samples);
            print($"{scene}_min_wall_clearance", _nearestWall);
            print($"{scene}_wall_overlaps_per_step", (double)_wallOverlaps / _samples);
            print($"{scene}_on_box_tops_per_step", (double)_onTop / _samples);
        }
    }
}
