/*
 * Registers a console command that boots the game in a bench window, brings it to a world and lets
 * it settle, then times frames in two phases through one shared helper. The first phase gives the
 * baseline median; the second starts with a roll and runs until the preparation reports done or
 * the time limit passes. Only a finished preparation gets its figures printed.
 */
using System.CommandLine;
using System.Diagnostics;
using Vantor.Desktop;

namespace Vantor.Velmora.Harness;

/// <summary>
/// Measures the drawn frames of the idle board while it prepares the menus after the first roll (see
/// <see cref="MenuPreparation"/>), as a player who looks at the board sees them, against its frames before the roll.
/// </summary>
internal static class PreparationFramesCommand
{
    private const int World = 2;
    private const int FramesBefore = 240;
    private const int Longest = 12;
    private const float LimitSeconds = 120;

    public static Command Create()
    {
        var command = new Command("preparation-frames", "Measures the idle board's frames while it prepares the menus");
        command.SetAction(_ =>
        {
            using var window = BenchWindow.Open();
            using var game = window.NewGame().BootToBoard();
            game.GoToWorld(World);
            game.Settle();
            var before = new List<double>();
            for (int frame = 0; frame < FramesBefore; frame++)
                before.Add(Drawn(game, window));
            var preparation = MenuPreparation.Get(game.Context);
            game.Roll();
            var preparing = new List<double>();
            long start = Stopwatch.GetTimestamp();
            while (!preparation.IsDone && Stopwatch.GetElapsedTime(start).TotalSeconds < LimitSeconds)
            {
                // A confirmed popup restarts the loop without drawing, so no time is recorded for
                // that pass.
                if (!game.IsIdle && game.ConfirmPopup())
                    continue;
                // Read before the step, since the step may change it: a frame counts by the state
                // it began in.
                bool idle = game.IsIdle;
                double frame = Drawn(game, window);
                if (idle)
                    preparing.Add(frame);
            }
            // The loop also ends on the time limit, so this tells a timeout from completion.
            if (!preparation.IsDone)
                throw new HarnessException("The board did not prepare its menus.");
            double median = FrameCost.Median(before);
            double worst = preparing.Max();
            // With an idle median of 4 ms and a worst frame of 10 ms, worst_over_median is 2.50.
            // The seconds also cover frames left out as not idle.
            Console.WriteLine(
                $"idle_median_ms={median:F2} preparing_median_ms={FrameCost.Median(preparing):F2} "
                    + $"preparing_worst_ms={worst:F2} worst_over_median={worst / median:F2} "
                    + $"preparing_frames={preparing.Count} seconds={Stopwatch.GetElapsedTime(start).TotalSeconds:F1}"
            );
            Console.WriteLine(
                $"longest: {string.Join(' ', preparing.OrderDescending().Take(Longest).Select(ms => $"{ms:F0}"))}"
            );
        });
        return command;
    }

    private static double Drawn(GameDriver game, GameWindow window)
    {
        long start = Stopwatch.GetTimestamp();
        game.Step();
        window.Present();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
