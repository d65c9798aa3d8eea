/*
 * Builds the command line out of the harness's commands, runs the one that the arguments name, and
 * returns its result as the exit code of the process.
 */
using System.CommandLine;
using Vantor.Desktop;

namespace Vantor.Velmora.Harness;

internal static class Program
{
    private static int Main(string[] args)
    {
        var command = new RootCommand("Drives Velmora as a player does.")
        {
            TourCommand.Create(),
            FramesCommand.Create(),
            PreparationFramesCommand.Create(),
            SoakCommand.Create(),
            KillCommand.Create(),
            SaveLoopCommand.Create(),
            FuzzSavesCommand.Create(),
            FuzzLevelsCommand.Create(),
            BenchCommand.Create(),
        };
        try
        {
            // With the library's own handler off, a HostException leaves Invoke and reaches the
            // catch below, which prints its message alone.
            return command.Parse(args).Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
        }
        catch (HostException refusal)
        {
            Console.Error.WriteLine(refusal.Message);
            return 1;
        }
    }
}
