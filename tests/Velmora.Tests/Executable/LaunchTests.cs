/*
 * Starts the built game as a separate process to check how it ends when it cannot be played, and
 * writes to LogFile directly to check its size cap, its filtering and its count of repeated lines.
 * The tests work in a temporary folder, made anew for each case because xUnit creates an instance
 * per case, and Dispose deletes it with its contents. Time-dependent logging runs on SteppedClock,
 * which moves only when a test sets it.
 */
using System.Diagnostics;
using Vantor.Desktop;

namespace Vantor.Velmora.Tests;

public sealed class LaunchTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("velmora-launch-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("--version", 0, "1.")]
    [InlineData("--help", 0, "--data-dir")]
    [InlineData("--colour", 1, "--colour")]
    [InlineData("--data-dir file/inside", 1, "Cannot write to the data folder")]
    [InlineData("--data-dir held", 1, "already running")]
    [InlineData("--data-dir free", 1, "No display")]
    public async Task WhatCannotBePlayedEndsWithAPlainMessage(string arguments, int exitCode, string message)
    {
        // A plain file named file makes file/inside impossible to create, and the open DataFolder
        // keeps held in use while the process runs. The relative paths in the arguments resolve
        // because the process starts in the same folder.
        File.WriteAllText(Path.Combine(_folder, "file"), "");
        using var held = new DataFolder(Path.Combine(_folder, "held"));
        var start = new ProcessStartInfo("dotnet", $"\"{typeof(Startup).Assembly.Location}\" {arguments}")
        {
            WorkingDirectory = _folder,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["SDL_VIDEO_DRIVER"] = "dummy" },
        };

        using var game = Process.Start(start)!;
        // Both streams are read at the same time and before the wait, since a child that fills an
        // unread pipe would block and never exit.
        var output = string.Concat(
            await Task.WhenAll(game.StandardOutput.ReadToEndAsync(), game.StandardError.ReadToEndAsync())
        );
        await game.WaitForExitAsync();

        Assert.Contains(message, output);
        Assert.DoesNotContain("Exception", output);
        Assert.Equal(exitCode, game.ExitCode);
    }

    [Fact]
    public void ABuildFromARepositoryKnowsItsCommit()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        // Path.Exists accepts a file as well as a folder, and in a linked worktree .git is a file.
        while (folder != null && !Path.Exists(Path.Combine(folder.FullName, ".git")))
            folder = folder.Parent;
        Assert.SkipWhen(folder == null, "Not built from a repository.");

        using var game = new GameDriver().Boot();

        Assert.Matches("^[0-9a-f]{7,}$", GitCommitVersion.CommitVersion);
    }

    [Fact]
    public void TheLogStaysSmallAndKeepsItsNewestLines()
    {
        var log = new LogFile(Path.Combine(_folder, "log"), limitBytes: 500);
        for (var line = 0; line < 200; line++)
            log.Write(new LogEntry(LogLevel.Info, $"line {line}"));

        // The lines come to well over 1,100 bytes, so older ones must have been dropped. The sum
        // runs over the whole folder and allows about twice the limit, plus a little.
        Assert.InRange(new DirectoryInfo(_folder).GetFiles().Sum(file => file.Length), 500, 1100);
        Assert.EndsWith("line 199", File.ReadLines(log.Path).Last());
    }

    [Fact]
    public void TheLogWritesWhatIsNotPrintableAsEscapes()
    {
        var log = new LogFile(Path.Combine(_folder, "log"));
        log.Write(new LogEntry(LogLevel.Warning, "Cannot read settings.json: '\0' at 3, then \u001b[31m\ttabbed"));

        var line = File.ReadAllText(log.Path);
        Assert.DoesNotContain(line, c => char.IsControl(c) && c is not ('\n' or '\t'));
        // The verbatim string looks for the written-out escapes, with upper-case hex digits, while
        // the tab must come through as itself.
        Assert.Contains(@"'\u0000' at 3, then \u001B[31m" + "\ttabbed", line);
    }

    [Fact]
    public void ALineThatFloodsTheLogIsCountedAndTheRestStays()
    {
        var clock = new SteppedClock();
        var log = new LogFile(Path.Combine(_folder, "log"), clock: clock);
        log.Write(new LogEntry(LogLevel.Info, "started"));
        for (int datagram = 0; datagram < 10_000; datagram++)
            log.Write(new LogEntry(LogLevel.Warning, "Too few bytes in packet"));
        clock.Now += TimeSpan.FromSeconds(61);
        log.Write(new LogEntry(LogLevel.Warning, "Too few bytes in packet"));
        log.Flush();

        string[] lines = File.ReadAllLines(log.Path);
        // The six lines are the start, three warnings let through, the count of the other 9,997
        // and the warning that came after the clock moved on 61 seconds.
        Assert.Equal(6, lines.Length);
        Assert.EndsWith("Info: started", lines[0]);
        Assert.Equal(4, lines.Count(line => line.EndsWith("Warning: Too few bytes in packet")));
        Assert.EndsWith("The line \"Too few bytes in packet\" came 9,997 more times.", lines[4]);
    }

    [Fact]
    public void AHugeValueIsCutAndTheCapHolds()
    {
        const int Limit = 1 << 20;
        var log = new LogFile(Path.Combine(_folder, "log"), Limit);
        // Nearly ten times the limit in a single line, so dropping older lines could not keep the
        // file within it; the value itself has to be cut.
        string huge = new('x', 10_000_000);
        for (int load = 0; load < 3; load++)
        {
            log.Write(new LogEntry(LogLevel.Info, $"The remote offers: {huge}"));
            log.Write(new LogEntry(LogLevel.Info, $"board {load}"));
        }

        Assert.All(new DirectoryInfo(_folder).GetFiles(), file => Assert.InRange(file.Length, 1, Limit));
        Assert.Contains("more characters)", File.ReadAllText(log.Path));
        Assert.EndsWith("board 2", File.ReadLines(log.Path).Last());
    }

    [Fact]
    public void TheLogIsPlainTextAndLeavesOutDebugDetail()
    {
        var log = new LogFile(Path.Combine(_folder, "log"));
        log.Write(new LogEntry(LogLevel.Info, "<color=yellow>RateUsMenu --> requesting <b>store</b> review</color>"));
        log.Write(new LogEntry(LogLevel.Debug, "#Dice# Removing 3 from dice out comes."));
        var verbose = new LogFile(Path.Combine(_folder, "verbose")) { IncludeDebug = true };
        verbose.Write(new LogEntry(LogLevel.Debug, "#Dice# Removing 3 from dice out comes."));

        // The colour and bold tags go, but the arrow stays although it contains an angle bracket.
        Assert.EndsWith("Info: RateUsMenu --> requesting store review", File.ReadAllText(log.Path).TrimEnd());
        Assert.Single(File.ReadAllLines(log.Path));
        Assert.Contains("Debug: #Dice# Removing 3", File.ReadAllText(verbose.Path));
    }

    /// <summary>
    /// Reports UTC as the local zone, so the time of day in a log line does not depend on the
    /// machine.
    /// </summary>
    private sealed class SteppedClock : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = new(2026, 1, 1, 12, 0, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => Now;

        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
    }
}
