using System.Runtime;
using MobileNotificationIntegration.Runtime;
using Vantor.Desktop;
using Vantor.Velmora.Content;

namespace Vantor.Velmora;

/// <summary>Puts the game in a window, with the desktop's services and a log in its data folder.</summary>
public static class Launcher
{
    private const string LogName = "velmora.log";
    private const string JitProfileName = "start.jitprofile";
    private const long StartAllocationBytes = 128L << 20;

    /// <summary>Plays until the player quits, and returns the exit code.</summary>
    public static int Run(string dataPath, Action startGame, int? windowHeight = null)
    {
        RecordJitProfile();
        Warmup.Begin();
        Table.ReadAhead();
        LogFile? log = null;
        try
        {
            using var signals = new StopSignals();
            using var folder = new DataFolder(dataPath);
            log = new LogFile(Path.Combine(folder.FullPath, LogName));
            return Play(folder, log, startGame, windowHeight, signals.Token);
        }
        catch (HostException refusal)
        {
            // A player who starts the game from a desktop icon has no terminal to read.
            Tell($"{Startup.Title} cannot start. {refusal.Message}");
            return 1;
        }
        catch (Exception fault) when (log is not null)
        {
            // Only the window and the engine's start can fail here; the game's own faults are reported inside Play.
            ReportFatal(log, fault);
            return 1;
        }
    }

    /// <summary>
    /// Has the runtime note which methods this start compiles, and compile those that the last start noted on idle
    /// cores ahead of the main thread. Generic code over the framework's collections has no precompiled form, and
    /// compiling it on first call took the main thread 500 of the 2,400 ms from launch to a working roll. The profile
    /// lies beside the build that it describes, so that another build's start never reads it; where that folder cannot
    /// be written, the runtime goes without.
    /// </summary>
    private static void RecordJitProfile()
    {
        ProfileOptimization.SetProfileRoot(AppContext.BaseDirectory);
        ProfileOptimization.StartProfile(JitProfileName);
    }

    private static int Play(DataFolder folder, LogFile log, Action startGame, int? windowHeight, CancellationToken stop)
    {
        AppDomain.CurrentDomain.UnhandledException += (_, fault) => ReportFatal(log, fault.ExceptionObject);
        var options = new RuntimeOptions
        {
            DataFolder = folder.FullPath,
            Version = Startup.Version,
            LogSink = log.Write,
            OpenUrl = Browser.Open,
        };
        GameWindow? window = null;
        try
        {
            using var runtime = new Runtime(options);
            Services.Provide<IProtectedStorage>(new KeyringStorage(Startup.Title));
            bool holdingCollections = HoldCollections();
            using var content = GameContent.AssembleAhead();
            window = new GameWindow(Startup.Title, height: windowHeight);
            // What the loop does before it starts the game, such as opening the sound device, touches no state of the
            // run, so it goes on beside the worker too.
            return Play(window, runtime, log, () => StartWith(content, holdingCollections, startGame), stop);
        }
        finally
        {
            // Only after the run, whose teardown may still release what it made in the window's context.
            window?.Dispose();
        }
    }

    private static int Play(GameWindow window, Runtime runtime, LogFile log, Action startGame, CancellationToken stop)
    {
        try
        {
            Log.Info($"{Startup.Title} {Startup.Version} started.");
            using var notifications = new DesktopNotifications(Startup.Title);
            Services.Provide<INotificationService>(notifications);
            new GameLoop(window, runtime).Run(startGame, stop);
            Log.Info($"{Startup.Title} quit.");
            return 0;
        }
        catch (Exception fault)
        {
            ReportFatal(log, fault);
            return 1;
        }
    }

    /// <summary>
    /// Starts the game once the content is assembled, readying meanwhile what the start meets first, and lets
    /// collections go again once the first world is on screen. Which fields a copy of each kind of component takes is
    /// worked out only after the content: worked out at launch, beside the worker that assembles the content, it put
    /// off the content by 40-100 ms (both look through every type of the content's assembly, and the cores are busy
    /// then); a player's first menus come long after.
    /// </summary>
    private static void StartWith(GameContent.Ahead content, bool holdingCollections, Action startGame)
    {
        GameBoot.ReadAhead();
        content.Wait();
        CopyPlan.PrepareAhead(
            typeof(Component).Assembly,
            typeof(BaseMenu).Assembly,
            typeof(GameComponent).Assembly,
            typeof(GameBoot).Assembly
        );
        startGame();
        if (holdingCollections)
            ResumeCollectionsOnceOnScreen(Scene.Find<VelmoraGameContext>()).Forget();
    }

    /// <summary>
    /// Holds off garbage collection from launch until the first world is on screen. The start allocates about 80 MB,
    /// and most of what it makes lives on; collected as it went, in four to six collections that moved it to the old
    /// generation, it paused the main thread for 70-90 ms between the assembled content and the world-start greeting,
    /// and the content worker for another 10. Collected once, in the first frame of the greeting's entrance, whose length
    /// is set in seconds, the same work no longer holds up the start.
    /// </summary>
    private static bool HoldCollections()
    {
        try
        {
            return GC.TryStartNoGCRegion(StartAllocationBytes);
        }
        catch (Exception refusal) when (refusal is ArgumentOutOfRangeException or InvalidOperationException)
        {
            return false;
        }
    }

    private static async Task ResumeCollectionsOnceOnScreen(VelmoraGameContext? context)
    {
        await Wait.Until(() => !context.IsAlive() || GameComponent.Find(context) is { WorldView: not null });
        // The world's frame has been drawn by the next one.
        await Wait.NextFrame();
        // A start that allocated more than was held for has already been collected.
        if (GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
            GC.EndNoGCRegion();
        GC.Collect(1, GCCollectionMode.Forced, blocking: true);
    }

    private static void ReportFatal(LogFile log, object fault)
    {
        log.Write(new LogEntry(LogLevel.Error, $"Fatal: {fault}"));
        Tell($"{Startup.Title} met an error and has to close. The details are in {log.Path}");
    }

    /// <summary>Says why the game stops, in the terminal and in a message box.</summary>
    private static void Tell(string message)
    {
        Console.Error.WriteLine(message);
        try
        {
            GameWindow.ShowError(Startup.Title, message);
        }
        catch (Exception boxFault) when (boxFault is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the window's library there is no message box either; the terminal has the message.
        }
    }
}
