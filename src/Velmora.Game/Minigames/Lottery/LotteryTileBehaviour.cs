/*
 * Runs the lottery's square on the board: a stop earns a ticket, starts or shortens the cooldown
 * and redraws the box, while a pass only checks whether a lottery is due. Both end in PlayIfDue,
 * which completes the action at once, draws the cards without a menu when simulating, or opens the
 * scratch menu. Either kind of lottery ends in OnMenuClosed, which starts the next round, pays the
 * perks and completes the action. The ticket count and the cooldown live in modules kept on the
 * game context, so Initialize must fetch them before anything here reads them.
 */
using MobileNotificationIntegration.Runtime;

namespace Vantor.Velmora;

/// <summary>Hands out tickets while its cooldown runs, and a scratch card for each of them when it has run out.</summary>
public sealed partial class LotteryTileBehaviour : TileBehaviour
{
    private const int BoxOpenState = 0;

    /// <summary>
    /// Needs new(): a default struct would skip its initializers and leave rewards and
    /// fixedRewardOrder null.
    /// </summary>
    public Configuration configuration = new();
    public ItemSet.ItemPath ticketPath;
    public LabelEffectParameters ticketGainLabelEffectParameters;
    public LabelEffectParameters cooldownDecreasedLabelEffectParameters;
    public ReusableReference ticketGetSound;
    public UIStates lotteryBoxUIStates = null!;

    private GameComponent.Data _gc = null!;
    private TicketIncrementalModule _ticketIncrementalModule = null!;
    private LotteryTimerManager _timerManager = null!;

    protected override IEnumerable<Perk> UpgradablePerks => [configuration.mainReward];

    private int Tickets => _ticketIncrementalModule.GetTicketCount();

    private bool AreTicketsFull => Tickets >= configuration.requiredTicketsForLottery;

    public override void Initialize(GameComponent.Data gc, int tileIndex)
    {
        _gc = gc;
        _timerManager = LotteryTimerManager.Get(gc.Context, configuration.lotteryTimerDurationMinutes);
        _ticketIncrementalModule = TicketIncrementalModule.Get(gc.Context, ticketPath);
        // Kept from the first call only: a second Initialize during a cooldown would find the gray
        // material on the box and take it for the normal one. RefreshDisplay reads this field, so
        // it comes after.
        _originalMaterial ??= targetRenderer.Material;
        RefreshDisplay();
        CheckAndPushNotificationIfExpired();
    }

    public override void InternalPerformPassByAction(
        GameComponent.Data gc,
        Action onPassByActionComplete,
        bool simulating,
        int monetOfferIndex
    ) => PlayIfDue(onPassByActionComplete, simulating);

    public override void InternalPerformStopAction(
        GameComponent.Data gc,
        Action onStopActionComplete,
        bool simulating,
        int monetOfferIndex
    )
    {
        // The ticket comes first, so that the stop which fills the last place already cuts a
        // running cooldown: with 2 of 3 held, this makes 3, and AdvanceTimer finds the tickets
        // full.
        EarnTicket();
        AdvanceTimer();
        RefreshDisplay();
        ticketGetSound.SpawnItem(Vector3.Zero, Transform);
        PlayIfDue(onStopActionComplete, simulating);
    }

    /// <summary>Moves the reminder to the end of the running cooldown.</summary>
    public void CheckAndPushNotificationIfExpired()
    {
        // Active means started, not still running: a cooldown that has run out passes too, with
        // nothing remaining, and its reminder is set for now.
        if (!_timerManager.IsTimerActive())
            return;
        var notification = _gc.GameConfig.lotteryTimerExpiredNotification;
        NotificationManager.Instance.RemoveNotification(notification);
        notification.NotificationTime = DateTimeManager.NOW + _timerManager.GetRemainingTime();
        NotificationManager.Instance.PushNotification(notification);
    }

    private void EarnTicket()
    {
        lotteryBoxUIStates.SetState(BoxOpenState);
        if (AreTicketsFull)
            return;
        _ticketIncrementalModule.IncreaseTicketCount(1);
        // The ticket, and the label that names it once the ticket has gone: on a narrow window the two had no room
        // side by side, and the label lay across the ticket.
        var ticket = _gc.MenuConfig.mainMenuReference.Instance?.lotteryTicketEffect;
        ticket?.PlayTicketEffect();
        if (ticket is not null && MainMenuLabelEffectPlayerLocator.TryGet(_gc.Context, out var labels))
            labels.HoldWhile(() => ticket.IsAlive() && ticket.IsShowing);
        ShowLabel(ticketGainLabelEffectParameters);
    }

    private void AdvanceTimer()
    {
        // The context keeps one timer for all who ask, so this puts the tile's own duration back
        // in force before the timer is read.
        _timerManager = LotteryTimerManager.Get(_gc.Context, configuration.lotteryTimerDurationMinutes);
        if (!_timerManager.IsTimerActive())
        {
            _timerManager.StartTimer();
        }
        else if (AreTicketsFull && _timerManager.ReduceRemainingTime(configuration.cooldownDecreaseMinutes))
        {
            ShowLabel(cooldownDecreasedLabelEffectParameters);
            CheckAndPushNotificationIfExpired();
        }
    }

    private void ShowLabel(LabelEffectParameters label)
    {
        if (MainMenuLabelEffectPlayerLocator.TryGet(_gc.Context, out var labels))
            labels.PlayEffect(label);
    }

    private void PlayIfDue(Action onComplete, bool simulating)
    {
        // Without a ticket there would be no card to scratch, and so no way out of the menu.
        if (!_timerManager.IsTimerExpired() || Tickets <= 0)
            onComplete();
        else if (simulating)
            Simulate(onComplete);
        else
            OpenMenu(onComplete).Forget();
    }

    private async Task OpenMenu(Action onComplete)
    {
        lotteryBoxUIStates.SetState(BoxOpenState);
        await Wait.Seconds(lotteryBoxUIStates.GetCurrentStateDuration(), TeardownToken);

        var menus = MenuManagerOrderedProcessor.Get(_gc.Context);
        var menu = _gc.MenuConfig.lotteryMenuReference.GetMenuSafe(_gc.Context.MenuManager);
        menu.Prepare(configuration, _ticketIncrementalModule, _gc, Close, playAnimation: true);
        menus.PushMenu(menu);

        void Close(List<Perk> rewards)
        {
            menus.PopMenu(menu);
            OnMenuClosed(rewards, onComplete);
        }
    }

    private void Simulate(Action onComplete)
    {
        List<Perk> rewards = [];
        // The count is read anew at every turn, so it must be reset after the loop and not within
        // it. Three tickets make three draws, each counted so that the fixed order moves on;
        // OnMenuClosed then leaves the player with one ticket.
        for (int i = 0; i < Tickets; i++)
            rewards.Add(configuration.rewards[configuration.DrawRewardIndex(_gc.Context)].extraPerk.Clone());
        _ticketIncrementalModule.ResetTicketCount();
        OnMenuClosed(rewards, onComplete);
    }

    private void OnMenuClosed(List<Perk> rewards, Action onComplete)
    {
        // This visit counts towards the next lottery.
        _ticketIncrementalModule.IncreaseTicketCount(1);
        // Started before the next two calls, which read it: the reminder takes its time from the
        // new start, and the display turns the box gray.
        _timerManager.StartTimer();
        CheckAndPushNotificationIfExpired();
        RefreshDisplay();
        foreach (var reward in rewards)
            Pay(_gc, reward);
        onComplete();
    }
}
