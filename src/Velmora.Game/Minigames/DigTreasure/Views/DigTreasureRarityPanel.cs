namespace Vantor.Velmora;

/// <summary>How many treasures of each rarity the floor still hides.</summary>
public sealed class DigTreasureRarityPanel : Component
{
    public UICollection<DigTreasureRarityView> rarityCollection = null!;
    public Sprite[] raritySprites = [];
    public Color[] rarityColors = [];

    public void Init(
        IEnumerable<DigTreasureTileBehaviour.Rarity> allRewardsRarities,
        IEnumerable<DigTreasureTileBehaviour.Rarity> hiddenRewardsRarities
    )
    {
        var hidden = hiddenRewardsRarities.ToLookup(rarity => rarity);
        rarityCollection.Count = 0;
        foreach (var rarity in allRewardsRarities.Distinct().Order())
            rarityCollection
                .AddElement()
                .Init(rarity, hidden[rarity].Count(), raritySprites[(int)rarity], rarityColors[(int)rarity]);
    }
}
