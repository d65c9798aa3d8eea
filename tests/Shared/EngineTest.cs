using System.Diagnostics;

namespace Vantor.Testing;

/// <summary>Gives each test a fresh engine on a hand-stepped clock, and fails it on any error it did not expect.</summary>
public abstract class EngineTest : IDisposable
{
    protected const float FrameSeconds = 1f / 60f;

    private readonly List<LogEntry> _log = [];

    protected EngineTest() => Runtime = Start();

    protected Runtime Runtime { get; private set; }
    protected ManualWallClock WallClock { get; } = new();
    protected List<string> OpenedUrls { get; } = [];
    protected string DataFolder { get; } = Directory.CreateTempSubdirectory("velmora-test-").FullName;

    protected IReadOnlyList<LogEntry> Logged
    {
        get
        {
            lock (_log)
                return [.. _log];
        }
    }

    public virtual void Dispose()
    {
        GC.SuppressFinalize(this);
        Runtime.Dispose();
        Directory.Delete(DataFolder, recursive: true);
        if (Logged.Where(entry => entry.Level == LogLevel.Error).ToList() is [_, ..] errors)
            Assert.Fail($"Unexpected errors were logged:\n{string.Join('\n', errors)}");
    }

    /// <summary>Quits, and starts a new engine on the same data folder.</summary>
    protected void Restart()
    {
        Runtime.Quit();
        Runtime.Dispose();
        Runtime = Start();
    }

    protected void Step(int frames = 1, float seconds = FrameSeconds)
    {
        for (var i = 0; i < frames; i++)
        {
            StopIfTimedOut();
            Runtime.Step(seconds);
        }
    }

    protected void Run(float seconds) => Step(MathX.RoundToInt(seconds / FrameSeconds));

    protected void RunUntil(Func<bool> condition, float limitSeconds = 30f)
    {
        for (var elapsed = 0f; !condition(); elapsed += FrameSeconds)
        {
            Assert.True(elapsed < limitSeconds, $"The condition did not hold within {limitSeconds} s of game time.");
            Step();
        }
    }

    /// <summary>For sockets and other threads: runs frames that take no game time until their work has come back.</summary>
    protected void PumpUntil(Func<bool> condition, float limitRealSeconds = 20f)
    {
        var watch = Stopwatch.StartNew();
        for (var spin = new SpinWait(); !condition(); spin.SpinOnce())
        {
            Assert.True(watch.Elapsed.TotalSeconds < limitRealSeconds, "The condition did not hold in time.");
            StopIfTimedOut();
            Runtime.Step(0f);
        }
    }

    /// <summary>Pumps frames until the task has ended, then gives its result or throws its fault.</summary>
    protected T Finish<T>(Task<T> task)
    {
        PumpUntil(() => task.IsCompleted);
        // It has ended, so this reads the outcome without blocking.
        return task.GetAwaiter().GetResult();
    }

    /// <summary>Requires that errors containing the text were logged, and accepts them.</summary>
    protected void ExpectError(string text)
    {
        lock (_log)
        {
            var found = _log.RemoveAll(entry => entry.Level == LogLevel.Error && entry.Message.Contains(text));
            Assert.True(found > 0, $"No error containing \"{text}\" was logged.");
        }
    }

    /// <summary>Ends a test that ran over its time limit at its next frame, which the runner waits for.</summary>
    private static void StopIfTimedOut() => TestContext.Current.CancellationToken.ThrowIfCancellationRequested();

    private Runtime Start() =>
        new(
            new()
            {
                DataFolder = DataFolder,
                Seed = 1,
                WallClock = WallClock,
                LogSink = Record,
                OpenUrl = OpenedUrls.Add,
            }
        );

    private void Record(LogEntry entry)
    {
        lock (_log)
            _log.Add(entry);
    }
}
