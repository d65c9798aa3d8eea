/*
 * Covers the life of a game context: its start-up order, extras, saving and loading, audio
 * volumes, remote configuration and the handling of a lost connection. Most tests call Boot, which
 * creates a context and runs the engine until it has left test mode. Tests of persistence then
 * store a value, let time pass so that it is written, and restart before booting again. Small
 * nested classes stand in for the network and the remote configuration.
 */
namespace Vantor.Tests;

public sealed class GameContextTests : EngineTest
{
    /// <summary>
    /// Collects the names of the start-up callbacks in the order in which they fire.
    /// </summary>
    private readonly List<string> _steps = [];

    /// <summary>
    /// Where a context writes its progress when no usable save name is set in the preferences.
    /// </summary>
    private string SavePath => Path.Combine(DataFolder, "Progress", "data");

    [Fact]
    public void StartsUpInOrderWithItsConfigurationsRegistered()
    {
        var configuration = new TestConfiguration();
        // The callbacks are registered while the context is being configured, before the first
        // step, so none of the start-up is missed.
        var context = TestContext.Create(context =>
        {
            context.instantiateOnCreate =
            [
                TestContext.Template(new ContextSingletonConfigurationInjector { configurations = [configuration] }),
            ];
            context.NotifyOnDataReady(_ => _steps.Add("data"));
            context.NotifyOnGameStart(() =>
            {
                _steps.Add($"start, test mode {context.TestMode}");
                // Registering from within a game start callback must neither lose the new callback
                // nor run it ahead of the current one.
                context.NotifyOnGameStart(() => _steps.Add("nested"));
            });
        });
        Assert.True(context.TestMode);
        // The injector's template has not been instantiated yet, so the lookup has to throw until
        // the steps below have run.
        Assert.ThrowsAny<Exception>(() => TestConfiguration.GetConfigurationFromContext(context));

        Step(10);

        Assert.Equal(["data", "start, test mode False", "nested"], _steps);
        Assert.Same(configuration, TestConfiguration.GetConfigurationFromContext(context));
        Assert.Same(context, ((BaseGameContext)context).MenuManager.Context);
    }

    [Fact]
    public void AnExtraOfAnotherTypeIsPresentButNull()
    {
        var context = TestContext.Create();
        context.SetExtra("key", 5);

        // The result tells whether the key exists, not whether the type fits: the stored 5 is no
        // string, so the call answers true with null.
        Assert.True(context.TryGetExtra<string>("key", out var text));
        Assert.Null(text);
        Assert.False(context.TryGetExtra<string>("other", out _));
    }

    [Fact]
    public void LosingFocusWritesWhatListenersStoreAtTheLastChance()
    {
        var context = Boot();
        context.EventBusManager.Subscribe<LastChanceToSaveEvent>(_ => Store(context, 7));

        // No step follows before the save is read back, so the event, the listener's change and
        // the write must all be done within this call.
        Runtime.SetFocus(false);

        // Loads the progress from the save anew instead of asking the running context, which would
        // know the 7 even if nothing had been written.
        Assert.Equal(
            7,
            context.editor_LoadGameProgress(new RoutineManager()).ValueUnsafe is BaseGameProgress saved
                ? saved.GetInt("gold")
                : 0
        );
    }

    [Fact]
    public void ASaveAskedOfADestroyedContextIsRefusedAtTheCall()
    {
        var context = TestContext.Create();
        Step(10);
        context.SceneObject.Destroy();
        Step();

        var refused = Assert.Throws<InvalidOperationException>(context.RequestSave);
        Assert.Contains("the game context was destroyed, so nothing more is saved through it", refused.Message);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALostSaveFallsBackOnThePreviousOne(bool truncated)
    {
        var context = Boot();
        Store(context, 1);
        // Gives the first save time to be written, so that there is a previous one when the second
        // is lost.
        Run(3);
        Store(context, 2);
        Restart();

        // Covers a file that is there but cut off after 20 bytes, and one that is missing
        // altogether; both must lead to the gold of the first save.
        if (truncated)
            File.WriteAllBytes(SavePath, File.ReadAllBytes(SavePath)[..20]);
        else
            File.Delete(SavePath);

        Assert.Equal(1, Boot().GameProgressValue.GetInt("gold"));
    }

    [Fact]
    public void ASaveNameThatIsNoPlainFileNameFallsBackOnTheDefault()
    {
        // Set before the boot, so that the context meets the name when it picks its file. Followed
        // from the Progress folder, the path would end at "outside" in the data folder, which is
        // checked below.
        Preferences.SetString(BaseGameContext.SaveFileNamePreferenceKey, "../outside");
        var context = Boot();
        Store(context, 4);
        Run(3);

        Assert.True(File.Exists(SavePath));
        Assert.False(File.Exists(Path.Combine(DataFolder, "outside")));
    }

    [Fact]
    public void HalfVolumeIsSixDecibelsDownAndSurvivesARestart()
    {
        Boot(Volumes(out _)).audioControl!.Music = 0.5f;
        Restart();

        // A fresh mixer, so its level can only come from the stored volume.
        var restarted = Boot(Volumes(out var mixer));

        Assert.Equal(0.5f, restarted.audioControl!.Music, 0.001f);
        // 20 * log10(0.5) is about -6.02.
        Assert.Equal(-6.02f, mixer.GetDecibels("Music")!.Value, 0.01f);
    }

    [Fact]
    public void RemoteListsKeepTheirDefaultsWhereTheyDoNotParse()
    {
        var references = new VuvorIdovudEveze.Telemetry.AnalyticsReferences();
        references.NotifyLoaded();
        // Splits into four entries: "x" does not parse and takes the default at its index, 2,
        // while the empty last one has no default at index 3 and becomes 0.
        var remote = new OneTextRemote("5,x,7,");
        Boot(context => context.analyticsReferences = references).RemoteConfig = remote;
        var variable = new VuvorIdovudEveze.Telemetry.AnalyticsReferences.IntArrayRemoteVariable(
            references,
            "key",
            [1, 2]
        );

        Assert.Equal([5, 2, 7, 0], variable.Value);
        // Asked twice so that the count of reads shows the parsed value being kept.
        Assert.Equal([5, 2, 7, 0], variable.Value);
        Assert.Equal(1, remote.Reads);
    }

    [Fact]
    public void GoingOfflineFreezesTheGameUntilTheConnectionReturns()
    {
        var network = new Network();
        // Provided before the handler is spawned, because the handler reacts at once: the game is
        // frozen without a single step.
        Services.Provide<IReachability>(network);
        var handler = Scene
            .Spawn("handler")
            .Add(
                new ConnectionLostHandler
                {
                    loading = Scene.Spawn("loading"),
                    popup = Scene.Spawn("popup"),
                    popupButton = Scene.Spawn("button").Add<Button>(),
                }
            );
        Assert.Equal((0, true, false), (Clock.Scale, handler.loading.ActiveSelf, handler.popup.ActiveSelf));

        // The popup appears although the scale is 0, so its delay must not depend on the scaled
        // clock.
        Run(3.1f);
        Assert.True(handler.popup.ActiveSelf);
        // Pressed while still offline; the connection returns only afterwards.
        handler.popupButton.Press();
        network.IsReachable = true;
        Run(5);

        Assert.Equal((1, false, false), (Clock.Scale, handler.loading.ActiveSelf, handler.popup.ActiveSelf));
    }

    /// <summary>
    /// Hands out the mixer for later checks. The returned delegate captures only the local control,
    /// since a lambda may not capture an out parameter.
    /// </summary>
    private static Action<GameContext> Volumes(out SoundMixer mixer)
    {
        mixer = new SoundMixer("Mixer");
        mixer.AddGroup("Music", "Music");
        var control = new AudioMixerControl { addressedMixers = [AssetLink.To(mixer)] };
        return context => context.audioControl = control;
    }

    /// <summary>
    /// Only requests the save; callers that need it on disk let time pass or take the focus away.
    /// </summary>
    private static void Store(BaseGameContext context, int gold)
    {
        context.BaseGameProgressValue.SetInt("gold", gold);
        context.RequestSave();
    }

    private GameContext Boot(Action<GameContext>? configure = null)
    {
        var context = TestContext.Create(configure);
        // Test mode is still on right after creation and off by the time the game start callbacks
        // run.
        RunUntil(() => !context.TestMode);
        return context;
    }

    private sealed class TestConfiguration : GenericContextSingletonConfigurations<TestConfiguration>;

    private sealed class Network : IReachability
    {
        /// <summary>
        /// False by default, so the game starts offline.
        /// </summary>
        public bool IsReachable { get; set; }
    }

    /// <summary>
    /// Answers every text request with the same string, whatever the key, and counts those
    /// requests; the typed getters return their defaults uncounted.
    /// </summary>
    private sealed class OneTextRemote(string text) : AGameContext.IRemoteConfig
    {
        public int Reads { get; private set; }

        public string Get(string key, string? defaultValue)
        {
            Reads++;
            return text;
        }

        public int GetInt(string key, int defaultValue) => defaultValue;

        public float GetFloat(string key, float defaultValue) => defaultValue;

        public bool GetBool(string key, bool defaultValue) => defaultValue;
    }
}
