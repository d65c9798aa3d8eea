/*
 * Reads the command line and either launches the game or runs the simulate command, returning the
 * exit code of whichever ran.
 */
using System.CommandLine;
using Vantor.Desktop;

namespace Vantor.Velmora;

internal static class Program
{
    private static int Main(string[] args)
    {
        // Recursive, so it is also accepted after the subcommand, which receives the same option
        // object to read it.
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
        command.SetAction(parsed => Launcher.Run(parsed.GetRequiredValue(dataFolder), Startup.StartGame));
        return command.Parse(args).Invoke();
    }
}
