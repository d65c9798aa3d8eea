namespace Vantor.Velmora;

/// <summary>What the card screens and rules all need of sets and of the save.</summary>
internal static class CardExtensions
{
    extension(ItemSet set)
    {
        /// <summary>The sets of cards, packages and collections have contiguous keys from 0.</summary>
        public IEnumerable<int> Ids => Enumerable.Range(0, set.items.NumberOfElements);
    }

    extension(BaseGameContext context)
    {
        public bool Owns(ItemSet.ItemPath path) =>
            context.BaseGameProgressValue.GetQuantityItemSet(path.set)[path.id] > 0;

        public void SaveFlag(string key, bool value)
        {
            context.SaveBool(key, value);
        }

        /// <summary>Grants item perks and shows what they held.</summary>
        public void ClaimItemPerks(IEnumerable<Perk> perks, string source) =>
            VelmoraPurchaseModule
                .Get(context)
                .ClaimContents((AGameContext)context, [.. perks.Select(ToContent)], source, "", displayContents: true);
    }

    /// <summary>Shows the picture of that many stars and hides the others; 0 hides all.</summary>
    public static void ShowStars(this List<SceneObject> starImages, int starCount)
    {
        foreach (var (index, image) in starImages.Index())
            image.SetActive(starCount == index + 1);
    }

    public static void ShowRewards(this UICollection<CollectionRewardItem> rows, List<Perk> rewards, LevelPlayer player)
    {
        rows.Count = rewards.Count;
        foreach (var (index, perk) in rewards.Index())
            rows[index].SetVisual(perk, player);
    }

    private static ShopContent ToContent(Perk perk) =>
        new(((ItemPerkDefinition)perk.perkDefinition).itemPath, (int)perk.RuntimeValues[0]);
}
