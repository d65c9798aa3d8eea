namespace Vantor.Velmora;

/// <summary>The mini market's two pools of offers and the prices of its re-rolls.</summary>
public sealed class MiniMarketConfiguration : GenericContextSingletonConfigurations<MiniMarketConfiguration>
{
    public MiniMarketOfferContent[] commonOffers = [];
    public MiniMarketOfferContent[] specialOffers = [];

    /// <summary>Only its payment module counts.</summary>
    public ContentCost spinContentCost;

    /// <summary>One price for each re-roll of a visit.</summary>
    public int[] spinCosts = [];

    /// <summary>The first world whose special offers may be event cards.</summary>
    public int miniMarketMinimumWorldIndexForSkill = 2;

    public MiniMarketOfferContent[] GetRandomCommonOffers(BaseGameContext context, int count)
    {
        AssignOfferIds();
        return GetRandomPerksFromArray(commonOffers, context, count, hasSkill: true);
    }

    public MiniMarketOfferContent[] GetRandomSpecialOffers(BaseGameContext context, int count, bool hasSkill)
    {
        AssignOfferIds();
        return GetRandomPerksFromArray(specialOffers, context, count, hasSkill);
    }

    /// <summary>Draws by weight without repeats; event cards only with <paramref name="hasSkill"/>, and while the deck has one.</summary>
    public static MiniMarketOfferContent[] GetRandomPerksFromArray(
        MiniMarketOfferContent[]? sourceArray,
        BaseGameContext context,
        int count,
        bool hasSkill
    )
    {
        var level = GameComponent.Get(context).Player;
        var drawn = (sourceArray ?? [])
            .Where(offer => !offer.IsEventCard || (hasSkill && offer.perk.IsAppliable(level)))
            .DrawDistinct(count, offer => offer.ConditionMet(context) ? offer.weight : 0);
        drawn.ForEach(offer => offer.buyCount = 0);
        return [.. drawn];
    }

    public void AssignOfferIds()
    {
        foreach (var (index, offer) in commonOffers.Concat(specialOffers).Index())
            offer.configurationOfferIndex = index;
    }

    public ContentCost GetSpinCost(int index) => new(spinContentCost.paymentModule, spinCosts[index]);
}
