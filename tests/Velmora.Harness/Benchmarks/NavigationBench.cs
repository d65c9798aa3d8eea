using System.Diagnostics;

namespace Vantor.Velmora.Harness;

/// <summary>
/// Times the navigation mesh on a fixed level: a 64 x 64 m floor of 1 m cells (8,192 triangles) and 200 boxes, each
/// 1-3 m wide and deep and 2 m tall, placed at random (seed 7) but not within 2 m of the centre. The agent is 0.4 m
/// across, 2 m tall, climbs 0.4 m and walks slopes up to 45 degrees; voxels are 0.2 m across and 0.1 m high.
/// </summary>
internal static class NavigationBench
{
    private const int PathQueries = 20_000;

    public static NavBuildSettings Settings { get; } =
        new()
        {
            AgentRadius = 0.4f,
            AgentHeight = 2,
            AgentClimb = 0.4f,
            MaxSlope = 45,
            VoxelSize = 0.2f,
            VoxelHeight = 0.1f,
        };

    /// <summary>The level's triangles; the boxes come from a Mersenne twister seeded with 7, four draws a box.</summary>
    public static NavBuildSource Level()
    {
        var vertices = new List<Vector3>();
        var indices = new List<int>();
        int Vertex(float x, float y, float z)
        {
            vertices.Add(new Vector3(x, y, z));
            return vertices.Count - 1;
        }
        void Quad(int a, int b, int c, int d) => indices.AddRange([a, b, c, a, c, d]);

        for (int x = -32; x < 32; x++)
        {
            for (int z = -32; z < 32; z++)
                Quad(Vertex(x, 0, z), Vertex(x, 0, z + 1), Vertex(x + 1, 0, z + 1), Vertex(x + 1, 0, z));
        }
        var random = new MersenneTwister(7);
        for (int placed = 0; placed < 200; )
        {
            float width = 1 + 2 * random.NextFloat(),
                depth = 1 + 2 * random.NextFloat();
            float x = random.NextFloat() * 60 - 30,
                z = random.NextFloat() * 60 - 30;
            if (MathF.Abs(x) < 2 + width && MathF.Abs(z) < 2 + depth)
                continue;
            var corner = new int[8];
            for (int i = 0; i < 8; i++)
                corner[i] = Vertex((i & 1) != 0 ? x + width : x, (i & 4) != 0 ? 2 : 0, (i & 2) != 0 ? z + depth : z);
            Quad(corner[4], corner[6], corner[7], corner[5]);
            Quad(corner[0], corner[4], corner[5], corner[1]);
            Quad(corner[1], corner[5], corner[7], corner[3]);
            Quad(corner[3], corner[7], corner[6], corner[2]);
            Quad(corner[2], corner[6], corner[4], corner[0]);
            placed++;
        }
        return new NavBuildSource([.. vertices], [.. indices]);
    }

    /// <summary>
    /// Prints today's figures on the generated level, then those of the same level, pairs and scenes as another
    /// planner's program reads them: from <paramref name="compare"/>'s level.txt, pairs.txt and door.txt when it has
    /// them, else generated from the same description. Path lengths are set beside each paths-NAME.txt there (a line
    /// a pair: "complete|partial|failed length corners clearance") and paths-optimal.txt (a length a line).
    /// </summary>
    public static void Measure(Action<string, double> print, string? compare = null)
    {
        using (var runtime = new Runtime(new RuntimeOptions { DataFolder = Path.GetTempPath(), Seed = 1 }))
        {
            NavBuildSource level = Level();
            NavBuildSource[] sources = [level];

            // The first build pays for the code's compilation; the figure is the best of the rest.
            var cold = Stopwatch.StartNew();
            NavMeshData mesh = NavMeshBuilder.Build(Settings, sources, level.Bounds)!;
            print("navmesh_build_cold_ms", cold.Elapsed.TotalMilliseconds);
            var warm = new List<double>();
            for (int run = 0; run < 5; run++)
            {
                var watch = Stopwatch.StartNew();
                mesh = NavMeshBuilder.Build(Settings, sources, level.Bounds)!;
                warm.Add(watch.Elapsed.TotalMilliseconds);
            }
            print("navmesh_build_ms", warm.Min());
            print("navmesh_build_median_ms", FrameCost.Median(warm));
            print("navmesh_polygons", mesh.PolygonCount);
            BenchCommand.Note($"{mesh.PolygonCount} polygons in {mesh.RegionCount} regions");

            NavMesh.Add(mesh);
            print("path_queries_per_s", PathsPerSecond());
            print("agents_step_ms_200", AgentStepMs(runtime));
        }

        NavBenchLevel bench = Paths(print, compare);
        NavCrowdScenes.OpenCrowd(bench, print);
        Doorways(print, compare);
    }

    /// <summary>
    /// The bench level's pairs and the maze's, set beside <paramref name="compare"/>'s paths where it has them; gives
    /// the bench level as read or generated.
    /// </summary>
    public static NavBenchLevel Paths(Action<string, double> print, string? compare = null)
    {
        string? File(string name) =>
            compare is not null && System.IO.File.Exists(Path.Combine(compare, name))
                ? Path.Combine(compare, name)
                : null;
        NavBenchLevel bench = File("level.txt") is { } levelFile
            ? NavBenchLevel.Read(levelFile)
            : NavBenchLevel.Generate(64, 200);
        (Vector3 From, Vector3 To)[] pairs = File("pairs.txt") is { } pairsFile
            ? NavBenchLevel.ReadPairs(pairsFile)
            : bench.Pairs();
        BenchCommand.Note(
            $"the level and pairs {(File("level.txt") is null ? "generated" : $"read from {compare}")}: {bench.BoxCount} boxes, {pairs.Length} pairs"
        );
        NavPathComparison.Measure(bench, pairs, compare, print);
        Maze(compare is null ? null : Path.Combine(compare, "maze"), print);
        return bench;
    }

    /// <summary>The doorway crossed one way and both ways, on the door of <paramref name="compare"/>'s door.txt when it has one.</summary>
    public static void Doorways(Action<string, double> print, string? compare = null)
    {
        string? doorFile = compare is null ? null : Path.Combine(compare, "door.txt");
        NavBenchLevel door =
            doorFile is not null && System.IO.File.Exists(doorFile)
                ? NavBenchLevel.Read(doorFile)
                : NavBenchLevel.Door();
        NavCrowdScenes.Doorway(door, print);
        NavCrowdScenes.CounterFlow(door, compare, print);
    }

    /// <summary>One of the doorway's variants, named by <paramref name="scene"/>, as its own process runs it.</summary>
    public static void DoorwayVariant(Action<string, double> print, string? scene, string? compare = null)
    {
        string? doorFile = compare is null ? null : Path.Combine(compare, "door.txt");
        NavBenchLevel door =
            doorFile is not null && System.IO.File.Exists(doorFile)
                ? NavBenchLevel.Read(doorFile)
                : NavBenchLevel.Door();
        NavCrowdScenes.Variant(
            scene ?? throw new HarnessException("A doorway variant needs --scene NAME"),
            door,
            print
        );
    }

    /// <summary>
    /// The maze's pairs, figures prefixed "maze_", from <paramref name="folder"/>'s level.txt and pairs.txt. A folder
    /// without them is given them, generated, so that another planner and the shortest paths can be run on the same
    /// triangles and points before the next run sets those results beside these.
    /// </summary>
    private static void Maze(string? folder, Action<string, double> print)
    {
        string? levelFile = folder is null ? null : Path.Combine(folder, "level.txt"),
            pairsFile = folder is null ? null : Path.Combine(folder, "pairs.txt");
        NavBenchLevel maze;
        (Vector3 From, Vector3 To)[] pairs;
        if (levelFile is not null && System.IO.File.Exists(levelFile) && System.IO.File.Exists(pairsFile))
            (maze, pairs) = (NavBenchLevel.Read(levelFile), NavBenchLevel.ReadPairs(pairsFile!));
        else
        {
            maze = NavBenchLevel.Maze();
            pairs = maze.Pairs();
            if (folder is not null)
            {
                Directory.CreateDirectory(folder);
                maze.Write(levelFile!);
                NavBenchLevel.WritePairs(pairsFile!, pairs);
                BenchCommand.Note($"the maze and its pairs written to {folder}");
            }
        }
        BenchCommand.Note($"the maze: {maze.BoxCount} walls, {pairs.Length} pairs");
        NavPathComparison.Measure(maze, pairs, folder, (name, value) => print($"maze_{name}", value));
    }

    /// <summary>The median physics step of 200 agents, each sent to a random point and to another on arrival.</summary>
    private static double AgentStepMs(Runtime runtime)
    {
        var random = new Random(13);
        Vector3 RandomPoint()
        {
            var point = new Vector3(random.NextSingle() * 60 - 30, 0, random.NextSingle() * 60 - 30);
            return NavMesh.SamplePosition(point, 2, NavAreas.AllAreas, out NavHit hit) ? hit.Position : point;
        }
        var agents = new List<NavAgent>();
        for (int i = 0; i < 200; i++)
        {
            var agent = Scene.Spawn($"Agent {i}").Add<NavAgent>();
            agent.Transform.Position = RandomPoint();
            agent.SetDestination(RandomPoint());
            agents.Add(agent);
        }

        var steps = new List<double>();
        int arrivals = 0;
        for (int step = 1; step <= 250; step++)
        {
            var watch = Stopwatch.StartNew();
            runtime.Step(Clock.FixedDelta);
            if (step > 50)
                steps.Add(watch.Elapsed.TotalMilliseconds);
            foreach (NavAgent agent in agents)
            {
                if (!agent.PathPending && agent.RemainingDistance < 0.5f)
                {
                    agent.SetDestination(RandomPoint());
                    arrivals++;
                }
            }
        }
        steps.Sort();
        BenchCommand.Note($"{arrivals} arrivals in 5 s of walking");
        return steps[steps.Count / 2];
    }

    private static double PathsPerSecond()
    {
        var random = new Random(11);
        var ends = new Vector3[PathQueries * 2];
        for (int i = 0; i < ends.Length; i++)
            ends[i] = new Vector3(random.NextSingle() * 64 - 32, 0, random.NextSingle() * 64 - 32);
        var path = new NavPath();
        for (int i = 0; i < 1000; i++)
            NavMesh.CalculatePath(ends[2 * i], ends[2 * i + 1], NavAreas.AllAreas, path);

        int complete = 0;
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < PathQueries; i++)
        {
            if (NavMesh.CalculatePath(ends[2 * i], ends[2 * i + 1], NavAreas.AllAreas, path) == NavPathStatus.Complete)
                complete++;
        }
        double seconds = watch.Elapsed.TotalSeconds;
        BenchCommand.Note($"{complete} of {PathQueries} paths complete");
        return PathQueries / seconds;
    }
}
