using System.CommandLine;
using Vantor.Desktop;

namespace Vantor.Velmora.Harness;

/// <summary>
/// The process that <see cref="KillCommand"/> kills. It starts the game on a data folder and prints the gold that it
/// loaded; then, for ever, it adds one, prints the sum and saves.
/// </summary>
internal static class SaveLoopCommand
{
    public const string Name = "save-loop";

    public static Command Create()
    {
        var folder = new Argument<string>("folder");
        var command = new Command(Name) { folder };
        command.Hidden = true;
        command.SetAction(parsed => Run(parsed.GetRequiredValue(folder)));
        return command;
    }

    private static int Run(string path)
    {
        bool failed = false;
        using var folder = new DataFolder(path);
        using var runtime = new Runtime(new RuntimeOptions { DataFolder = folder.FullPath, LogSink = Report });
        var context = Startup.StartUnobserved();
        while (!failed && GameComponent.Find(context) is not { IsReadyToRoll: true })
            runtime.Step(GameDriver.FrameSeconds);

        var player = PlayerModel.Get(context);
        while (!failed)
        {
            Console.WriteLine(player.Gold);
            context.BaseGameProgress.SaveImmediately();
            player.Gold++;
        }
        return 1;

        void Report(LogEntry entry)
        {
            if (entry.Level is LogLevel.Warning or LogLevel.Error)
                Console.Error.WriteLine(entry.Message);
            failed |= entry.Level == LogLevel.Error;
        }
    }
}
