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

    /// <summary>Draws by weight without repeats; without <paramref name="hasSkill"/>, no event cards.</summary>
    public static MiniMarketOfferContent[] GetRandomPerksFromArray(
        MiniMarketOfferContent[]? sourceArray,
        BaseGameContext context,
        int count,
        bool hasSkill
    )
    {
        var pool = (sourceArray ?? []).Where(offer => hasSkill || !offer.IsEventCard).ToList();
        List<MiniMarketOfferContent> drawn = [];
        var selector = WeightedSelector.Instance;
        while (drawn.Count < count && pool.Count > 0)
        {
            float[] weights = [.. pool.Select(offer => offer.ConditionMet(context) ? offer.weight : 0)];
            selector.Reset();
            selector.AddWeights(weights);
            var chosen = pool[selector.SelectAndReset()];
            chosen.buyCount = 0;
            drawn.Add(chosen);
            pool.Remove(chosen);
        }
        return [.. drawn];
    }

    public void AssignOfferIds()
    {
        foreach (var (index, offer) in commonOffers.Concat(specialOffers).Index())
            offer.configurationOfferIndex = index;
    }

    public ContentCost GetSpinCost(int index) => new(spinContentCost.paymentModule, spinCosts[index]);
}
