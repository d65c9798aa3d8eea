namespace Vantor.Velmora;

/// <summary>The typed content of the card set.</summary>
public sealed class CardItemDefinition : SerializedType<CardItemDefinition.Data>
{
    public static Data Of(ItemSet.Item card) => card.GetTypedContent<Data>()!;

    [Serializable]
    public sealed class Data
    {
        public CardRarityData rarityData;

        /// <summary>The card is not drawn in earlier worlds.</summary>
        public int minimumWorldIndex;
        public string cardName = "cardName";
        public string description = "description";

        /// <summary>The stars shown on the card, and paid for each extra copy of it.</summary>
        public int GetCardStarCount() => Enum.IsDefined(rarityData.rarity) ? (int)rarityData.rarity + 1 : 0;

        /// <summary>The background of the first collection that holds the card.</summary>
        public Sprite? GetCardBackgroundSprite(ItemSet cardCollectionSet, ItemSet.Item item) =>
            CardCollectionDefinition
                .All(cardCollectionSet)
                .FirstOrDefault(collection => collection.cardPaths.Exists(path => path.Item == item))
                ?.cardBackgroundSprite;
    }
}
