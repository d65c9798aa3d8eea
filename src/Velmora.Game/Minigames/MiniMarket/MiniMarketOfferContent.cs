namespace Vantor.Velmora;

/// <summary>An offer of the mini market. While it is shown, it also carries its seed, price and purchases.</summary>
[Serializable]
public sealed class MiniMarketOfferContent
{
    public Perk perk = null!;
    public ContentCost cost;
    public int maxBuyCount;

    /// <summary>The item whose icon and name label the offer's category.</summary>
    public ItemSet.ItemPath kind;
    public CharacterEncounterReactAnimation animation;
    public float weight = 1;
    public Condition? condition;

    /// <summary>Its place in the configuration, the common offers first.</summary>
    public int configurationOfferIndex;

    /// <summary>Its place on screen, the common offers first.</summary>
    public int offerIndex;
    public int buyCount;
    public float discount;

    private int _seed;

    /// <summary>The price after the discount.</summary>
    public ContentCost FinalCost { get; private set; }

    public bool IsEventCard => perk.perkDefinition is EventCardPerkDefinition;

    public bool ConditionMet(BaseGameContext context) => condition?.IsMet(context) ?? true;

    public bool CanBeBoughtWith(int coins) => buyCount < maxBuyCount && FinalCost.cost <= coins;

    /// <summary>The one seed behind the preview and the reward, so that the player gets what was shown.</summary>
    public int GetSeed() => _seed;

    public void SetSeed(int seed) => (_seed, buyCount) = (seed, 0);

    /// <summary>The card that the seed draws; null for an offer of anything else.</summary>
    public EventCardConfiguration.TileInfo? GetEventCard(LevelPlayer level) =>
        (perk.perkDefinition as EventCardPerkDefinition)?.GetEventCard(level, _seed);

    /// <param name="discountPercent">A share from 0 to 1; any other value leaves the base price.</param>
    /// <param name="context">Prices an event card by the card that is drawn.</param>
    public void InitializeCost(float discountPercent, BaseGameContext context)
    {
        if (GetEventCard(GameComponent.Get(context).Player) is { } card)
            cost.cost = card.cost;
        discount = discountPercent;
        FinalCost = discount is >= 0 and <= 1
            ? cost with
            {
                cost = (int)Math.Ceiling((1 - (decimal)discount) * cost.cost),
            }
            : cost;
    }
}
