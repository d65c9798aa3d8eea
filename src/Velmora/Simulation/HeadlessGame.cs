using System.Collections.Concurrent;
using Vantor.Velmora.Content;

namespace Vantor.Velmora;

/// <summary>The real game with no window, on a throw-away data folder and a clock that moves only when told to.</summary>
internal sealed class HeadlessGame : IDisposable
{
    private const float FrameSeconds = 0.1f;
    private const int MaxFramesToWait = 1200;

    private readonly DirectoryInfo _dataFolder = Directory.CreateTempSubdirectory("velmora-simulation-");
    private readonly ConcurrentQueue<string> _errors = [];
    private readonly Runtime _runtime;

    public HeadlessGame(long seed) =>
        _runtime = new Runtime(
            new RuntimeOptions
            {
                DataFolder = _dataFolder.FullName,
                Seed = seed,
                WallClock = new ManualWallClock(),
                Version = Startup.Version,
                LogSink = Record,
            }
        );

    /// <summary>Starts the game and returns its board, simulating and ready to roll.</summary>
    public GameComponent.Data Boot()
    {
        var context = Startup.StartUnobserved();
        TutorialContent.SkipAll(context);
        context.NotifyOnLevelLoad(() => GameComponent.Get(context).Simulating = true);
        RunUntil(() => GameComponent.Find(context)?.IsReadyToRoll == true, "the first world never loaded");

        // Nothing will ever read this save.
        context.BaseGameProgress.cooldown = float.MaxValue;
        var board = GameComponent.Get(context);
        board.SimulationBattleTimeScale = 1;

        // Nobody is there to answer the popups that follow a turn, so they wait behind a job that never ends.
        board.MainMenu.jobSequencer.Perform(new DummyJob());

        // Nor to read the labels that float up over a prize: each one was a copy of a template, a sixteenth of a turn.
        if (MainMenuLabelEffectPlayerLocator.TryGet(context, out var labels))
            labels.Enabled = false;

        // Nor to see the inventory's badge, which counted the craftable items again at each item crafted.
        board.MainMenu.GetExtension<InventoryButtonNotification>()?.DestroyNow();
        return board;
    }

    /// <summary>Runs one frame, over which the calendar moves by the whole span.</summary>
    public void Pass(TimeSpan time) => _runtime.Step((float)time.TotalSeconds);

    /// <exception cref="SimulationException">The wait was in vain, or the game has logged an error.</exception>
    public void RunUntil(Func<bool> condition, string complaint)
    {
        for (int frames = 0; _errors.IsEmpty && !condition(); frames++)
        {
            if (frames == MaxFramesToWait)
                throw new SimulationException(complaint);
            _runtime.Step(FrameSeconds);
        }
        if (_errors.TryPeek(out string? error))
            throw new SimulationException($"the game logged an error: {error}");
    }

    public void Dispose()
    {
        _runtime.Dispose();
        _dataFolder.Delete(recursive: true);
    }

    private void Record(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
            _errors.Enqueue(entry.Message);
    }
}
