using System.Diagnostics;
using System.Globalization;

namespace Vantor.Velmora.Harness;

/// <summary>
/// The physics scenes and the controller walk built in Bullet (<c>Peer/physics-scenes.cpp</c>, beside the harness),
/// compiled into the compare folder with g++ against Debian's libbullet-dev and run there, so that each of our figures
/// can be printed with the peer's of the same name beside it.
/// </summary>
internal static class PhysicsPeer
{
    private const string Source = "physics-scenes.cpp";

    /// <summary>The peer program's name=value lines, run with the given arguments.</summary>
    public static Dictionary<string, double> Figures(string folder, params string[] arguments)
    {
        string program = Build(folder);
        var (output, errors, exit) = Run(program, arguments);
        if (exit != 0)
            throw new HarnessException($"{program} {string.Join(' ', arguments)} failed:\n{errors}");
        foreach (string line in errors.Split('\n', StringSplitOptions.RemoveEmptyEntries))
            BenchCommand.Note($"Bullet: {line}");
        var figures = new Dictionary<string, double>();
        foreach (string line in output.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            string[] parts = line.Split('=', 2);
            if (parts.Length == 2 && double.TryParse(parts[1], CultureInfo.InvariantCulture, out double value))
                figures[parts[0]] = value;
        }
        return figures;
    }

    /// <summary>
    /// A printer that writes each of our figures and, where the peer has one of the same name, the peer's under
    /// "peer_" on the next line.
    /// </summary>
    public static Action<string, double> Beside(Action<string, double> print, Dictionary<string, double>? peer) =>
        (name, value) =>
        {
            print(name, value);
            if (peer is not null && peer.TryGetValue(name, out double theirs))
                print($"peer_{name}", theirs);
        };

    /// <summary>Compiles the program into the folder unless a build as new as its source is there already.</summary>
    private static string Build(string folder)
    {
        string source = Path.Combine(AppContext.BaseDirectory, "Peer", Source);
        string program = Path.Combine(Path.GetFullPath(folder), Path.GetFileNameWithoutExtension(Source));
        if (File.Exists(program) && File.GetLastWriteTimeUtc(program) >= File.GetLastWriteTimeUtc(source))
            return program;
        Directory.CreateDirectory(folder);
        var (flags, flagErrors, flagExit) = Run("pkg-config", ["--cflags", "--libs", "bullet"]);
        if (flagExit != 0)
            throw new HarnessException(
                $"Comparing the physics needs g++ and Bullet's development files, as Debian's libbullet-dev "
                    + $"(apt-get install g++ pkg-config libbullet-dev): pkg-config found no bullet.\n{flagErrors}"
            );
        string[] compile =
        [
            "-O2",
            "-std=c++17",
            "-o",
            program,
            source,
            .. flags.Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries),
        ];
        var (_, errors, exit) = Run("g++", compile);
        if (exit != 0)
            throw new HarnessException($"g++ could not build {source}:\n{errors}");
        BenchCommand.Note($"built {program}");
        return program;
    }

    private static (string Output, string Errors, int Exit) Run(string program, string[] arguments)
    {
        var info = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        Process process;
        try
        {
            process = Process.Start(info) ?? throw new HarnessException($"{program} did not start");
        }
        catch (System.ComponentModel.Win32Exception missing)
        {
            throw new HarnessException(
                $"{program} could not be started ({missing.Message}); comparing the physics needs it"
            );
        }
        using (process)
        {
            // Both pipes drain at once, or a full one would stall the program.
            var errors = new System.Text.StringBuilder();
            process.ErrorDataReceived += (_, line) => errors.AppendLine(line.Data);
            process.BeginErrorReadLine();
            string output = process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            return (output, errors.ToString(), process.ExitCode);
        }
    }
}
