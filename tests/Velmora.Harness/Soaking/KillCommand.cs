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
        var scratch = Directory.CreateTempSubdirectory("velmora-kill-check-");
        var random = new RandomGenerator(1);
        var (begun, midWrite, lost, bare) = (0, 0, 0, 0);
        for (int kills = 0; kills <= times; kills++)
        {
            if (folder.EnumerateFiles("*.tmp", SearchOption.AllDirectories).Any())
                midWrite++;
            if (kills > 0 && MissingSave(folder, scratch) is { } missing)
            {
                bare++;
                Console.WriteLine($"FAILED: killed in save {begun}, the folder had no loadable {missing}.");
            }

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
        scratch.Delete(recursive: true);
        Console.WriteLine($"kills={times} mid_write={midWrite} saves={begun} lost={lost} without_save={bare}");
        return lost + bare == 0 ? 0 : 1;
    }

    /// <summary>The first of the save and its backup that is missing or does not decode, if any.</summary>
    private static string? MissingSave(DirectoryInfo folder, DirectoryInfo scratch)
    {
        string save = Path.Combine(folder.FullName, "Progress", "data");
        using var decoder = new Runtime(new RuntimeOptions { DataFolder = scratch.FullName });
        return Array.Find([save, DiskSaveManager.GetBackupFilePath(save)], path => !Decodes(path)) is { } missing
            ? Path.GetFileName(missing)
            : null;
    }

    private static bool Decodes(string path)
    {
        try
        {
            return BinaryDeserializer.Instance.Deserialize<GameProgress<LevelResult>>(File.ReadAllBytes(path))
                is not null;
        }
        catch (Exception error) when (error is IOException or System.Runtime.Serialization.SerializationException)
        {
            return false;
        }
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
