namespace Vantor.Velmora;

/// <summary>The typed content of the package set.</summary>
public sealed class CardPackageDefinition : SerializedType<CardPackageDefinition.Data>
{
    [Serializable]
    public sealed class Data : ItemInfoData.Data
    {
        /// <summary>The fewest and the most cards, both inclusive.</summary>
        public Int2 minMaxCardCount;
        public List<CardPackageRarityData> cardPackageRarityDatas = [];
        public Material packageInnerMaterial = null!;
        public Material packageOuterMaterial = null!;
    }

    [Serializable]
    public struct CardPackageRarityData(CardRarityData.CardRarity rarity, int weight)
    {
        public CardRarityData cardRarityData = new(rarity);
        public int weight = weight;
    }
}
