/*
 * Builds the command that visits each selected tour stop in a new game, then has FrameCost measure
 * the frames that follow and prints one line per stop.
 */
using System.CommandLine;
using Vantor.Desktop;

namespace Vantor.Velmora.Harness;

/// <summary>Measures the frames that follow tour stops.</summary>
internal static class FramesCommand
{
    private const int WarmUpFrames = 120;
    private const int Frames = 240;

    public static Command Create()
    {
        var only = TourStop.CreateFilter();
        var edges = new Option<AntiAliasing?>("--edges") { Description = "How the edges of models are smoothed" };
        var command = new Command("frames", "Measures frame time and allocation where a stop ends") { only, edges };
        command.SetAction(parsed =>
        {
            using var window = BenchWindow.Open();
            // Without the option the parsed value is null, and the renderer keeps the setting it
            // has.
            window.Renderer.AntiAliasing = parsed.GetValue(edges) ?? window.Renderer.AntiAliasing;
            foreach (var stop in TourStop.Select(parsed.GetValue(only)))
            {
                // Disposed before the next stop begins, while the one window serves them all.
                using var game = window.NewGame();
                stop.Visit(game);
                var (frame, update, bytes) = FrameCost.Measure(game, window, WarmUpFrames, Frames);
                Console.WriteLine(
                    $"{stop.Name}: frame_ms={frame:F2} update_ms={update:F2} bytes_per_frame={bytes:0.##}"
                );
            }
        });
        return command;
    }
}
