namespace Vantor.Velmora.Harness;

/// <summary>
/// A matrix of door levels crossed by our crowd and by Detour's, scene by scene, as a doorway variant crosses a level
/// file. Run it with
/// <code>
///   bench --only door-scenes --compare DIR [--scene PREFIX]
/// </code>
/// DIR is given each shape's level as <c>door-levels/SHAPE.txt</c> and the Detour program (<c>Peer/door-scenes.cpp</c>,
/// built there with g++ against Debian's librecast-dev); <c>--scene</c> runs only the scenes whose names begin with
/// PREFIX. A scene is a shape, a way ("oneway": 200 bound east; "both": every other row of ten bound west; "mixed": both
/// ways with radii 0.25 to 0.4 m) and a seed that moves each start up to 0.1 m (0 leaves them on the grid), named
/// SHAPE-WAY-seedN. Each prints "ours / Detour" arrivals on the error stream, one row a scene, and
/// <c>door_scene_NAME_arrived</c> with <c>beside_door_scene_NAME_arrived</c>. The first shape, "door2", is the bench's
/// own doorway: its seed-0 rows are <c>door_arrived</c> and <c>counter_arrived</c> of <c>bench --only doorway</c>.
/// </summary>
internal static class NavDoorScenes
{
    public const string Section = "door-scenes";

    // Every shape stands within 6 m of x = 0, clear of both grids of starts, which begin 9 m out.
    private const float Band = 6;
    private const int Depth = 20;

    private sealed record Shape(string Name, bool Bend, NavBenchLevel Level, string[]? Ways = null);

    // A square with a 2 m well in its middle, and two streets 4 m wide crossing between four blocks, each crossed by a second
    // crowd at an angle to the first.
    private const int Square = 44;
    private static readonly string[] Crossings = ["cross90", "cross45", "cross135"];

    private sealed record DoorScene(string Name, Shape Shape, string Settings);

    /// <summary>
    /// Corridors through a band of wall across the room, drawn as their centre lines: an S (east, south, back west,
    /// south, east), a U (down, across, up) and a Z (one jog) bend, and a chicane of three jogs; rooms between two
    /// walls with 2 m doors, with four 1 m pillars or six 2 m ones, or 20 m deep with their doors 5 and 8 m off line;
    /// and a 1.6 m door with a 1 m crate 1.5 m past it on either side, in line with it (a metre past, the crates shut
    /// the door to an agent); corridors stepping across the band on a slant, 2 m wide in steps of 1.5 m and 1.6 m wide
    /// in steps of 2 m; and the open square and the crossroads, where the second crowd comes from the first's grid
    /// turned by 90, 45 or 135 degrees.
    /// </summary>
    private static Shape[] Shapes() =>
        [
            new("door2", false, NavBenchLevel.Door()),
            .. new[] { 1.6f, 2f }.SelectMany(width =>
                new Shape[]
                {
                    new(
                        $"sbend{width:0.0}",
                        true,
                        Corridor(width, (-6, 6), (3, 6), (3, 0), (-3, 0), (-3, -6), (6, -6))
                    ),
                    new(
                        $"ubend{width:0.0}",
                        true,
                        Corridor(width, (-6, 6), (-3, 6), (-3, -6), (3, -6), (3, 6), (6, 6))
                    ),
                }
            ),
            new(
                "chicane2.0",
                false,
                Corridor(
                    2,
                    (-6, 1.5f),
                    (-3, 1.5f),
                    (-3, -1.5f),
                    (0, -1.5f),
                    (0, 1.5f),
                    (3, 1.5f),
                    (3, -1.5f),
                    (6, -1.5f)
                )
            ),
            new("zbend1.2", true, Corridor(1.2f, (-6, 4), (0, 4), (0, -4), (6, -4))),
            new(
                "pillarroom",
                false,
                NavBenchLevel.Room(
                    Depth,
                    [
                        .. Wall(-5, 2),
                        .. Wall(5, 2),
                        .. Squares(1, (-1.5f, -1.5f), (-1.5f, 1.5f), (1.5f, -1.5f), (1.5f, 1.5f)),
                    ]
                )
            ),
            new("room5-off", false, NavBenchLevel.Door(2, Depth, apart: 10, offset: 5)),
            new("room8-off", false, NavBenchLevel.Door(2, Depth, apart: 10, offset: 8)),
            new(
                "cratedoor-1.6",
                false,
                NavBenchLevel.Room(Depth, [.. Wall(0, 1.6f), .. Squares(1, (-2.25f, 0), (2.25f, 0))])
            ),
            new(
                "sixpillars",
                false,
                NavBenchLevel.Room(
                    Depth,
                    [.. Wall(-6, 2), .. Wall(6, 2), .. Squares(2, (-3, -2), (0, -2), (3, -2), (-3, 2), (0, 2), (3, 2))]
                )
            ),
            new("stepped2.0", true, Corridor(2, Stepped(1.5f))),
            new("stepped1.6", true, Corridor(1.6f, Stepped(2))),
            new("square", false, NavBenchLevel.Room(Square, Squares(2, (0, 0))), Crossings),
            new(
                "crossroads",
                false,
                NavBenchLevel.Room(Square, Squares(6, (-5, -5), (-5, 5), (5, -5), (5, 5))),
                Crossings
            ),
        ];

    /// <summary>
    /// The centre line of a corridor across the band that climbs one step to the north for each step east, from the
    /// band's west edge to its east one, through the middle.
    /// </summary>
    private static (float X, float Z)[] Stepped(float step)
    {
        int steps = (int)MathF.Ceiling(2 * Band / step) - 1;
        float start = -step * steps / 2;
        var line = new List<(float, float)> { (-Band, start) };
        for (int i = 0; i < steps; i++)
        {
            float x = start + i * step;
            line.Add((x, start + i * step));
            line.Add((x, start + (i + 1) * step));
        }
        line.Add((Band, start + steps * step));
        return [.. line];
    }

    /// <summary>Each shape one way and both ways, and the bends with mixed radii too, seeds 0 to 2.</summary>
    private static IEnumerable<DoorScene> Matrix(IEnumerable<Shape> shapes) =>
        from shape in shapes
        from way in shape.Ways ?? (shape.Bend ? new[] { "oneway", "both", "mixed" } : ["oneway", "both"])
        from seed in Enumerable.Range(0, 3)
        select new DoorScene(
            $"{shape.Name}-{way}-seed{seed}",
            shape,
            $"rows=20,jitter={seed},slow=3.5"
                + way switch
                {
                    "oneway" => ",oneway=1",
                    "mixed" => ",mixed=1",
                    _ when way.StartsWith("cross", StringComparison.Ordinal) => $",cross={way["cross".Length..]}",
                    _ => "",
                }
        );

    public static void Measure(Action<string, double> print, string? compare, string? prefix)
    {
        if (compare is null)
            throw new HarnessException($"{Section} needs --compare DIR, where its levels and the Detour program go");
        if (!File.Exists("/usr/include/recastnavigation/Recast.h"))
            throw new HarnessException(
                $"{Section} needs g++ and Detour's development files, as Debian's librecast-dev (apt-get install g++ librecast-dev)"
            );
        string detour = PeerProgram.Build(
            compare,
            "door-scenes.cpp",
            ["-I/usr/include/recastnavigation", "-lDetourCrowd", "-lDetour", "-lRecast"]
        );
        DoorScene[] scenes =
        [
            .. Matrix(Shapes())
                .Where(scene => prefix is null || scene.Name.StartsWith(prefix, StringComparison.Ordinal)),
        ];
        if (scenes.Length == 0)
            throw new HarnessException($"No door scene begins with {prefix}");
        string folder = Path.Combine(Path.GetFullPath(compare), "door-levels");
        Directory.CreateDirectory(folder);
        foreach (Shape shape in scenes.Select(scene => scene.Shape).Distinct())
            shape.Level.Write(Path.Combine(folder, $"{shape.Name}.txt"));

        // A scene's two sides run back to back and scenes several at once: arrivals do not hang on the time a step takes.
        var figures = new (Dictionary<string, double> Ours, Dictionary<string, double> Theirs)[scenes.Length];
        Parallel.For(
            0,
            scenes.Length,
            new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) },
            i =>
            {
                string settings = $"file={Path.Combine(folder, scenes[i].Shape.Name + ".txt")},{scenes[i].Settings}";
                var ours = NavCrowdScenes.RunVariant($"own:{settings}");
                var (output, errors, exit) = PeerProgram.Run(detour, [settings]);
                if (exit != 0)
                    throw new HarnessException($"{detour} {settings} failed:\n{errors}");
                figures[i] = (ours, PeerProgram.Figures(output));
            }
        );

        int below = 0;
        for (int i = 0; i < scenes.Length; i++)
        {
            var (ours, theirs) = figures[i];
            static string Split(Dictionary<string, double> of) =>
                $"{of["variant_arrived"], 3} ({of["variant_arrived_eastbound"]} east, {of["variant_arrived_westbound"]} west)";
            BenchCommand.Note($"{scenes[i].Name, -26} ours / Detour: {Split(ours)} / {Split(theirs)}");
            print($"door_scene_{scenes[i].Name}_arrived", ours["variant_arrived"]);
            print($"beside_door_scene_{scenes[i].Name}_arrived", theirs["variant_arrived"]);
            below += ours["variant_arrived"] < theirs["variant_arrived"] ? 1 : 0;
        }
        print("door_scenes", scenes.Length);
        print("door_scenes_below_beside", below);
    }

    /// <summary>A wall 0.5 m thick across the room at <paramref name="x"/>, with a door this wide in its middle.</summary>
    private static (float, float, float, float)[] Wall(float x, float door) =>
        [(x - 0.25f, -Depth / 2, x + 0.25f, -door / 2), (x - 0.25f, door / 2, x + 0.25f, Depth / 2)];

    private static IEnumerable<(float, float, float, float)> Squares(float side, params (float X, float Z)[] centres) =>
        centres.Select(c => (c.X - side / 2, c.Z - side / 2, c.X + side / 2, c.Z + side / 2));

    /// <summary>
    /// The band of wall within <see cref="Band"/> of x = 0, across the room, less a corridor this wide along the
    /// straight legs between the points. The band is cut into cells at every edge of the corridor, and each run of
    /// walled cells along a column is one box.
    /// </summary>
    private static NavBenchLevel Corridor(float width, params (float X, float Z)[] line)
    {
        var open = new List<(float X0, float Z0, float X1, float Z1)>();
        for (int i = 1; i < line.Length; i++)
        {
            var (a, b) = (line[i - 1], line[i]);
            open.Add(
                (
                    Math.Min(a.X, b.X) - width / 2,
                    Math.Min(a.Z, b.Z) - width / 2,
                    Math.Max(a.X, b.X) + width / 2,
                    Math.Max(a.Z, b.Z) + width / 2
                )
            );
        }
        float[] Cuts(IEnumerable<float> edges, float half) =>
            [.. edges.Select(edge => Math.Clamp(edge, -half, half)).Append(-half).Append(half).Distinct().Order()];
        float[] xs = Cuts(open.SelectMany(cut => new[] { cut.X0, cut.X1 }), Band),
            zs = Cuts(open.SelectMany(cut => new[] { cut.Z0, cut.Z1 }), Depth / 2);
        var boxes = new List<(float, float, float, float)>();
        for (int i = 1; i < xs.Length; i++)
        {
            float x = (xs[i - 1] + xs[i]) / 2;
            int run = -1;
            for (int j = 1; j <= zs.Length; j++)
            {
                float z = j < zs.Length ? (zs[j - 1] + zs[j]) / 2 : 0;
                bool wall = j < zs.Length && !open.Any(cut => cut.X0 < x && x < cut.X1 && cut.Z0 < z && z < cut.Z1);
                if (wall && run < 0)
                    run = j - 1;
                else if (!wall && run >= 0)
                {
                    boxes.Add((xs[i - 1], zs[run], xs[i], zs[j - 1]));
                    run = -1;
                }
            }
        }
        return NavBenchLevel.Room(Depth, boxes);
    }
}
