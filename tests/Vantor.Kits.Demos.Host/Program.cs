/*
 * Starts one demo picked by name on the command line, or lists the demos. Main answers help and
 * --list first, then looks the name up, then reads the options, so GameHost.Run is reached only by
 * a line it could read in full. Asking for help or the list exits with 0 and a mistake with 1;
 * otherwise the exit code is what GameHost.Run returns.
 */
using Vantor.Desktop;

namespace Vantor.Kits.Demos.Host;

internal static class Program
{
    private const string Usage =
        "Usage: Vantor.Kits.Demos.Host NAME [--data-dir DIR] [--verbose], or --list to name the demos. --verbose shows the log's information lines in the terminal too.";

    private static int Main(string[] args)
    {
        if (args is [] or ["--help" or "-h"])
        {
            Console.WriteLine(Usage);
            return args is [] ? 1 : 0;
        }
        if (args is ["--list"])
        {
            var width = Catalogue.Demos.Max(demo => demo.Name.Length);
            foreach (var demo in Catalogue.Demos)
                Console.WriteLine($"{demo.Name.PadRight(width)}  {demo.Controls}");
            return 0;
        }
        if (Catalogue.Find(args[0]) is not { } entry)
        {
            Console.Error.WriteLine($"There is no demo named '{args[0]}'. --list names them.");
            return 1;
        }
        // The flag counts only in last place and is cut off before the folder is matched: NAME
        // --data-dir --verbose leaves two arguments and no folder, which ends in the usage text.
        var verbose = args[^1] == "--verbose";
        var rest = verbose ? args[..^1] : args;
        string? dataFolder = rest is [_, "--data-dir", var folder] ? folder : null;
        if (dataFolder is null && rest.Length > 1)
        {
            Console.Error.WriteLine(Usage);
            return 1;
        }
        // Each demo keeps its save apart, so that one demo's progress never meets another's.
        dataFolder ??= DataFolder.DefaultPath(Path.Combine("vantor-demos", entry.Name));
        return GameHost.Run(
            $"Vantor demo: {entry.Name}",
            entry.Shape,
            entry.Start,
            dataFolder,
            verbose ? LogLevel.Info : LogLevel.Warning
        );
    }
}
