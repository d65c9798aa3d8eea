using System.Runtime;
using Vantor.VuvorIdovudEveze.Telemetry;

namespace Vantor;

/// <summary>A game context with level results, remote configuration, advertisements and the server clock.</summary>
public abstract class AGameContext : BaseGameContext<GameProgress<LevelResult>>
{
    public AnalyticsReferences? analyticsReferences;

    /// <summary>Where the server time is asked for; empty keeps the device clock.</summary>
    public string timeEndPoint = "";

    /// <summary>The item whose ownership means that advertisements were bought off.</summary>
    public ItemSet.ItemPath noAdsPath;
    public Component? initialLoadingHandler;
    public int targetFps = 120;
    public GCLatencyMode garbageCollectionMode = GCLatencyMode.Interactive;
    public bool bypassLevelUnlocking;

    protected ALevelSet? _modifiedLevelSet;

    /// <summary>Values that the publisher can change without a new build.</summary>
    public interface IRemoteConfig
    {
        int GetInt(string key, int defaultValue);

        [return: System.Diagnostics.CodeAnalysis.NotNullIfNotNull(nameof(defaultValue))]
        string? Get(string key, string? defaultValue);

        float GetFloat(string key, float defualtValue);

        bool GetBool(string key, bool defaultValue);
    }

    /// <summary>Adds its own operations to the start-up loading group, or follows its progress.</summary>
    public interface ILoadingHandler
    {
        void HandleLoading(AsyncOperationGroup operationGroup);
    }

    /// <summary>Replaced by a platform module during start-up, so do not cache it.</summary>
    [Transient]
    public IRemoteConfig RemoteConfig { get; set; } = new DummyRemoteConfig();

    /// <summary>Replaced by a platform module during start-up, so do not cache it.</summary>
    [Transient]
    public IAdManager ADManager { get; set; } = new DummyAdManager();

    /// <summary>The level-flow manager of the menu object; null in a game that has none.</summary>
    public new ILevelFlowMenuManager? MenuManager { get; private set; }

    public override ALevelSet? LevelData => _modifiedLevelSet.IsAlive() ? _modifiedLevelSet : levelData;

    public GameProgress<LevelResult> GameProgressValue => GameProgress.ValueUnsafe!;

    public bool NoAdsBought
    {
        get => noAdsPath.set is not null && GameProgressValue.GetItemSet(noAdsPath.set).HasItem(noAdsPath.id);
        set
        {
            if (noAdsPath.set is null)
                throw new InvalidOperationException("No ads path has not been set!");

            var owned = GameProgressValue.GetItemSet(noAdsPath.set);
            if (value)
                owned.AddItem(noAdsPath.id);
            else
                owned.RemoveItem(noAdsPath.id);
            RequestSave();
            EventBusManager.Invoke(new NoAdsBoughtChangedEvent(value));
        }
    }

    public void GetMenuManagerSafe(Action<ILevelFlowMenuManager?> menuListener) =>
        NotifyOnGameStart(() => menuListener(MenuManager));

    public TReferences? GetAnalytics<TReferences>()
        where TReferences : AnalyticsReferences
    {
        analyticsReferences?.Context = this;
        return (TReferences?)analyticsReferences;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        ApplySettingsAfterClockSync().Forget();
    }

    protected override void StartLoading(AsyncOperationGroup loadingGroup)
    {
        base.StartLoading(loadingGroup);
        (initialLoadingHandler as ILoadingHandler)?.HandleLoading(loadingGroup);
    }

    protected override void StartGame(AsyncOperationGroup group)
    {
        MenuManager = MenuObject.Get<ILevelFlowMenuManager>();
        base.StartGame(group);
    }

    private async Task ApplySettingsAfterClockSync()
    {
        await DateTimeManager.Instance.SyncTimeFromServer(timeEndPoint);
        analyticsReferences?.Context = this;
        App.TargetFrameRate = targetFps;
        // A host may hold off collections through the start, and setting a mode meanwhile throws: it waits for them.
        if (GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
            await Wait.Until(static () => GCSettings.LatencyMode != GCLatencyMode.NoGCRegion, TeardownToken);
        GCSettings.LatencyMode = garbageCollectionMode;
    }

    /// <summary>Answers every question with its default.</summary>
    public sealed class DummyRemoteConfig : IRemoteConfig
    {
        public int GetInt(string key, int defaultValue) => defaultValue;

        [return: System.Diagnostics.CodeAnalysis.NotNullIfNotNull(nameof(defaultValue))]
        public string? Get(string key, string? defaultValue) => defaultValue;

        public float GetFloat(string key, float defualtValue) => defualtValue;

        public bool GetBool(string key, bool defaultValue) => defaultValue;
    }
}
