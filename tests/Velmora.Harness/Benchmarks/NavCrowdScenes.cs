using System.Diagnostics;
using System.Globalization;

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
        ThroughDoor(door, "door", new DoorCrowd("one-way", BothWays: false), print);

    /// <summary>
    /// The doorway both ways at once: the grid's rows alternate, the odd ones starting east of the wall and bound for
    /// the mirrored points west of it, so that 100 meet 100 head-on in the door. Then the <see cref="Variants"/>, so
    /// that one lucky figure does not stand for all, each in a process of its own and several at once (their figures
    /// do not depend on the time they take): how many of each arrive, the fewest and the median share.
    /// </summary>
    public static void CounterFlow(NavBenchLevel door, string? compare, Action<string, double> print)
    {
        ThroughDoor(door, "counter", new DoorCrowd("default"), print);
        var figures = new Dictionary<string, double>[Variants.Length];
        Parallel.For(
            0,
            Variants.Length,
            new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) },
            i => figures[i] = RunVariant(Variants[i].Name, compare)
        );
        var shares = new List<double>();
        for (int i = 0; i < Variants.Length; i++)
        {
            DoorCrowd variant = Variants[i];
            Dictionary<string, double> of = figures[i];
            BenchCommand.Note(
                $"{variant.Name}: {variant}: {of["variant_arrived"]} of {variant.Rows * 10} arrived, all by {of["variant_all_arrived_s"]:0.0} s, {of["variant_agent_overlaps_per_step"]} overlaps a step"
            );
            print($"counter_{variant.Name}_arrived", of["variant_arrived"]);
            if (Beside(compare, variant) is { } theirs)
                print($"beside_counter_{variant.Name}_arrived", theirs);
            shares.Add(of["variant_arrived"] / (variant.Rows * 10));
        }
        print("counter_variants_fewest_arrived_share", shares.Min());
        print("counter_variants_median_arrived_share", FrameCost.Median(shares));
    }

    /// <summary>
    /// How many of a variant another program's crowd brought to their ends, from the "counter_arrived=" or
    /// "door_arrived=" line of <paramref name="compare"/>'s counter-NAME.txt; and when its door differs from the bench's,
    /// that door is written there as door-NAME.txt, so that the program can cross the very same triangles.
    /// </summary>
    private static double? Beside(string? compare, DoorCrowd variant)
    {
        if (compare is null)
            return null;
        if (variant.HasOwnDoor())
            variant.Door().Write(Path.Combine(compare, $"door-{variant.Name}.txt"));
        string file = Path.Combine(compare, $"counter-{variant.Name}.txt");
        if (!File.Exists(file))
            return null;
        foreach (string line in File.ReadLines(file))
        {
            if (line.Split('=') is [("counter_arrived" or "door_arrived"), string value])
                return double.Parse(value, CultureInfo.InvariantCulture);
        }
        return null;
    }

    /// <summary>The section that runs one variant in a process of its own.</summary>
    public const string SceneSection = "doorway-variant";

    /// <summary>One of the <see cref="Variants"/>, by name, on the bench's door when it is 2 m wide in a 20 m room.</summary>
    public static void Variant(string name, NavBenchLevel door, Action<string, double> print)
    {
        DoorCrowd crowd =
            (name.StartsWith("own:", StringComparison.Ordinal) ? Own(name) : null)
            ?? Variants.FirstOrDefault(each => each.Name == name)
            ?? throw new HarnessException(
                $"No doorway variant is named {name}; there are {string.Join(", ", Variants.Select(each => each.Name))}"
            );
        if (crowd.HasOwnDoor())
            door = crowd.Door();
        if (crowd.DoorFile is not null)
            door = NavBenchLevel.Read(crowd.DoorFile);
        ThroughDoor(door, "variant", crowd, print);
    }

    /// <summary>
    /// A crossing of a door level read from a file, written "own:file=PATH,rows=R,jitter=S,slow=V" with any of
    /// "oneway=1", "asym=N" (one row in N bound west), "radius=R" or "mixed=1" (radii 0.25 to 0.4 m) after it, so that a
    /// door of any shape can be crossed the way the bench's are and set beside another program's crossing of the file.
    /// </summary>
    private static DoorCrowd Own(string spec)
    {
        var settings = new Dictionary<string, string>();
        foreach (string part in spec["own:".Length..].Split(','))
        {
            if (part.Split('=') is not [string key, string value])
                throw new HarnessException($"The door scene {spec} has \"{part}\" where a key=value belongs");
            settings[key] = value;
        }
        string[] known = ["file", "rows", "jitter", "slow", "oneway", "asym", "radius", "mixed", "cross"];
        if (settings.Keys.FirstOrDefault(key => !known.Contains(key)) is { } unknown)
            throw new HarnessException(
                $"The door scene {spec} has no setting {unknown}; there are {string.Join(", ", known)}"
            );
        float Number(string key, float otherwise) =>
            !settings.TryGetValue(key, out string? text) ? otherwise
            : float.TryParse(text, CultureInfo.InvariantCulture, out float value) ? value
            : throw new HarnessException($"The door scene {spec} has {key}={text}, which is no number");
        return new DoorCrowd(
            spec,
            Rows: (int)Number("rows", 20),
            Jitter: (uint)Number("jitter", 0),
            SlowestSpeed: Number("slow", 3.5f),
            BothWays: Number("oneway", 0) == 0,
            DoorFile: settings.TryGetValue("file", out string? file)
                ? file
                : throw new HarnessException($"The door scene {spec} names no file="),
            Radius: Number("radius", Radius),
            MixedRadii: Number("mixed", 0) != 0,
            EveryWest: (int)Number("asym", 0),
            Cross: Number("cross", 0)
        );
    }

    /// <summary>
    /// The crossing with fewer rows, with the starts moved a little at random, with slower walkers among them, through
    /// narrower doors (from 1.2 to 1.6 m each takes one walker at a time, once the mesh keeps a radius clear of each
    /// jamb), slow walkers through one of them, a 1.4 m door through walls up to 4 m thick and wider doors through a
    /// 3 m one, two walls in a row with their doors in line or apart, in a deeper room with more rows, and one way
    /// through narrow doors.
    /// </summary>
    public static readonly DoorCrowd[] Variants =
    [
        new("rows2", Rows: 2),
        new("rows6", Rows: 6),
        new("rows12", Rows: 12),
        .. Enumerable.Range(1, 8).Select(seed => new DoorCrowd($"moved{seed}", Jitter: (uint)seed)),
        .. Enumerable.Range(5, 8).Select(seed => new DoorCrowd($"slow{seed}", Jitter: (uint)seed, SlowestSpeed: 2.5f)),
        new("door1.6", DoorWidth: 1.6f),
        new("door1.2", DoorWidth: 1.2f),
        new("door1.3", DoorWidth: 1.3f),
        new("door1.4", DoorWidth: 1.4f),
        new("door1.5", DoorWidth: 1.5f),
        new("door1.4-slow7", DoorWidth: 1.4f, Jitter: 7, SlowestSpeed: 2.5f),
        .. new[] { 1f, 1.5f, 2, 3, 4 }.Select(thick => new DoorCrowd(
            $"thick{thick}-door1.4",
            DoorWidth: 1.4f,
            WallThickness: thick
        )),
        .. new[] { 1.6f, 1.8f, 2 }.Select(width => new DoorCrowd(
            $"thick3-door{width}",
            DoorWidth: width,
            WallThickness: 3
        )),
        new("two-door1.4-apart2", DoorWidth: 1.4f, WallsApart: 2),
        new("two-door1.4-apart6", DoorWidth: 1.4f, WallsApart: 6),
        new("two-door1.4-apart6-offset6", DoorWidth: 1.4f, WallsApart: 6, DoorsOffset: 6),
        new("deep", Depth: 30),
        new("deep-rows28", Rows: 28, Depth: 30),
        new("oneway-door1.2", DoorWidth: 1.2f, BothWays: false),
        new("oneway-door1.4", DoorWidth: 1.4f, BothWays: false),
    ];

    /// <summary>
    /// A doorway crowd: how many rows of ten of the grid, the seed that moves each start up to 0.1 m either way on
    /// each axis (none at 0), and the slowest speed among the walkers, whose speeds are spread evenly up to 3.5 m/s;
    /// the door's width, the room's depth and the wall's thickness; whether the odd rows start on the other side; and
    /// for two walls, how far apart they stand and how far their doors are moved apart along them.
    /// </summary>
    public sealed record DoorCrowd(
        string Name,
        int Rows = 20,
        uint Jitter = 0,
        float SlowestSpeed = 3.5f,
        float DoorWidth = 2,
        int Depth = 20,
        float WallThickness = 0.5f,
        bool BothWays = true,
        float WallsApart = 0,
        float DoorsOffset = 0,
        string? DoorFile = null,
        float Radius = NavCrowdScenes.Radius,
        bool MixedRadii = false,
        int EveryWest = 0,
        float Cross = 0
    )
    {
        /// <summary>Whether its door differs from the bench's, which is then built for it alone.</summary>
        public bool HasOwnDoor() => DoorWidth != 2 || Depth != 20 || WallThickness != 0.5f || WallsApart != 0;

        public NavBenchLevel Door() => NavBenchLevel.Door(DoorWidth, Depth, WallThickness, WallsApart, DoorsOffset);
    }

    /// <summary>The figures of a variant, or of an "own:" crossing, run by the section in a process of its own.</summary>
    public static Dictionary<string, double> RunVariant(string scene, string? compare = null)
    {
        string executable = Path.Combine(
            AppContext.BaseDirectory,
            typeof(NavCrowdScenes).Assembly.GetName().Name + (OperatingSystem.IsWindows() ? ".exe" : "")
        );
        return Figures(
            executable,
            [
                "bench",
                "--only",
                SceneSection,
                "--scene",
                scene,
                .. compare is null ? [] : new[] { "--compare", compare },
            ]
        );
    }

    private static Dictionary<string, double> Figures(string program, string[] arguments)
    {
        var info = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var process = Process.Start(info) ?? throw new HarnessException($"{program} did not start");
        // Both pipes drain at once, or a full one would stall the program.
        var errors = new System.Text.StringBuilder();
        process.ErrorDataReceived += (_, line) => errors.AppendLine(line.Data);
        process.BeginErrorReadLine();
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new HarnessException($"{string.Join(' ', arguments)} failed:\n{output}{errors}");
        return output
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split('='))
            .Where(parts => parts.Length == 2)
            .ToDictionary(parts => parts[0], parts => double.Parse(parts[1], CultureInfo.InvariantCulture));
    }

    private static void ThroughDoor(NavBenchLevel door, string scene, DoorCrowd crowd, Action<string, double> print)
    {
        using var runtime = new Runtime(new RuntimeOptions { DataFolder = Path.GetTempPath(), Seed = 1 });
        NavMesh.Add(NavMeshBuilder.Build(NavigationBench.Settings, [door.Source], door.Source.Bounds)!);
        int count = crowd.Rows * 10;
        var agents = new NavAgent[count];
        var targets = new Vector3[count];
        var east = new bool[count];
        // The way each walks: east, west, or with cross, the eastbound grid turned by that many degrees about the
        // middle, so that the second crowd crosses the first at that angle.
        var ways = new Vector2[count];
        var random = new MersenneTwister(crowd.Jitter);
        float Moved() => crowd.Jitter == 0 ? 0 : random.NextFloat() * 0.2f - 0.1f;
        var turn = Matrix3x2.CreateRotation(crowd.Cross * MathX.Deg2Rad);
        for (int i = 0; i < count; i++)
        {
            east[i] = crowd.EveryWest > 0 ? i / 10 % crowd.EveryWest != 0 : !crowd.BothWays || i / 10 % 2 == 0;
            bool turned = crowd.Cross != 0 && !east[i];
            float x = (east[i] || turned ? 1 : -1) * (-18 + i % 10),
                z = -0.5f * crowd.Rows + 0.5f + i / 10;
            Vector2 start = new(x + Moved(), z + Moved()),
                end = new(-x, z);
            ways[i] = east[i] ? Vector2.UnitX : -Vector2.UnitX;
            if (turned)
                (start, end, ways[i]) = (
                    Vector2.Transform(start, turn),
                    Vector2.Transform(end, turn),
                    Vector2.TransformNormal(Vector2.UnitX, turn)
                );
            agents[i] = Scene.Spawn($"Agent {i}").Add<NavAgent>();
            agents[i].Transform.Position = new Vector3(start.X, 0, start.Y);
            agents[i].Radius = crowd.MixedRadii ? 0.25f + 0.05f * (i % 4) : crowd.Radius;
            agents[i].Speed = crowd.SlowestSpeed + (3.5f - crowd.SlowestSpeed) * (i % 7) / 6f;
            NavMesh.SamplePosition(new Vector3(end.X, 0, end.Y), 2, NavAreas.AllAreas, out NavHit target);
            agents[i].SetDestination(targets[i] = target.Position);
        }
        // How far past the middle it stands along its way.
        float Past(int i) => Vector2.Dot(agents[i].Transform.Position.XZ, ways[i]);
        bool Crossed(int i) => Past(i) > 0.5f;

        var spacing = new Spacing(door, crowd.Radius);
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
        print($"{scene}_arrived_eastbound", Enumerable.Range(0, count).Count(i => east[i] && arrived[i] > 0));
        print($"{scene}_arrived_westbound", Enumerable.Range(0, count).Count(i => !east[i] && arrived[i] > 0));
        print($"{scene}_eastbound", Enumerable.Range(0, count).Count(i => east[i]));
        print($"{scene}_all_arrived_s", all > 0 ? all * Clock.FixedDelta : -1);
        print($"{scene}_half_arrived_s", times.Length >= count / 2 ? times[count / 2 - 1] * Clock.FixedDelta : -1);
        print($"{scene}_all_passed_s", passed > 0 ? passed * Clock.FixedDelta : -1);
        // Never through the wall to the other side: still west of it, or east of it for those bound west.
        print(
            $"{scene}_{(crowd.BothWays ? "never_crossed" : "still_west_at_end")}",
            Enumerable.Range(0, count).Count(i => Past(i) < 0)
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
    private sealed class Spacing(NavBenchLevel level, float radius = Radius)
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
                _wallOverlaps += wall < radius - 0.05f ? 1 : 0;
                for (int j = i + 1; j < agents.Length; j++)
                {
                    float apart = Vector2.Distance(at.XZ, agents[j].Transform.Position.XZ);
                    _nearestPair = Math.Min(_nearestPair, apart);
                    _deepestPair = Math.Max(_deepestPair, 2 * radius - apart);
                    _pairOverlaps += apart < 2 * radius - 0.05f ? 1 : 0;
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
