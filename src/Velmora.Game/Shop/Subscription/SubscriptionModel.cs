/*
 * Answers what a VIP is owed by joining two sources. The subscription itself is read from the
 * store product at each call, while the claims are saved in the player's progress. The popup asks
 * this model what is due and calls OnSubscribed or OnDailyPrizesClaimed after handing prizes out.
 */
using Vantor.IAP;

namespace Vantor.Velmora;

/// <summary>Which VIP prizes the player has claimed. Whether they subscribe is the store's to say.</summary>
public sealed class SubscriptionModel
{
    public const string ExtraKey = "SubscriptionModel";
    public const string LastClaimedDateKey = "last_vip_claimed_date";
    public const string InstantPrizesClaimedKey = "vip_instant_prizes_claimed";

    private readonly AGameContext _context;
    private readonly SubscriptionConfiguration _config;

    private SubscriptionModel(AGameContext context) =>
        (_context, _config) = (context, SubscriptionConfiguration.GetConfigurationFromContext(context));

    public bool IsSubscribed => PeriodEnd is not null;

    /// <summary>When the running subscription ends; null without one.</summary>
    public DateTime? PeriodEnd =>
        InAppPurchaseManager.Instance.FindProduct(_context, _config.productID) is { IsSubscribed: true } product
            ? product.SubscriptionEnd
            : null;

    /// <summary>
    /// Needs both a running subscription and no claim today, so a claim date left from an earlier
    /// subscription does not matter.
    /// </summary>
    public bool AreDailyPrizesDue => IsSubscribed && !IsDailyPrizesClaimedToday();

    public DateTime LastClaimedDate
    {
        get => _context.GameProgressValue.GetDate(LastClaimedDateKey);
        set { _context.SaveLong(LastClaimedDateKey, value.Ticks); }
    }

    public bool InstantPrizesClaimed
    {
        get => _context.GameProgressValue.GetBool(InstantPrizesClaimedKey);
        set { _context.SaveBool(InstantPrizesClaimedKey, value); }
    }

    /// <summary>
    /// One model is kept per context under ExtraKey. The context must be an AGameContext, or the
    /// cast throws.
    /// </summary>
    public static SubscriptionModel Get(BaseGameContext context) =>
        context.GetOrCreateExtra(ExtraKey, static owner => new SubscriptionModel((AGameContext)owner));

    public void OnSubscribed() => InstantPrizesClaimed = true;

    public bool IsInstantPrizesClaimed() => InstantPrizesClaimed;

    public void OnDailyPrizesClaimed() => LastClaimedDate = DateTimeManager.TODAY;

    /// <summary>
    /// Only an exact match with today counts: after a claim on Monday this is true until the day
    /// changes, and on Tuesday the prizes are due again.
    /// </summary>
    public bool IsDailyPrizesClaimedToday() => LastClaimedDate == DateTimeManager.TODAY;
}
