namespace Vantor.Velmora;

/// <summary>How many treasures of each rarity the floor still hides.</summary>
public sealed class DigTreasureRarityPanel : Component
{
    public UICollection<DigTreasureRarityView> rarityCollection = null!;
    public Sprite[] raritySprites = [];
    public Color[] rarityColors = [];

    /// <summary>Shows each rarity that the floor's treasures have, in order, with the number of them still hidden.</summary>
    /// <remarks>
    /// Counted by rarity in arrays: grouping, sorting and selecting the rarities with queries made the runtime compile
    /// their code for this one value type at the dig site's first opening, 9 ms of that frame.
    /// </remarks>
    public void Init(
        IEnumerable<DigTreasureTileBehaviour.TreasureData> treasures,
        IEnumerable<DigTreasureTileBehaviour.TreasureData> hiddenTreasures
    )
    {
        var (shown, hidden) = (new bool[raritySprites.Length], new int[raritySprites.Length]);
        foreach (var treasure in treasures)
            shown[(int)treasure.rarity] = true;
        foreach (var treasure in hiddenTreasures)
            hidden[(int)treasure.rarity]++;

        rarityCollection.Count = 0;
        for (int rarity = 0; rarity < shown.Length; rarity++)
        {
            if (shown[rarity])
                rarityCollection
                    .AddElement()
                    .Init(
                        (DigTreasureTileBehaviour.Rarity)rarity,
                        hidden[rarity],
                        raritySprites[rarity],
                        rarityColors[rarity]
                    );
        }
    }
}
