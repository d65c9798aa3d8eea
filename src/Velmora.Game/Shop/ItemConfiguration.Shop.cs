/*
 * Gives the item configuration the subscription offer for VIP.
 */
namespace Vantor.Velmora;

public sealed partial class ItemConfiguration
{
    public SubscriptionOffer vipSubscriptionOffer = null!;
}
