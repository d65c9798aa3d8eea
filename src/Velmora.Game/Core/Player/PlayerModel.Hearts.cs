using MobileNotificationIntegration.Runtime;

namespace Vantor.Velmora;

// Revive hearts: those that grow back on the game's clock up to a maximum, and bonus ones that do neither.
public sealed partial class PlayerModel
{
    public const string ReviveReplenishStartDateSaveKey = "revive_replenish_start_date";
    public const string ReviveReplenishingSaveKey = "revive_replenishing";

    private CancellationTokenSource? _refreshReviveReplenishCancelToken;

    /// <summary>Raised with <see cref="Revive"/> and <see cref="BonusRevive"/>.</summary>
    public event Action<int, int>? OnReviveCountChangedEvent;

    public int Revive
    {
        get => Currencies[_itemConfig.reviveCurrencyId];
        set => SetCurrency(_itemConfig.reviveCurrencyId, Math.Min(value, MaxReviveCount));
    }

    public int BonusRevive
    {
        get => Currencies[_itemConfig.bonusReviveCurrencyId];
        set => SetCurrency(_itemConfig.bonusReviveCurrencyId, value);
    }

    /// <summary>The refill maximum without a subscription. Raising it grants the new hearts full.</summary>
    public int BaseReplenishableReviveCount
    {
        get => Currencies[_itemConfig.replenishableReviveCurrencyId];
        set
        {
            int increase = value - BaseReplenishableReviveCount;
            if (increase == 0)
                return;
            SetCurrency(_itemConfig.replenishableReviveCurrencyId, value);
            Revive += Math.Max(increase, 0);
        }
    }

    public SubscriptionModel Subscription => SubscriptionModel.Get(Context);

    public int MaxReviveCount =>
        BaseReplenishableReviveCount.AddClamped(
            Subscription.IsSubscribed ? _itemConfig.vipSubscriptionOffer.maxReviveIncrease : 0
        );

    public int TotalRevive => Revive.AddClamped(BonusRevive);

    public DateTime ReviveReplenishStartDate
    {
        get => Progress.GetDate(ReviveReplenishStartDateSaveKey);
        set
        {
            Progress.SetLong(ReviveReplenishStartDateSaveKey, value.Ticks);
            Context.RequestSave();
        }
    }

    public bool ReviveReplenishing
    {
        get => Progress.GetBool(ReviveReplenishingSaveKey);
        set => Save(ReviveReplenishingSaveKey, value);
    }

    public DateTime NextReplenishDate => ReviveReplenishStartDate.AddClamped(ReplenishDuration);

    /// <summary>Whether the player is so low on hearts that the game goes easy on them.</summary>
    public bool IsGoldenHeart =>
        TotalRevive
        <= (
            PlaytimeTracker.PlayedMinutes <= _gameConfig.goldenHeartPlaytimeThreshold
                ? _gameConfig.noobPlayerReviveThreshold
                : _gameConfig.experiencedPlayerReviveThreshold
        );

    private TimeSpan ReplenishDuration => TimeSpan.FromMinutes(_gameConfig.reviveReplenishDurationInMinutes);

    /// <summary>Grants the hearts that have grown since the last refresh, and waits for the next.</summary>
    public void RefreshReviveReplenish()
    {
        if (!ReviveReplenishing && Revive < MaxReviveCount)
        {
            ReviveReplenishing = true;
            ReviveReplenishStartDate = GetNow();
        }
        if (ReviveReplenishing)
            GrantGrownHearts();

        // Granting a heart runs this refresh again, so the wait that it started is dropped only now.
        StopWaitingForHeart();
        if (ReviveReplenishing)
            StartWaitingForHeart();
    }

    private void GrantGrownHearts()
    {
        int steps = (int)
            Math.Clamp(Math.Floor((GetNow() - ReviveReplenishStartDate) / ReplenishDuration), 0, int.MaxValue);
        ReviveReplenishStartDate = ReviveReplenishStartDate.AddClamped(ReplenishDuration.TimesClamped(steps));
        int hearts = Math.Min(MaxReviveCount, Revive.AddClamped(steps));
        // The subscription's rise is held while no heart refills, and a refill stops at the slots once it has ended.
        if (hearts < Revive)
            Log.Info(
                $"The player holds {Revive} hearts, more than the {MaxReviveCount} that refill without a subscription, as one that ends leaves them: the refill lowers them to {hearts}."
            );
        ReviveReplenishing = hearts < MaxReviveCount;
        Revive = hearts;
    }

    private void StopWaitingForHeart()
    {
        _refreshReviveReplenishCancelToken?.Cancel();
        _refreshReviveReplenishCancelToken?.Dispose();
        _refreshReviveReplenishCancelToken = null;
        NotificationManager.Instance.RemoveNotification(_gameConfig.allHeartsReplenishedNotification);
    }

    private void StartWaitingForHeart()
    {
        _refreshReviveReplenishCancelToken = CancellationTokenSource.CreateLinkedTokenSource(Context.TeardownToken);
        RefreshAtNextHeart(_refreshReviveReplenishCancelToken.Token).Forget();

        var notification = _gameConfig.allHeartsReplenishedNotification;
        notification.Delay = ReplenishDuration.TimesClamped(MaxReviveCount).ClampedSeconds();
        NotificationManager.Instance.PushNotification(notification);
    }

    private async Task RefreshAtNextHeart(CancellationToken token)
    {
        bool cancelled = await Wait.RealSeconds((float)(NextReplenishDate - GetNow()).TotalSeconds, token).Quietly();
        if (!cancelled)
            RefreshReviveReplenish();
    }
}
