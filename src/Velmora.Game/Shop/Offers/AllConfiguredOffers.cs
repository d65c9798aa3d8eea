/*
 * Names the offers that OfferConfigurations.PairWith matches to their overrides; an offer added
 * here takes no override until it is paired there too.
 */
namespace Vantor.Velmora;

/// <summary>The offers whose numbers the publisher can override.</summary>
public sealed class AllConfiguredOffers
{
    public Offer gemRewardedOffer = null!;
    public Offer goldRewardedOffer = null!;
    public Offer goldFromGemOffer = null!;
    public Offer reviveRewardedOffer = null!;
    public Offer reviveFromGemOffer = null!;
    public Offer tokenRewardedOffer = null!;
    public Offer tokenFromGemOffer = null!;
}
