/*
 * Listens on the game's event bus and turns level, analytics and transaction messages into calls
 * on PublisherEvents; level steps also go to the app event client, if one is registered. Init must
 * run first, since it stores the context that the level name, number and score come from. One flag
 * pairs unforced starts with results, and Report keeps an exception in a level report from
 * reaching the game.
 */
using System.Text.RegularExpressions;

namespace Vantor.OrvelleTelemetryModule;

/// <summary>Reports the levels, events and transactions of a game of short levels to the publisher's kit.</summary>
public partial class OrvelleTelemetryModule
    : Component,
        ILevelTelemetry,
        ITelemetry,
        BaseGameContext.IGameContextExtension
{
    private const int LevelBeingPlayed = -1;

    private static readonly PerRun<Dictionary<string, object>> SocialParameterCache = new(() => []);

    /// <summary>
    /// True while no level is open. It begins as true so that the first unforced start is reported.
    /// </summary>
    private bool _finished = true;

    public GameContext Context { get; private set; } = null!;
    public virtual int CurrentLevelNumber => LinearLevelNumber ?? (int)LevelId;
    public string CurrentLevelName => Context.LevelData![LevelId].AssetName;
    public ALevelSet.ID LevelId => Context.MenuManager!.LastOpenedLevelId;
    public float Score => Context.MenuManager!.CurrentPlayer!.Score;

    /// <summary>
    /// The level's place in the linear order, counted from 1, so index 0 gives 1; null without a
    /// menu manager or a linear index.
    /// </summary>
    private int? LinearLevelNumber =>
        Context.MenuManager is { } menus && menus.TryGetLastOpenedLinearIndex(out int index) ? index + 1 : null;

    /// <summary>
    /// Turns each run of spaces into one underscore, so "big  win" becomes "big_win"; tabs and line
    /// breaks stay.
    /// </summary>
    public static string SanitizeWhitespace(string s) => Spaces.Replace(s, "_");

    public virtual void Init(BaseGameContext context)
    {
        // The cast makes a GameContext a precondition; another kind of context throws here, before
        // anything is subscribed.
        Context = (GameContext)context;
        var bus = context.EventBusManager;
        bus.Subscribe<TrackLevel>(track => TrackLevel(track.player, track.autoFireEvents));
        bus.Subscribe<LevelStartedEvent>(started => LevelStart(started.forced));
        bus.Subscribe<LevelFinishedEvent>(LevelFinished);
        bus.Subscribe<AnalyticsEvent>(sent => FireAnalyticsEvent(sent.eventName, sent.extraParams, sent.levelIndex));
        bus.Subscribe<TransactionSucceedEvent>(FireTransactionSucceedEvent);
        bus.Subscribe<TransactionFailedEvent>(FireTransactionFailEvent);
    }

    public virtual void TrackLevel(BaseLevelPlayer player, bool autoFireEvents)
    {
        if (!autoFireEvents)
            return;

        LevelStart(forced: false);
        // Removing the handler first keeps a player that is tracked twice from reporting its
        // result twice.
        player.OnLevelFinish -= HandleLevelResult;
        player.OnLevelFinish += HandleLevelResult;
    }

    public virtual void LevelStart(bool forced)
    {
        if (!forced && !_finished)
            return;

        _finished = false;
        FireLevelStartEvent();
    }

    public virtual void LevelSuccess(bool forced, Dictionary<string, string>? optParamsForEvent)
    {
        if (TryFinish(forced))
            FireLevelSuccessEvent(optParamsForEvent);
    }

    public virtual void LevelFail(bool forced)
    {
        if (TryFinish(forced))
            FireLevelFailEvent();
    }

    public virtual void FireAnalyticsEvent(
        string eventName,
        KeyValuePair<string, string>[]? extraParams,
        int levelIndex
    )
    {
        if (string.IsNullOrEmpty(eventName))
            return;

        var extras = (extraParams ?? []).Select(pair =>
            (SanitizeWhitespace(pair.Key), (object)SanitizeWhitespace(pair.Value))
        );
        // Event indexes count from 0 and the publisher's levels from 1: index 4 is sent as 5. -1
        // takes the linear number, or 0 if there is none.
        int level = levelIndex == LevelBeingPlayed ? LinearLevelNumber ?? 0 : levelIndex + 1;
        // The level name comes first, so an extra that is also keyed levelName replaces it.
        PublisherEvents.Custom(SanitizeWhitespace(eventName), level, extras.Prepend(("levelName", CurrentLevelName)));
    }

    protected virtual void FireLevelStartEvent() =>
        Report("start", AppEvent.LevelStarted, () => PublisherEvents.LevelStarted(CurrentLevelNumber));

    protected virtual void FireLevelSuccessEvent(Dictionary<string, string>? extraParams) =>
        Report(
            "success",
            AppEvent.LevelAchieved,
            () =>
                PublisherEvents.LevelCompleted(
                    CurrentLevelNumber,
                    "",
                    (extraParams ?? []).Select(pair => (pair.Key, (object)pair.Value))
                )
        );

    protected virtual void FireLevelFailEvent() =>
        Report("fail", AppEvent.LevelFailed, () => PublisherEvents.LevelFailed(CurrentLevelNumber));

    [GeneratedRegex(" +")]
    private static partial Regex Spaces { get; }

    private void Report(string step, AppEvent appEvent, Action tellPublisher)
    {
        try
        {
            // The level number is read inside this call, so a failed lookup is caught below as
            // well; the app event is then skipped.
            tellPublisher();
            Log.Info($"telemetry {step}: {CurrentLevelNumber} {CurrentLevelName}");
            var parameters = SocialParameterCache.Value;
            // The dictionary is reused from report to report; without clearing, the Score of the
            // last result would go out with the next start.
            parameters.Clear();
            parameters["level_index"] = CurrentLevelNumber;
            parameters["level_name"] = CurrentLevelName;
            if (appEvent != AppEvent.LevelStarted)
                parameters["Score"] = Score;
            Services.Find<IAppEventClient>()?.LogAppEvent(appEvent, parameters);
        }
        catch (Exception exception)
        {
            Log.Error($"Exception at telemetry level {step}: {exception}");
        }
    }

    private bool TryFinish(bool forced)
    {
        // A result is due if a level is open or it is forced. After a win, an unforced loss finds
        // the flag set and is dropped.
        bool due = forced || !_finished;
        _finished = true;
        return due;
    }

    private void HandleLevelResult(BaseLevelPlayer player, BaseLevelPlayer.LevelFinishParams result) =>
        LevelFinished(new LevelFinishedEvent(result.success, forced: false));

    private void LevelFinished(LevelFinishedEvent finished)
    {
        if (finished.success)
            LevelSuccess(finished.forced, finished.optParamsForEvent);
        else
            LevelFail(finished.forced);
    }

    /// <summary>
    /// Casting to int cuts toward zero, so 2.9 is sent as 2 and -2.9 as -2. Without a linear number
    /// the level is 1.
    /// </summary>
    private void FireTransactionSucceedEvent(TransactionSucceedEvent done) =>
        PublisherEvents.Transaction(
            done.currency,
            LinearLevelNumber ?? 1,
            (int)done.amount,
            (int)done.totalAmount,
            done.source
        );

    private void FireTransactionFailEvent(TransactionFailedEvent failed) =>
        PublisherEvents.TransactionFailed(failed, LinearLevelNumber ?? 1);
}
