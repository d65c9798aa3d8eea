/*
 * Reads three tables and turns their rows into game items with typed content. Fill is the only
 * entry point: it builds the cards first, because the same array of rows then tells each
 * collection which cards belong to it. Cards and collections become new items keyed by their row's
 * id, whereas packages are items that already exist and only receive content data. The private
 * records hold the rows between reading and building.
 */
using static Vantor.Velmora.CardRarityData;

namespace Vantor.Velmora.Content;

/// <summary>Turns the card tables into the items of the card, collection and package sets.</summary>
internal static class CardCatalogue
{
    public static void Fill()
    {
        // One CardPortraits parses the whole picture column, so its town styles are read once. A
        // picture of an unknown kind or land stops the read with a FormatException.
        var cards = Table.Read<CardRow>("Cards.csv", Cell.Of(new CardPortraits().Parse));
        ItemSets.Cards.contentType = new CardItemDefinition();
        // The id becomes the item's key, so it must be unique: ToDictionary throws on a repeated
        // one.
        ItemSets.Cards.items.SetAll(cards.ToDictionary(row => row.id, BuildCard));

        ItemSets.CardCollections.contentType = new CardCollectionDefinition();
        ItemSets.CardCollections.items.SetAll(
            Table
                .Read<CollectionRow>("CardCollections.csv")
                .ToDictionary(row => row.id, row => BuildCollection(row, cards))
        );

        // The rank in the row selects the existing package item that is to be described.
        foreach (var row in Table.Read<PackageRow>("CardPackages.csv"))
            Describe(Items.Package(row.rank), row);
        ItemSets.Packages.contentType = new CardPackageDefinition();
    }

    private static ItemSet.Item BuildCard(CardRow row) =>
        new()
        {
            name = row.name,
            sprite = row.picture.Sprite,
            TypedContentData = new(
                new CardItemDefinition.Data
                {
                    rarityData = new(row.rarity),
                    minimumWorldIndex = row.world,
                    cardName = row.name,
                    description = row.description,
                }
            ),
        };

    /// <summary>
    /// Cards are matched by collection id and keep their order from Cards.csv: rows with collection
    /// 2 go to the album with id 2. An album that no card names gets an empty list, and a card that
    /// names an unknown album stays an item without one.
    /// </summary>
    private static ItemSet.Item BuildCollection(CollectionRow row, CardRow[] cards) =>
        new()
        {
            name = row.name,
            sprite = Drawings.Load(row.cover),
            TypedContentData = new(
                new CardCollectionDefinition.Data
                {
                    IsCollectedKey = row.key,
                    cardPaths =
                    [
                        .. cards
                            .Where(card => card.collection == row.id)
                            .Select(card => new ItemSet.ItemPath(ItemSets.Cards, card.id)),
                    ],
                    rewards = [.. row.rewards],
                    cardBackgroundSprite = Drawings.Load(row.background),
                    collectionDescription = row.description,
                }
            ),
        };

    /// <summary>
    /// A weight's position is its rarity: weights of 70, 25 and 5 go to the rarities numbered 0, 1
    /// and 2. The cast checks nothing, so the column must follow the numbering of CardRarity and
    /// hold no more weights than it has values.
    /// </summary>
    private static void Describe(ItemSet.ItemPath package, PackageRow row) =>
        package.Item.TypedContentData = new(
            new CardPackageDefinition.Data
            {
                description = ItemInfoData.DescriptionOf(package),
                minMaxCardCount = new(row.fewest, row.most),
                cardPackageRarityDatas =
                [
                    .. row.weights.Select(
                        (weight, rarity) => new CardPackageDefinition.CardPackageRarityData((CardRarity)rarity, weight)
                    ),
                ],
                packageInnerMaterial = PackageModel.Foil(row.lining),
                packageOuterMaterial = PackageModel.Foil(row.outside),
            }
        );

    private sealed record CardRow(
        int id,
        int collection,
        string name,
        CardRarity rarity,
        int world,
        CardPortraits.Portrait picture,
        string description
    );

    private sealed record CollectionRow(
        int id,
        string key,
        string name,
        string cover,
        string background,
        Perk[] rewards,
        string description
    );

    private sealed record PackageRow(int rank, int fewest, int most, int[] weights, Color outside, Color lining);
}
