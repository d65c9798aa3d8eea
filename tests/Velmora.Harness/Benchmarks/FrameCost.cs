/*
 * Steps and presents a game frame by frame on the calling thread, then reduces the samples to two
 * medians and a mean.
 */
using System.Diagnostics;
using Vantor.Desktop;

namespace Vantor.Velmora.Harness;

/// <summary>The median times and the mean allocation of frames that are stepped, drawn and shown.</summary>
internal readonly record struct FrameCost(double FrameMs, double UpdateMs, double Bytes)
{
    public static FrameCost Measure(GameDriver game, GameWindow window, int warmUpFrames, int frames)
    {
        var (wholes, updates, bytes) = (new double[frames], new double[frames], 0L);
        // Warm-up frames have negative numbers: with 120 of them the loop starts at -120, and
        // frame 0 is the first one stored.
        for (int frame = -warmUpFrames; frame < frames; frame++)
        {
            var (start, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
            game.Step();
            // Read before presenting, so it covers the step alone.
            var update = Stopwatch.GetElapsedTime(start);
            window.Present();
            if (frame < 0)
                continue;
            wholes[frame] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            updates[frame] = update.TotalMilliseconds;
            bytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
        }
        return new FrameCost(Median(wholes), Median(updates), (double)bytes / frames);
    }

    /// <summary>
    /// An even count gives the upper middle, index 120 of 240; an empty collection throws.
    /// </summary>
    public static double Median(IReadOnlyCollection<double> values) => values.Order().ElementAt(values.Count / 2);
}
