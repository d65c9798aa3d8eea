/*
 * Builds the "tour" command, which draws in a hidden window and writes PNG files. The action
 * selects the stops, then hands the window's renderer, the folder and the size to an instance
 * whose Run visits them in turn. TryVisit turns a stop's exception into a failure, so the stops
 * after it still run, and the count of failures decides the exit code.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using Vantor.Desktop;

namespace Vantor.Velmora.Harness;

/// <summary>Visits the tour's stops, each on a fresh engine, and saves pictures from the real renderer.</summary>
internal sealed class TourCommand(FrameRenderer renderer, DirectoryInfo folder, Vector2Int size)
{
    private const int LongestSide = 8192;

    public static Command Create()
    {
        var output = new Option<DirectoryInfo>("--out") { Description = "Where the pictures go", Required = true };
        var only = TourStop.CreateFilter();
        var size = new Option<Vector2Int>("--size")
        {
            Description = "The pictures' size in pixels",
            HelpName = "WxH",
            DefaultValueFactory = _ => new Vector2Int(540, 960),
            CustomParser = ParseSize,
        };
        var edges = new Option<AntiAliasing>("--edges") { Description = "How the edges of models are smoothed" };
        var command = new Command("tour", "Saves a picture of every stop") { output, only, size, edges };
        command.SetAction(parsed =>
        {
            var stops = TourStop.Select(parsed.GetValue(only));
            using var window = new GameWindow(Startup.Title, hidden: true);
            window.Renderer.AntiAliasing = parsed.GetValue(edges);
            return new TourCommand(window.Renderer, parsed.GetRequiredValue(output), parsed.GetValue(size)).Run(stops);
        });
        return command;
    }

    /// <summary>
    /// Text that is no number becomes 0 and fails the range check along with zero and negative
    /// sides. So 450x800 gives two sides in range, while 450, 0x800 and 9000x800 are refused.
    /// </summary>
    private static Vector2Int ParseSize(ArgumentResult argument)
    {
        var sides = argument.Tokens[0].Value.Split('x').Select(side => int.TryParse(side, out var n) ? n : 0).ToArray();
        if (sides is [> 0 and <= LongestSide, > 0 and <= LongestSide])
            return new Vector2Int(sides[0], sides[1]);
        argument.AddError("A size is a width and a height, as in 450x800.");
        return default;
    }

    private int Run(List<TourStop> stops)
    {
        folder.Create();
        // Counting is what drives the visits: the predicate plays each stop once.
        var failed = stops.Count(stop => !TryVisit(stop));
        Console.WriteLine($"{stops.Count - failed} passed, {failed} failed");
        return failed == 0 ? 0 : 1;
    }

    private bool TryVisit(TourStop stop)
    {
        var (pictures, passed) = (0, true);
        // A landscape stop puts the longer side across, so 540x960 becomes 960x540 and a size that
        // is already wide stays as it is.
        var shape = stop.Landscape ? new Vector2Int(Math.Max(size.X, size.Y), Math.Min(size.X, size.Y)) : size;
        var game = new GameDriver(screenSize: shape)
        {
            Photographer = name =>
            {
                // Counted before saving, so a picture that cannot be written fails the stop
                // without also passing for a stop that took none.
                pictures++;
                Save($"{stop.Name}-{name}");
            },
        };

        Attempt(() => stop.Visit(game));
        // A failed stop gets a last picture even if it took some before, and a passed one only if
        // it took none. This comes before the disposal, while there is still a game to draw.
        if (!passed || pictures == 0)
            Attempt(() => Save(passed ? stop.Name : $"{stop.Name}-FAILED"));
        Attempt(game.Dispose);
        return passed;

        // Reports the exception and clears the shared flag, so a later step still runs and can
        // fail the stop too.
        void Attempt(Action action)
        {
            try
            {
                action();
            }
            catch (Exception fault)
            {
                Console.Error.WriteLine($"FAILED {stop.Name}: {fault}");
                passed = false;
            }
        }
    }

    private void Save(string name)
    {
        var path = Path.Combine(folder.FullName, $"{name}.png");
        renderer.Draw();
        File.WriteAllBytes(path, renderer.EncodePng());
        Console.WriteLine(path);
    }
}
