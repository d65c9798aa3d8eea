/*
 * Measures start-up time by running the harness's own executable again as a child process, once
 * with the game and once with a bare window. Measure plays a short session to leave a save, then
 * times both children. Each child writes one agreed word to standard output when it is ready, and
 * the parent's clock stops on that line. The game child taps its own way to a first turn, then
 * quits.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Vantor.Velmora.Harness;

/// <summary>Times new processes: one that launches the game as the executable does, and one with an empty window.</summary>
internal static class StartBench
{
    private const int Launches = 3;
    private const string Ready = "ready";
    private const string GameProbe = "start-game";
    private const string BareProbe = "start-bare";
    private const float PatienceSeconds = 20;

    /// <summary>The commands that the timed processes run.</summary>
    public static Command[] CreateProbes()
    {
        var folder = new Argument<string>("folder");
        var game = new Command(GameProbe) { folder };
        game.SetAction(parsed => Launcher.Run(parsed.GetRequiredValue(folder), StartAndRoll, BenchWindow.Height));
        var bare = new Command(BareProbe);
        bare.SetAction(_ => ShowEmptyWindow());
        game.Hidden = bare.Hidden = true;
        return [game, bare];
    }

    /// <summary>Medians, in milliseconds. The launches alternate, so that both kinds meet the same load.</summary>
    public static (double Game, double Bare) Measure()
    {
        var (games, bares) = (new double[Launches], new double[Launches]);
        for (int i = 0; i < Launches; i++)
        {
            // A returning player's start, with a save to read.
            using var earlier = new GameDriver();
            // Brings the session's clock to the present before anything is played, so that times
            // taken from it match the real date.
            earlier.WallClock.Advance(TimeProvider.System.GetUtcNow() - earlier.WallClock.GetUtcNow());
            earlier.BootToBoard().ClearBoard();
            earlier.PlayTurn(3);
            earlier.Runtime.Quit();
            bares[i] = TimeUntilReady(BareProbe);
            games[i] = TimeUntilReady(GameProbe, earlier.DataFolder);
        }
        return (FrameCost.Median(games), FrameCost.Median(bares));
    }

    private static double TimeUntilReady(params string[] probe)
    {
        string executable = Path.Combine(
            AppContext.BaseDirectory,
            typeof(StartBench).Assembly.GetName().Name + (OperatingSystem.IsWindows() ? ".exe" : "")
        );
        // The child is told "bench" and then the probe's name, so the commands from CreateProbes
        // have to sit under that command.
        var info = new ProcessStartInfo(executable, ["bench", .. probe])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // Started before the process, so that creating it counts too.
        var watch = Stopwatch.StartNew();
        using var process = Process.Start(info)!;
        var complaints = new List<string?>();
        process.ErrorDataReceived += (_, line) => complaints.Add(line.Data);
        // Errors are drained in the background; a full pipe would otherwise block the child while
        // ReadLine waits.
        process.BeginErrorReadLine();
        // Null if the child ends without a word, which counts as not ready, as does any other
        // first line.
        bool ready = process.StandardOutput.ReadLine() == Ready;
        double elapsed = watch.Elapsed.TotalMilliseconds;
        // Comes after the reading, so closing down is not timed, and also waits for the last error
        // lines.
        process.WaitForExit();
        return ready
            ? elapsed
            : throw new HarnessException($"{probe[0]} never got ready.\n{string.Join('\n', complaints)}");
    }

    private static void ShowEmptyWindow()
    {
        using var window = BenchWindow.Open();
        window.PresentBlank();
        Console.WriteLine(Ready);
    }

    private static void StartAndRoll()
    {
        Startup.StartGame();
        Roll(Scene.Find<VelmoraGameContext>()!).Forget();
    }

    /// <summary>Dismisses the greeting and taps the roll button, each as soon as a finger could, until a turn begins.</summary>
    private static async Task Roll(VelmoraGameContext context)
    {
        // A busy board counts only after a tap on the roll button has been posted.
        bool rolled = false;
        while (Clock.UnscaledTime < PatienceSeconds)
        {
            await Wait.NextFrame();
            if (GameComponent.Find(context) is not { WorldView: not null } board)
                continue;
            if (rolled && board.IsBusy)
            {
                Console.WriteLine(Ready);
                break;
            }
            if (context.MenuManager.TopMenu is OkayPopup greeting)
                TryTap(greeting.button);
            else if (board.IsReadyToRoll)
                rolled |= TryTap(board.MainMenu.rollButton);
        }
        // Also reached when patience runs out; nothing was printed then, so the parent throws.
        App.Quit();
    }

    private static bool TryTap(Component control)
    {
        if (GameDriver.FirstPressPoint([control.SceneObject]) is not { } point)
            return false;
        // Only queues the press, since the running game steps its own frames, unlike under
        // GameDriver.TapAt.
        Input.Post(InputEvent.PointerDown(point));
        Input.Post(InputEvent.PointerUp(point));
        return true;
    }
}
