/*
 * Holds the sending side of telemetry and the part that follows the board. OnCreate waits for the
 * level to load; OnLevelLoaded then takes its starting values and subscribes to revives and
 * advances, and OnTeardown undoes this. Design events go through Analytics, which is null while
 * the switch is off, so they are dropped, whereas calls to PublisherEvents go out regardless.
 * Several events compare against remembered state, namely the last revive total and golden heart,
 * so these must be refreshed whenever a level loads.
 */
using System.Globalization;

namespace Vantor.Velmora;

/// <summary>Turns what happens in the game into events for the analytics service and the publisher's kit.</summary>
public sealed partial class GameTelemetry : Component
{
    public VelmoraGameContext context = null!;
    public DataCongregator diceRollCongregator = new();
    public DataCongregator playerPowerCongregator = new();
    public DataCongregator enemyScalingCongregator = new();
    public DataCongregator bossFightCongregator = new();
    public DataCongregator chestEncounterCountCongregator = new();
    public DataCongregator plinkoCountCongregator = new();

    /// <summary>0 turns the periodic power event off.</summary>
    public int logPlayerPowerEveryXRoll;

    private int _reviveCount;
    private bool _cachedGoldenHeartState;

    /// <summary>Set once the board level has loaded.</summary>
    public PlaytimeTracker PlayTimeTracker { get; private set; } = null!;
    /// <summary>
    /// Looked up in the context on first use and then kept for the life of this component, as are
    /// the two below.
    /// </summary>
    public PlayerModel PlayerModel => field ??= PlayerModel.Get(context);
    public UpgradeModel UpgradeModel => field ??= UpgradeModel.Get(context);
    public GameComponent.Data GC => field ??= GameComponent.Get(context);

    private int WorldIndex => PlayerModel.WorldIndex;
    /// <summary>
    /// Counts worlds from 1 where WorldIndex counts from 0, so the first world is number 1 and
    /// index 0.
    /// </summary>
    private int WorldNumber => WorldIndex + 1;

    /// <summary>None while events are switched off. The publisher's kit is not subject to that switch.</summary>
    private IAnalyticsClient? Analytics => EventThrowEnabled ? Services.Find<IAnalyticsClient>() : null;

    public static void OrvelleEvent(
        string name,
        int level,
        params IEnumerable<(string Key, object Value)> parameters
    ) => PublisherEvents.Custom(name, level, parameters);

    /// <summary>
    /// Callers work this out before handing it to Design or Grouped, so it is computed even while
    /// events are switched off.
    /// </summary>
    public float GetPlayerPower() => VelmoraCharacter.CalculatePower(GC.Character);

    public void SendDesignEvent(string name, float? value = null) => Analytics?.SendDesignEvent(name, value);

    public void FireTransactionEvent(string currency, float amount, float totalAmount, string source, string sourceDesc)
    {
        string origin = string.IsNullOrEmpty(sourceDesc) ? source : $"{source}_{sourceDesc}";
        // Sent before the analytics check, so the publisher gets the transaction even when events
        // are off. The casts drop fractions: 2.9 is reported as 2.
        PublisherEvents.Transaction(currency, WorldNumber, (int)amount, (int)totalAmount, origin);
        if (Analytics is not { } client)
            return;

        // Spaces are removed before the registration check, so the registered names must have
        // none: "Dice Token" is looked up as "DiceToken". A source that is empty or made of spaces
        // becomes "undefined".
        currency = currency.Replace(" ", "");
        string itemType = source.Replace(" ", "") is { Length: > 0 } named ? named : "undefined";
        var (knownCurrency, knownType) = (client.IsCurrencyRegistered(currency), client.IsItemTypeRegistered(itemType));
        if (!knownCurrency)
            Log.Warning($"The currency \"{currency}\" is not registered with the analytics service.");
        if (!knownType)
            Log.Error($"The item type \"{itemType}\" is not registered with the analytics service.");

        // The sign becomes the direction and the size is sent without it: -50 is a sink of 50. An
        // amount of 0 counts as a sink.
        var flow = amount > 0 ? ResourceFlow.Source : ResourceFlow.Sink;
        if (knownCurrency && knownType)
            client.SendResourceEvent(flow, currency, Math.Abs(amount), itemType, sourceDesc);
        else
            client.SendDesignEvent($"warning_resource:{flow}:{itemType}:{sourceDesc}:{currency}", amount);
    }

    /// <summary>
    /// Fires without comparing, which is how OnLevelLoaded reports the starting state; OnTileStop
    /// makes the comparison before it calls this.
    /// </summary>
    public void UpdateGoldenHeartStateAndFireEvent()
    {
        _cachedGoldenHeartState = PlayerModel.IsGoldenHeart;
        Design($"golden_state_changed:{_cachedGoldenHeartState}");
    }

    protected override void OnCreate() => context.OnLevelLoadedEvent += OnLevelLoaded;

    protected override void OnTeardown()
    {
        context.OnLevelLoadedEvent -= OnLevelLoaded;
        // The tracker is null until a level has loaded. Before that nothing was subscribed, and
        // StopFollowingBoard would look up the models just to remove nothing.
        if (PlayTimeTracker is not null)
            StopFollowingBoard();
    }

    /// <summary>Sends a design event whose numbers read the same in every language.</summary>
    private void Design(FormattableString name, float? value = null) =>
        Analytics?.SendDesignEvent(name.ToString(CultureInfo.InvariantCulture), value);

    private void OnLevelLoaded()
    {
        PlayTimeTracker = PlaytimeTracker.Get(context);
        // The baseline must be set before revive changes are followed, or the first change would
        // be measured against 0 or an older level's total.
        _reviveCount = PlayerModel.TotalRevive;
        // Removing the handlers first keeps a second level load from subscribing them twice, which
        // would count each spent revive double.
        StopFollowingBoard();
        PlayerModel.OnReviveCountChangedEvent += OnReviveCountChanged;
        GC.OnAdvanceStartEvent += OnAdvanceStart;
        GC.OnAdvanceEndEvent += OnAdvanceEnd;

        // The saved flag limits this to one start of level 1 per saved progress. Later starts are
        // reported when the previous world is completed.
        if (!FiredLevelZeroStartEvent)
        {
            PublisherEvents.LevelStarted(1, "1");
            FiredLevelZeroStartEvent = true;
        }
        PublisherKit.Current.CurrentLevel = WorldNumber;
        UpdateGoldenHeartStateAndFireEvent();
    }

    private void StopFollowingBoard()
    {
        PlayerModel.OnReviveCountChangedEvent -= OnReviveCountChanged;
        GC.OnAdvanceStartEvent -= OnAdvanceStart;
        GC.OnAdvanceEndEvent -= OnAdvanceEnd;
    }

    /// <summary>
    /// Deaths are followed from the start of an advance until its end.
    /// </summary>
    private void OnAdvanceStart() => GC.Character.OnDeathEvent.RemoveAddListener(OnPlayerDied);

    private void OnAdvanceEnd() => GC.Character.OnDeathEvent.Remove(OnPlayerDied);

    /// <summary>
    /// Only a drop in the sum of both kinds counts as spending. From 3 to 1 + 1 = 2 adds 1 to both
    /// counters; a rise, or a move between the two kinds, adds nothing but still becomes the new
    /// baseline.
    /// </summary>
    private void OnReviveCountChanged(int reviveCount, int bonusReviveCount)
    {
        int total = reviveCount + bonusReviveCount;
        if (total < _reviveCount)
        {
            ReviveSpendCountInWorld += _reviveCount - total;
            TotalReviveSpendCount += _reviveCount - total;
        }
        _reviveCount = total;
    }

    private void OnPlayerDied()
    {
        Design($"player_died:{WorldIndex}:{PlayerModel.CurrentTileIndex}");
        OrvelleEvent("player_died", WorldNumber, ("tile_index", PlayerModel.CurrentTileIndex));
        // With no revives left, a second event names the current play time interval and carries
        // the minutes played as its value.
        if (PlayerModel.TotalRevive <= 0)
            Design(
                $"revive_deplete:{WorldNumber}:{PlayTimeTracker.GetTimeIntervalIndex()}",
                PlayTimeTracker.PlayedMinutes
            );
    }

    /// <summary>Names the bucket that a measurement falls in.</summary>
    public sealed class DataCongregator
    {
        /// <summary>
        /// Must not be 0: dividing and then multiplying by zero gives NaN, which has no bucket.
        /// With a width of 10, 37.4 still gives 37.
        /// </summary>
        public float congregateBy = 1;

        /// <summary>The width cancels out, so this only rounds; the recorded event names depend on that.</summary>
        public int GetCongregatedIndex(float value) => MathX.RoundToInt(value / congregateBy * congregateBy);
    }
}
