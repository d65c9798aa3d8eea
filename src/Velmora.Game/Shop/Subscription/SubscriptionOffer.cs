namespace Vantor.Velmora;

/// <summary>The VIP subscription. The pack's items are its instant prizes.</summary>
public sealed class SubscriptionOffer : PackOffer
{
    public int maxReviveIncrease = 2;
    public PackOfferItem[] dailyItems = [];
}
