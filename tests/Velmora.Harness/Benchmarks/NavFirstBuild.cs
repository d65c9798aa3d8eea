using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using System.Text.RegularExpressions;

namespace Vantor.Velmora.Harness;

/// <summary>
/// The bench level's first navigation build, as a level's load meets it: each in a process of its own, so that none
/// of the build's code has run before. With another planner's program beside it, the two run in turn, three rounds,
/// and the program's own build time (a "navmesh_build_ms=" line, under any prefix) is set beside ours.
/// </summary>
internal static class NavFirstBuild
{
    private const int Rounds = 3;

    /// <summary>The section that a round runs in its own process.</summary>
    public const string Section = "navigation-build";

    public static void Measure(Action<string, double> print, string? beside)
    {
        var ours = new List<double>();
        var theirs = new List<double>();
        for (int round = 0; round < Rounds; round++)
        {
            string executable = Path.Combine(
                AppContext.BaseDirectory,
                typeof(NavFirstBuild).Assembly.GetName().Name + (OperatingSystem.IsWindows() ? ".exe" : "")
            );
            ours.Add(BuildTime(executable, ["bench", "--only", Section]));
            if (beside is not null)
                theirs.Add(BuildTime(beside, []));
        }
        print("navmesh_first_build_ms_min", ours.Min());
        print("navmesh_first_build_ms_median", FrameCost.Median(ours));
        if (theirs.Count == 0)
            return;
        print("beside_navmesh_build_ms_min", theirs.Min());
        print("beside_navmesh_build_ms_median", FrameCost.Median(theirs));
        print("navmesh_first_build_over_beside", FrameCost.Median(ours) / FrameCost.Median(theirs));
    }

    /// <summary>One build in this process, the first of any: what a round's process prints.</summary>
    public static void Once(Action<string, double> print)
    {
        using var runtime = new Runtime(new RuntimeOptions { DataFolder = Path.GetTempPath(), Seed = 1 });
        NavBuildSource level = NavigationBench.Level();
        // What the build waits for the runtime to compile on its own thread: the methods no precompiled code holds.
        TimeSpan compiling = JitInfo.GetCompilationTime(currentThread: true);
        long compiled = JitInfo.GetCompiledMethodCount(currentThread: true);
        var watch = Stopwatch.StartNew();
        NavMeshBuilder.Build(NavigationBench.Settings, [level], level.Bounds);
        print("navmesh_build_ms", watch.Elapsed.TotalMilliseconds);
        BenchCommand.Note(
            $"{JitInfo.GetCompiledMethodCount(currentThread: true) - compiled} methods compiled on the build's thread, in "
                + $"{(JitInfo.GetCompilationTime(currentThread: true) - compiling).TotalMilliseconds:0.0} ms"
        );
    }

    private static double BuildTime(string program, string[] arguments)
    {
        var info = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var process = Process.Start(info) ?? throw new HarnessException($"{program} did not start");
        // Both pipes drain at once, or a full one would stall the program.
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        Match figure = Regex.Match(output, @"^\w*?navmesh_build_ms=([\d.]+)", RegexOptions.Multiline);
        if (process.ExitCode != 0 || !figure.Success)
            throw new HarnessException($"{program} {string.Join(' ', arguments)} gave no build time:\n{output}");
        return double.Parse(figure.Groups[1].Value, CultureInfo.InvariantCulture);
    }
}
