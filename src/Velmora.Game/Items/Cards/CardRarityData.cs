namespace Vantor.Velmora;

/// <summary>How rare a collectable card is.</summary>
[Serializable]
public struct CardRarityData(CardRarityData.CardRarity rarity)
{
    public CardRarity rarity = rarity;

    public enum CardRarity
    {
        Common,
        Uncommon,
        Rare,
        Epic,
        Legendary,
    }
}
