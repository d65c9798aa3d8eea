/*
 * Builds the "frames" command, which visits each chosen stop on its own game and then times the
 * frames that follow. One window serves all the stops, while Measure makes and disposes a
 * GameDriver for each. A stop contributes one printed line with two medians and an average of
 * allocated bytes.
 */
using System.CommandLine;
using System.Diagnostics;
using Vantor.Desktop;

namespace Vantor.Velmora.Harness;

/// <summary>Measures the frames that follow tour stops, drawn and shown in a 540 x 960 window.</summary>
internal static class FramesCommand
{
    private const int WindowHeight = 960;
    private const int WarmUpFrames = 120;
    private const int Frames = 240;

    public static Command Create()
    {
        var only = TourStop.CreateFilter();
        var edges = new Option<AntiAliasing?>("--edges") { Description = "How the edges of models are smoothed" };
        var command = new Command("frames", "Measures frame time and allocation where a stop ends") { only, edges };
        command.SetAction(parsed =>
        {
            using var window = new GameWindow(Startup.Title, height: WindowHeight);
            // Without --edges the value is null and the window keeps its own setting.
            window.Renderer.AntiAliasing = parsed.GetValue(edges) ?? window.Renderer.AntiAliasing;
            foreach (var stop in TourStop.Select(parsed.GetValue(only)))
                Measure(stop, window);
        });
        return command;
    }

    private static void Measure(TourStop stop, GameWindow window)
    {
        using var game = new GameDriver(screenSize: new Vector2Int(window.Picture.Width, window.Picture.Height));
        stop.Visit(game);

        var (updates, frames, bytes) = (new double[Frames], new double[Frames], 0L);
        // Counts up from -120, so 120 frames run unrecorded and indexes 0 to 239 go straight into
        // the arrays.
        for (var frame = -WarmUpFrames; frame < Frames; frame++)
        {
            var (start, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
            game.Step();
            // Read before presenting, so the update time is a part of the frame time and not an
            // addition to it.
            var update = Stopwatch.GetElapsedTime(start);
            window.Present();
            if (frame < 0)
                continue;
            (updates[frame], frames[frame]) = (
                update.TotalMilliseconds,
                Stopwatch.GetElapsedTime(start).TotalMilliseconds
            );
            // Counts this thread's allocations only, over both the step and the presenting.
            bytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
        }
        Console.WriteLine(
            $"{stop.Name}: frame_ms={Median(frames):F2} update_ms={Median(updates):F2} bytes_per_frame={bytes / Frames}"
        );
    }

    /// <summary>
    /// For an even count this takes the upper of the two middle values: of 240 sorted times, the
    /// one at index 120.
    /// </summary>
    private static double Median(double[] values) => values.Order().ElementAt(values.Length / 2);
}
