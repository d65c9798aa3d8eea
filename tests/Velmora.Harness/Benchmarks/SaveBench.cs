using System.Diagnostics;

namespace Vantor.Velmora.Harness;

/// <summary>
/// Times the writing of a save the size of a played game's: the game's own write, with the backup and the checks
/// beside both, and the plain write of the file and a copy of the one before as its backup, in alternating rounds.
/// </summary>
internal static class SaveBench
{
    private const int Rounds = 3;
    private const int WritesPerRound = 100;
    private const int SaveBytes = 28_590;

    public static void Measure(Action<string, double> print)
    {
        string folder = Directory.CreateTempSubdirectory("velmora-save-bench-").FullName;
        try
        {
            using var runtime = new Runtime(new RuntimeOptions { DataFolder = folder });
            var manager = new DiskSaveManager("Progress", "data");
            string plainPath = Path.Combine(folder, "Plain", "data");
            byte[] save = new byte[SaveBytes];
            new Random(1).NextBytes(save);

            var (checkedTimes, plainTimes) = (new List<double>(), new List<double>());
            for (int round = -1; round < Rounds; round++)
            {
                // The first round warms the code and the folders, and is not counted.
                var (checkedRound, plainRound) =
                    round < 0 ? (new List<double>(), new List<double>()) : (checkedTimes, plainTimes);
                Time(checkedRound, save, bytes => manager.Write(bytes));
                Time(plainRound, save, bytes => WholeFile.Write(plainPath, bytes, plainPath + "_bak"));
                BenchCommand.Note(
                    $"round {round + 1}: checked {Median(checkedRound):0.00} ms, plain {Median(plainRound):0.00} ms a write"
                );
            }
            print("save_write_checked_min_ms", checkedTimes.Min());
            print("save_write_checked_median_ms", Median(checkedTimes));
            print("save_write_plain_min_ms", plainTimes.Min());
            print("save_write_plain_median_ms", Median(plainTimes));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void Time(List<double> times, byte[] save, Action<byte[]> write)
    {
        for (int i = 0; i < WritesPerRound; i++)
        {
            // Every write differs from the one before, as a player's progress does.
            save[i % save.Length]++;
            long start = Stopwatch.GetTimestamp();
            write(save);
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
    }

    private static double Median(List<double> times)
    {
        if (times.Count == 0)
            return 0;
        double[] sorted = [.. times.Order()];
        return sorted[sorted.Length / 2];
    }
}
