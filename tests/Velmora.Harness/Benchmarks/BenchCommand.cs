using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;

namespace Vantor.Velmora.Harness;

/// <summary>Prints the game's speed as name=value lines, and what lies behind them on the error stream.</summary>
internal static class BenchCommand
{
    // The balancing command as it runs with no more than its worlds and seed given: ten runs of six worlds.
    private static readonly string[] Simulation = ["simulate", "--worlds", "6", "--runs", "10", "--seed", "1"];

    // Menus come first, while no code, picture or shader is warmer than it is for a player.
    private static readonly (string Name, Action Measure)[] Sections =
    [
        ("menus", Menus),
        ("board", Board),
        ("sim", () => Print("sim_turns_per_s", SimulatedTurnsPerSecond())),
        ("start", Start),
        ("navigation", () => NavigationBench.Measure(Print, CompareFolder)),
        ("navigation-paths", () => NavigationBench.Paths(Print, CompareFolder)),
        ("navigation-first-build", () => NavFirstBuild.Measure(Print, BesideProgram)),
        (NavFirstBuild.Section, () => NavFirstBuild.Once(Print)),
        ("doorway", () => NavigationBench.Doorways(Print, CompareFolder)),
        (NavCrowdScenes.SceneSection, () => NavigationBench.DoorwayVariant(Print, SceneName, CompareFolder)),
        (NavDoorScenes.Section, () => NavDoorScenes.Measure(Print, CompareFolder, SceneName)),
        ("physics", () => PhysicsBench.Measure(Print, CompareFolder)),
        ("physics-quality", () => PhysicsQuality.Measure(CompareFolder)),
        ("physics-scenes", () => PhysicsQuality.MeasureScenes(CompareFolder)),
        ("physics-2d", () => Physics2DBench.Measure(Print)),
        ("effects", () => EffectsBench.Measure(Print)),
        ("crowd", () => CrowdBench.Measure(Print)),
        ("war-crowd", () => WarCrowdBench.Measure(Print)),
        ("saves", () => SaveBench.Measure(Print)),
    ];

    public static Command Create()
    {
        var only = new Option<string>("--only") { Description = "Only this section" };
        only.AcceptOnlyFromAmong([.. Sections.Select(section => section.Name)]);
        var compare = new Option<string>("--compare")
        {
            Description =
                "A folder of level files and other programs' results that the navigation is set beside, where the physics's peer program is built and run",
        };
        var beside = new Option<string>("--beside")
        {
            Description = "Another planner's program, whose first navigation build is timed in turn with ours",
        };
        var scene = new Option<string>("--scene")
        {
            Description =
                "The doorway variant that its own section runs, or the start of the door scenes' names to run",
        };
        var command = new Command("bench", "Measures start-up, frames, menus, memory and the simulation")
        {
            only,
            compare,
            beside,
            scene,
        };
        foreach (var probe in StartBench.CreateProbes())
            command.Add(probe);
        command.SetAction(parsed =>
        {
            CompareFolder = parsed.GetValue(compare);
            BesideProgram = parsed.GetValue(beside);
            SceneName = parsed.GetValue(scene);
            // A round of the first build and a doorway variant run alone, each in a process of its own, and the door
            // scenes beside Detour need a compare folder: each runs only when asked for.
            string[] askedForOnly = [NavFirstBuild.Section, NavCrowdScenes.SceneSection, NavDoorScenes.Section];
            string? chosen = parsed.GetValue(only);
            foreach (
                var (name, measure) in Sections.Where(each =>
                    chosen is null ? !askedForOnly.Contains(each.Name) : each.Name == chosen
                )
            )
            {
                GiveBackFreedMemory();
                var watch = Stopwatch.StartNew();
                measure();
                Note($"{name} took {watch.Elapsed.TotalSeconds:0.0} s");
            }
        });
        return command;
    }

    private static string? CompareFolder { get; set; }

    private static string? BesideProgram { get; set; }

    private static string? SceneName { get; set; }

    public static void Note(string text) => Console.Error.WriteLine($"# {text}");

    /// <summary>
    /// Starts a section with the memory of the last one given back, as a process of its own would. The menus leave a
    /// closed window and a finished game behind, and without this the board's resident memory counted them: 520 MB
    /// where one game that loads every world holds 280.
    /// </summary>
    private static void GiveBackFreedMemory()
    {
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        if (OperatingSystem.IsLinux())
            _ = TrimNativeHeap(0);
    }

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int TrimNativeHeap(nuint keep);

    private static void Menus()
    {
        using var window = BenchWindow.Open();
        Print("worst_menu_ms", new MenuBench(window).WorstFirstOpening());
    }

    private static void Board()
    {
        using var window = BenchWindow.Open();
        using var boards = new BoardBench(window);
        var busiest = boards.BusiestBoard();
        Print("frame_ms", busiest.FrameMs);
        Print("idle_bytes_per_frame", busiest.Bytes);
        Print("rss_mb", Environment.WorkingSet / (1024.0 * 1024));
        Print("update_ms", boards.UpdateDuringWalksAndFights());
    }

    private static void Start()
    {
        var (game, bare) = StartBench.Measure();
        Print("start_ms", game);
        Print("bare_start_ms", bare);
    }

    /// <summary>
    /// The rate that the "simulate" command prints, read from a run of the command itself: turns over the time spent
    /// playing them, without each run's boot and world loads. A process of its own finds the code as cold as the
    /// command does, whatever this one ran before. The rate grows with the runs, as the runtime moves more of the code
    /// to optimised versions: fifty runs gave a sixth to a third more than these ten, and took three and a half to four
    /// times as long.
    /// </summary>
    private static double SimulatedTurnsPerSecond()
    {
        string executable = Path.Combine(
            AppContext.BaseDirectory,
            typeof(SimulationRun).Assembly.GetName().Name + (OperatingSystem.IsWindows() ? ".exe" : "")
        );
        var info = new ProcessStartInfo(executable, Simulation)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var process = Process.Start(info)!;
        // Both pipes drain at once, or a full one would stall the simulation.
        process.OutputDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        string report = process.StandardError.ReadToEnd();
        process.WaitForExit();

        var figure = Regex.Match(report, @"^\d+ turns in [\d.]+ s of play, (\d+) a second", RegexOptions.Multiline);
        if (process.ExitCode != 0 || !figure.Success)
            throw new HarnessException($"{string.Join(' ', Simulation)} failed:\n{report}");
        Note(figure.Value);
        return double.Parse(figure.Groups[1].Value, CultureInfo.InvariantCulture);
    }

    private static void Print(string name, double value) => Console.WriteLine($"{name}={value:0.###}");
}
