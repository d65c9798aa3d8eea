namespace Vantor.Velmora;

/// <summary>The typed content of the collection set.</summary>
public sealed class CardCollectionDefinition : SerializedType<CardCollectionDefinition.Data>
{
    /// <summary>Fresh copies of the collections, in key order.</summary>
    public static IEnumerable<Data> All(ItemSet collectionSet) =>
        collectionSet.Ids.Select(id => collectionSet.GetTypedContent<Data>(id)!);

    [Serializable]
    public sealed class Data
    {
        /// <summary>The save key of the flag that says that this season's reward is claimed.</summary>
        public string IsCollectedKey = "";
        public List<ItemSet.ItemPath> cardPaths = [];

        /// <summary>Item perks only.</summary>
        public List<Perk> rewards = [];

        /// <summary>The carousel's picture; without one it shows the collection's own.</summary>
        public Sprite? bottomButtonSprite;
        public Sprite cardBackgroundSprite = null!;
        public string collectionDescription = "";

        public void SetCollected(bool isCollected, BaseGameContext context) =>
            context.SaveFlag(IsCollectedKey, isCollected);

        public bool GetIsCollected(BaseGameContext context) => context.BaseGameProgressValue.GetBool(IsCollectedKey);

        public int CountOwned(BaseGameContext context) => cardPaths.Count(context.Owns);

        /// <summary>Every card is owned and the reward still waits.</summary>
        public bool IsReadyToClaim(BaseGameContext context) =>
            cardPaths.Count > 0 && cardPaths.TrueForAll(context.Owns) && !GetIsCollected(context);
    }
}
