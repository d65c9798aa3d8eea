using System.CommandLine;
using System.Diagnostics;

namespace Vantor.Velmora.Harness;

/// <summary>Kills a process in which the game is saving, again and again, and checks what each restart loads.</summary>
internal static class KillCommand
{
    private const int LongestLifeMilliseconds = 60;

    private static readonly TimeSpan StartLimit = TimeSpan.FromMinutes(1);

    public static Command Create()
    {
        var times = new CountOption("--times", "How many kills", 100);
        var command = new Command("kill", "Kills the game while it saves, and checks every restart") { times };
        command.SetAction(parsed => Run(parsed.GetValue(times)));
        return command;
    }

    private static int Run(int times)
    {
        var folder = Directory.CreateTempSubdirectory("velmora-kill-");
        var random = new RandomGenerator(1);
        var (begun, midWrite, lost) = (0, 0, 0);
        for (int kills = 0; kills <= times; kills++)
        {
            if (folder.EnumerateFiles("*.tmp", SearchOption.AllDirectories).Any())
                midWrite++;

            var reports = RunAndKill(folder, random.Range(1, LongestLifeMilliseconds));
            int? loaded = reports is [var first, ..] ? first : null;
            if (loaded != begun && loaded != begun - 1)
            {
                lost++;
                Console.WriteLine(
                    $"FAILED: killed in save {begun}, the game loaded {loaded?.ToString() ?? "nothing"}."
                );
            }
            begun = reports.LastOrDefault(begun);
        }
        folder.Delete(recursive: true);
        Console.WriteLine($"kills={times} mid_write={midWrite} saves={begun} lost={lost}");
        return lost == 0 ? 0 : 1;
    }

    /// <summary>The number of the save that the process loaded, then those of the saves that it began.</summary>
    private static List<int> RunAndKill(DirectoryInfo folder, int lifeMilliseconds)
    {
        string harness = Path.ChangeExtension(
            typeof(KillCommand).Assembly.Location,
            OperatingSystem.IsWindows() ? "exe" : null
        );
        var start = new ProcessStartInfo(harness, [SaveLoopCommand.Name, folder.FullName])
        {
            RedirectStandardOutput = true,
        };
        using var process = Process.Start(start)!;
        using var hung = new Timer(_ => process.Kill(), null, StartLimit, Timeout.InfiniteTimeSpan);

        // The first save is slow, while its code is compiled; a kill then would never find it writing.
        string?[] opening =
        [
            process.StandardOutput.ReadLine(),
            process.StandardOutput.ReadLine(),
            process.StandardOutput.ReadLine(),
        ];
        // It lives that long, or less if it ends by itself.
        process.WaitForExit(lifeMilliseconds);
        process.Kill();
        process.WaitForExit();
        var rest = process.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        return [.. opening.OfType<string>().Concat(rest).Select(int.Parse)];
    }
}
