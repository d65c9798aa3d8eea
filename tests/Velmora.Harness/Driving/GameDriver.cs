using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.CompilerServices;
using Vantor.Velmora.Content;

namespace Vantor.Velmora.Harness;

/// <summary>
/// An engine on a fresh data folder and a hand-stepped clock, empty until <see cref="Boot"/> or <see cref="Show"/>.
/// Any logged error fails the step that follows it.
/// </summary>
public sealed partial class GameDriver : IDisposable
{
    public const float FrameSeconds = 1f / 60;

    private readonly ConcurrentQueue<string> _errors = [];
    private readonly ConcurrentQueue<string> _warnings = [];
    private readonly ConcurrentQueue<string> _notes = [];
    private readonly List<string> _allowedErrors = [];
    private readonly long _seed;
    private readonly Vector2Int _screenSize;
    private readonly CancellationToken _stop = StopToken();

    public GameDriver(long seed = 1, Vector2Int? screenSize = null)
    {
        _seed = seed;
        _screenSize = screenSize ?? Screen.ReferenceSize;
        Runtime = StartEngine();
    }

    /// <summary>
    /// Asked as each driver is made: once the token it gives is cancelled, the driver's next frame throws. The tests
    /// give their own test's token, so that a test that ran over its time limit stops driving the engine that the
    /// next test needs.
    /// </summary>
    public static Func<CancellationToken> StopToken { get; set; } = static () => CancellationToken.None;

    public Runtime Runtime { get; private set; }
    public ManualWallClock WallClock { get; } = new();
    public string DataFolder { get; } = Directory.CreateTempSubdirectory("velmora-harness-").FullName;

    /// <summary>Every warning logged so far.</summary>
    public IReadOnlyCollection<string> Warnings => _warnings;

    /// <summary>Every line of information logged so far.</summary>
    public IReadOnlyCollection<string> Notes => _notes;

    /// <summary>Set by the tour; tests run without a window.</summary>
    internal Action<string>? Photographer { get; init; }

    /// <summary>Told after each frame how long it took.</summary>
    internal Action<TimeSpan>? Stepped { get; set; }

    /// <summary>Starts the real game, as the executable does.</summary>
    public GameDriver Boot()
    {
        Startup.StartGame();
        if (!PlaysTutorials)
            TutorialContent.SkipAll(Context);
        Step();
        return this;
    }

    /// <summary>Quits, or with <paramref name="crash"/> just stops, and boots again on the same data folder.</summary>
    public void Restart(TimeSpan away = default, bool crash = false)
    {
        if (!crash)
            Runtime.Quit();
        Runtime.Dispose();
        WallClock.Advance(away);
        Runtime = StartEngine();
        Boot();
    }

    /// <summary>Puts a tree into the scene, and a main camera too if there is none.</summary>
    public SceneObject Show(SceneObject tree)
    {
        Scene.Add(tree);
        if (Camera.Main is null)
            Look(from: new Vector3(0, 0, -10), at: Vector3.Zero);
        Step();
        return tree;
    }

    /// <summary>Aims the main camera, making one with a sky behind it if there is none.</summary>
    public Camera Look(Vector3 from, Vector3 at, float fieldOfView = 35)
    {
        var camera = Camera.Main ?? SpawnCamera();
        camera.Transform.Position = from;
        camera.Transform.Rotation = Quaternion.LookRotation(at - from);
        camera.FieldOfView = fieldOfView;
        // A picture taken before the next frame shows the screen's interface in front of the camera where it now is.
        CanvasSet.Current.FollowView();
        return camera;
    }

    /// <summary>In a tour, saves the screen as "STOP-name.png". Elsewhere it does nothing.</summary>
    public void Picture(string name) => Photographer?.Invoke(name);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            StepBy(FrameSeconds);
    }

    /// <summary>Runs one frame of any length.</summary>
    public void StepBy(float seconds)
    {
        _stop.ThrowIfCancellationRequested();
        long start = Stopwatch.GetTimestamp();
        Runtime.Step(seconds);
        Stepped?.Invoke(Stopwatch.GetElapsedTime(start));
        ThrowOnErrors();
    }

    public void Run(float seconds) => Step(MathX.RoundToInt(seconds / FrameSeconds));

    public void RunUntil(
        Func<bool> condition,
        float limitSeconds = 30,
        [CallerArgumentExpression(nameof(condition))] string description = ""
    )
    {
        if (!TryRunUntil(condition, limitSeconds))
            throw new HarnessException($"Waited {limitSeconds} s of game time in vain for: {description}");
    }

    /// <summary>How the report of logged errors begins.</summary>
    public const string LoggedErrors = "The game logged errors:";

    /// <summary>Lets errors that contain the text pass from now on.</summary>
    public void AllowError(string text) => _allowedErrors.Add(text);

    public void Dispose()
    {
        Runtime.Dispose();
        Directory.Delete(DataFolder, recursive: true);
        ThrowOnErrors();
    }

    private static Camera SpawnCamera()
    {
        var holder = Scene.Spawn("Camera");
        holder.Tag = Camera.MainTag;
        return holder.Add<Camera>(c => (c.Background, c.BackgroundBottom) = (Palette.Sky, ShownSkyBelow));
    }

    /// <summary>
    /// The bottom of the sky behind what a stop shows on its own, two steps of green short of the board's
    /// <see cref="Palette.SkyBelow"/>: the tour's pictures of those stops were taken on it.
    /// </summary>
    private static readonly Color ShownSkyBelow = Color.Hex(0x3594DC);

    internal bool TryRunUntil(Func<bool> condition, float limitSeconds)
    {
        for (var elapsed = 0f; !condition(); elapsed += FrameSeconds)
        {
            if (elapsed >= limitSeconds)
                return false;
            Step();
        }
        return true;
    }

    private Runtime StartEngine()
    {
        var options = new RuntimeOptions
        {
            DataFolder = DataFolder,
            Seed = _seed,
            WallClock = WallClock,
            Version = Startup.Version,
            LogSink = Record,
        };
        var runtime = new Runtime(options);
        Screen.Resize(_screenSize.X, _screenSize.Y);
        return runtime;
    }

    private void Record(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error && !_allowedErrors.Any(entry.Message.Contains))
            _errors.Enqueue(entry.Message);
        else if (entry.Level == LogLevel.Warning)
            _warnings.Enqueue(entry.Message);
        else if (entry.Level == LogLevel.Info)
            _notes.Enqueue(entry.Message);
    }

    private void ThrowOnErrors()
    {
        if (_errors.IsEmpty)
            return;
        var report = string.Join('\n', _errors.Distinct());
        _errors.Clear();
        throw new HarnessException($"{LoggedErrors}\n{report}");
    }
}
