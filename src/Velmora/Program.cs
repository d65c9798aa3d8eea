using System.CommandLine;
using MobileNotificationIntegration.Runtime;
using Vantor.Desktop;

namespace Vantor.Velmora;

internal static class Program
{
    private const string LogName = "velmora.log";

    private static int Main(string[] args)
    {
        var dataFolder = new Option<string>("--data-dir")
        {
            Description = "The folder for saves, settings and the log",
            HelpName = "DIR",
            Recursive = true,
            DefaultValueFactory = _ => DataFolder.DefaultPath(Startup.Title),
        };
        var command = new RootCommand("Velmora, a dice board game with a hero to raise.")
        {
            dataFolder,
            SimulateCommand.Create(dataFolder),
        };
        command.SetAction(parsed => Launch(parsed.GetRequiredValue(dataFolder)));
        return command.Parse(args).Invoke();
    }

    private static int Launch(string dataPath)
    {
        try
        {
            using var signals = new StopSignals();
            using var folder = new DataFolder(dataPath);
            using var window = new GameWindow(Startup.Title);
            return Play(window, folder, signals.Token);
        }
        catch (HostException refusal)
        {
            Console.Error.WriteLine($"{Startup.Title} cannot start. {refusal.Message}");
            return 1;
        }
    }

    private static int Play(GameWindow window, DataFolder folder, CancellationToken stop)
    {
        var log = new LogFile(Path.Combine(folder.FullPath, LogName));
        AppDomain.CurrentDomain.UnhandledException += (_, fault) => ReportFatal(log, fault.ExceptionObject);
        try
        {
            var options = new RuntimeOptions
            {
                DataFolder = folder.FullPath,
                Version = Startup.Version,
                LogSink = log.Write,
                OpenUrl = Browser.Open,
            };
            using var runtime = new Runtime(options);
            Log.Info($"{Startup.Title} {Startup.Version} started.");
            Services.Provide<IProtectedStorage>(new KeyringStorage(Startup.Title));
            using var notifications = new DesktopNotifications(Startup.Title);
            Services.Provide<INotificationService>(notifications);
            new GameLoop(window, runtime).Run(Startup.StartGame, stop);
            Log.Info($"{Startup.Title} quit.");
            return 0;
        }
        catch (Exception fault)
        {
            ReportFatal(log, fault);
            return 1;
        }
    }

    private static void ReportFatal(LogFile log, object fault)
    {
        log.Write(new LogEntry(LogLevel.Error, $"Fatal: {fault}"));
        var message = $"{Startup.Title} met an error and has to close. The details are in {log.Path}";
        Console.Error.WriteLine(message);
        GameWindow.ShowError(Startup.Title, message);
    }
}
