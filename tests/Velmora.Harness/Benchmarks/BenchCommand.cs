using System.CommandLine;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Vantor.Velmora.Harness;

/// <summary>Prints the game's speed as name=value lines, and what lies behind them on the error stream.</summary>
internal static class BenchCommand
{
    // The balancing command's usual run, so that both give one figure: "simulate --worlds 6 --runs 50 --seed 1".
    private const int SimulatedRuns = 50;
    private const int SimulatedWorlds = 6;

    // Menus come first, while no code, picture or shader is warmer than it is for a player.
    private static readonly (string Name, Action Measure)[] Sections =
    [
        ("menus", Menus),
        ("board", Board),
        ("sim", () => Print("sim_turns_per_s", SimulatedTurnsPerSecond())),
        ("start", Start),
    ];

    public static Command Create()
    {
        var only = new Option<string>("--only") { Description = "Only this section" };
        only.AcceptOnlyFromAmong([.. Sections.Select(section => section.Name)]);
        var command = new Command("bench", "Measures start-up, frames, menus, memory and the simulation") { only };
        foreach (var probe in StartBench.CreateProbes())
            command.Add(probe);
        command.SetAction(parsed =>
        {
            foreach (var (name, measure) in Sections.Where(each => each.Name == (parsed.GetValue(only) ?? each.Name)))
            {
                GiveBackFreedMemory();
                var watch = Stopwatch.StartNew();
                measure();
                Note($"{name} took {watch.Elapsed.TotalSeconds:0.0} s");
            }
        });
        return command;
    }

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
    /// The rate that the "simulate" command reports for its usual run: turns over the time spent playing them, without
    /// each run's boot and world loads. Four runs with their boots counted gave about half the command's figure, and
    /// not for the boots alone: the code grows faster run after run as the runtime tunes it, from about 950 turns a
    /// second in the first run to 1700 in the thirtieth. The seeds are fixed, and so is the number of turns measured.
    /// </summary>
    private static double SimulatedTurnsPerSecond()
    {
        int turns = 0;
        double playing = 0;
        for (int seed = 1; seed <= SimulatedRuns; seed++)
        {
            var result = Play(seed);
            (turns, playing) = (turns + result.diceRoll, playing + result.simulationDuration);
        }
        Note($"simulated {turns} turns in {playing:0.0} s of play");
        return turns / playing;
    }

    private static SimulationResult Play(long seed)
    {
        var outcome = SimulationRun.Play(seed, SimulatedWorlds);
        return outcome.Failure is null ? outcome.Result : throw new HarnessException(outcome.Failure);
    }

    private static void Print(string name, double value) => Console.WriteLine($"{name}={value:0.###}");
}
