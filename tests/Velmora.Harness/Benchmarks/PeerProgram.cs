using System.Diagnostics;
using System.Globalization;

namespace Vantor.Velmora.Harness;

/// <summary>
/// A peer's program beside the harness (<c>Peer/NAME.cpp</c>), compiled with g++ into a compare folder and run there,
/// its name=value lines read back as figures.
/// </summary>
internal static class PeerProgram
{
    /// <summary>
    /// Compiles <paramref name="source"/> into <paramref name="folder"/> with the library's flags, unless a build as
    /// new as its source is there already; gives the program's path.
    /// </summary>
    public static string Build(string folder, string source, string[] flags)
    {
        string file = Path.Combine(AppContext.BaseDirectory, "Peer", source);
        string program = Path.Combine(Path.GetFullPath(folder), Path.GetFileNameWithoutExtension(source));
        if (File.Exists(program) && File.GetLastWriteTimeUtc(program) >= File.GetLastWriteTimeUtc(file))
            return program;
        Directory.CreateDirectory(folder);
        // Written aside and moved in whole, so that a build cut short leaves no program that looks new.
        string building = $"{program}.{Environment.ProcessId}";
        var (_, errors, exit) = Run("g++", ["-O2", "-std=c++17", "-o", building, file, .. flags]);
        if (exit != 0)
            throw new HarnessException($"g++ could not build {file}:\n{errors}");
        File.Move(building, program, overwrite: true);
        BenchCommand.Note($"built {program}");
        return program;
    }

    /// <summary>The program's name=value lines whose values are numbers.</summary>
    public static Dictionary<string, double> Figures(string output)
    {
        var figures = new Dictionary<string, double>();
        foreach (string line in output.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            string[] parts = line.Split('=', 2);
            if (parts.Length == 2 && double.TryParse(parts[1], CultureInfo.InvariantCulture, out double value))
                figures[parts[0]] = value;
        }
        return figures;
    }

    public static (string Output, string Errors, int Exit) Run(string program, string[] arguments)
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
            throw new HarnessException($"{program} could not be started ({missing.Message}); the comparison needs it");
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
