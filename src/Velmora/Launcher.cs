using MobileNotificationIntegration.Runtime;
using Vantor.Desktop;
using Vantor.Velmora.Content;

namespace Vantor.Velmora;

/// <summary>Puts the game in a window, with the desktop's services and a log in its data folder.</summary>
public static class Launcher
{
    private const string LogName = "velmora.log";

    /// <summary>Plays until the player quits, and returns the exit code.</summary>
    public static int Run(string dataPath, Action startGame, int? windowHeight = null)
    {
        Preloads.AtLaunch();
        LogFile? log = null;
        try
        {
            using var signals = new StopSignals();
            using var folder = new DataFolder(dataPath);
            // Read before the engine runs, so from the environment only.
            log = new LogFile(Path.Combine(folder.FullPath, LogName)) { IncludeDebug = Settings.GetBool("log.debug") };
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
            bool holdingCollections = Preloads.HoldCollections();
            using var content = Preloads.AssembleContent();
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
            log.Flush();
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
    /// collections go again once the first world is on screen (see <see cref="Preloads"/>).
    /// </summary>
    private static void StartWith(GameContent.Ahead content, bool holdingCollections, Action startGame)
    {
        Preloads.WhileContentAssembles();
        content.Wait();
        Preloads.OnceContentIsTaken();
        startGame();
        if (holdingCollections)
            Preloads.ResumeCollectionsOnceOnScreen(Scene.Find<VelmoraGameContext>()).Forget();
    }

    private static void ReportFatal(LogFile log, object fault)
    {
        log.Write(new LogEntry(LogLevel.Error, $"Fatal: {fault}"));
        log.Flush();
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
