namespace Vantor.Desktop;

/// <summary>
/// Opens a window and plays a game built in code in it until the window closes, with warnings and errors in the terminal
/// and the whole log in a file of the data folder. The board game has a launcher of its own; this is the few lines any
/// other game needs.
/// </summary>
public static class GameHost
{
    /// <summary>
    /// Starts the engine, opens a window of the given shape, calls <paramref name="start"/> to put the game in the scene,
    /// and plays until the window closes or the process is asked to stop. Returns the exit code: 0 after a close, 1
    /// when the window could not open or the game failed, with the reason in the terminal.
    /// </summary>
    /// <param name="dataFolder">Where saves and the log go; by default this platform's folder for an application named <paramref name="title"/>.</param>
    /// <param name="terminalLevel">
    /// The least level of line the terminal shows; the log file keeps information too. Warnings and errors by default, so
    /// that the lines a game writes as it goes do not bury what went wrong.
    /// </param>
    public static int Run(
        string title,
        WindowShape shape,
        Action start,
        string? dataFolder = null,
        LogLevel terminalLevel = LogLevel.Warning
    )
    {
        try
        {
            using var signals = new StopSignals();
            using var folder = new DataFolder(dataFolder ?? DataFolder.DefaultPath(title));
            var log = new LogFile(Path.Combine(folder.FullPath, "log.txt"));
            var options = new RuntimeOptions
            {
                DataFolder = folder.FullPath,
                LogSink = entry =>
                {
                    log.Write(entry);
                    if (entry.Level >= terminalLevel)
                        Console.Error.WriteLine(entry);
                },
                OpenUrl = Browser.Open,
            };
            GameWindow? window = null;
            try
            {
                using var runtime = new Runtime(options);
                window = new GameWindow(title, shape: shape);
                new GameLoop(window, runtime).Run(start, signals.Token);
                return 0;
            }
            finally
            {
                // Only after the run, whose teardown may still release what it made in the window's context.
                window?.Dispose();
            }
        }
        catch (HostException refusal)
        {
            Console.Error.WriteLine($"{title} cannot start. {refusal.Message}");
            return 1;
        }
        catch (Exception fault)
        {
            Console.Error.WriteLine($"{title} met an error and has to close: {fault}");
            return 1;
        }
    }
}
