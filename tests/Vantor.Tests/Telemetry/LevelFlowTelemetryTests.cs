/*
 * Checks two listeners to level flow: the review prompt and the telemetry that reports level
 * starts and ends. The test class itself stands in for the review client and the publisher sink,
 * and each test registers it as that service before it starts a context. The calls that arrive are
 * recorded in two lists, as seconds of engine time and as event texts. A nested menu manager
 * supplies the level index and the signal that a level has opened.
 */
using Vantor.Ads;
using Vantor.VuvorIdovudEveze.Telemetry;

namespace Vantor.Tests;

public sealed class LevelFlowTelemetryTests : EngineTest, IReviewClient, IPublisherEventSink
{
    private readonly List<int> _promptSeconds = [];
    private readonly List<string> _sent = [];

    /// <summary>
    /// The first prompt is due after 3 seconds and later ones 6 apart. On schedule that gives 3, 9
    /// and 15. Level based, prompts wait for an opening at about 5.1, 10.2 or 15.3: the first is
    /// late enough, the second comes less than 6 seconds after it, and the third qualifies.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 3, 9, 15 })]
    [InlineData(true, new[] { 5, 15 })]
    public void ReviewsAreAskedForOnScheduleOrAtTheNextLevelStart(bool levelBased, int[] expectedSeconds)
    {
        Services.Provide<IReviewClient>(this);
        var context = StartContext();
        var references = new AdAnalyticsReferences();
        (references.RateUsFirst, references.RateUsFrequency) = (new(references, "first", 3), new(references, "gap", 6));
        context.analyticsReferences = references;
        context.SceneObject.Add(new RateUsManager { levelBased = levelBased });

        for (int level = 0; level < 3; level++)
        {
            // Slightly over 5 seconds, so that each opening falls clearly inside a whole second
            // and the last run passes 15.
            Run(5.1f);
            ((FlowMenus)context.MenuManager!).OpenLevel();
        }

        Assert.Equal(expectedSeconds, _promptSeconds);
    }

    [Fact]
    public void ALevelStartsAndEndsOnceUnlessForced()
    {
        Services.Provide<IPublisherEventSink>(this);
        var context = StartContext();
        Scene.Spawn("Telemetry").Add<OrvelleTelemetryModule.OrvelleTelemetryModule>().Init(context);
        var bus = context.EventBusManager;

        // Nothing has started yet, so this finish is dropped, as are the repeated start and the
        // second unforced finish below. The forced failure is sent although no level is open.
        bus.Invoke(new LevelFinishedEvent(success: true, forced: false));
        bus.Invoke(new LevelStartedEvent(forced: false));
        bus.Invoke(new LevelStartedEvent(forced: false));
        bus.Invoke(new LevelFinishedEvent(success: true, forced: false));
        bus.Invoke(new LevelFinishedEvent(success: false, forced: false));
        bus.Invoke(new LevelFinishedEvent(success: false, forced: true));

        // The level number is the linear index 2 from the menu manager plus one.
        Assert.Equal(["level_started 3", "level_completed 3", "level_failed 3"], _sent);

        // This context has no level set to take names from, which must not keep the publisher from hearing.
        foreach (string step in (string[])["start", "success", "fail"])
            ExpectError($"Exception at telemetry level {step}");
    }

    Task<object> IReviewClient.RequestReview() => Task.FromResult(new object());

    Task IReviewClient.LaunchReview(object ticket)
    {
        // Cuts to whole seconds, so frame length does not affect the comparison.
        _promptSeconds.Add((int)Clock.Time);
        return Task.CompletedTask;
    }

    void IPublisherEventSink.Send(string kind, int level, IReadOnlyDictionary<string, object> fields) =>
        _sent.Add($"{kind} {level}");

    private GameContext StartContext()
    {
        var context = TestContext.Create(created => created.menuManagerRes = TestContext.Template(new FlowMenus()));
        // The menu manager appears only some frames after the context is created, and the tests
        // cast it or read its index, so wait for it here.
        RunUntil(() => context.MenuManager is not null);
        return context;
    }

    private sealed class FlowMenus : MenuManager, ILevelFlowMenuManager
    {
        public event Action<BaseLevelPlayer>? OnPlayerCreated;

        public BaseLevelPlayer? CurrentPlayer => null;
        public ALevelSet.ID LastOpenedLevelId => default;

        public bool TryGetLastOpenedLinearIndex(out int index)
        {
            index = 2;
            return true;
        }

        /// <summary>
        /// Passes a null player: in these tests the event matters only as the sign that a level
        /// opened.
        /// </summary>
        public void OpenLevel() => OnPlayerCreated?.Invoke(null!);
    }
}
