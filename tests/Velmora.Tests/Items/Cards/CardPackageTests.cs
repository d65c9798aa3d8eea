/*
 * Checks what opening a card package gives, both on the reveal screen and in the simulation that
 * does without it. Tests put packages into the saved quantities or shape one with Design, then
 * land on a tile and follow the menu. They do not assume which cards come up: they read the drawn
 * ids from the menu or compare totals that hold for any draw. Those totals rest on one rule, that
 * a card already owned turns into stars and its count stays at 1.
 */
using Vantor.Velmora.Content;
using static Vantor.Velmora.CardRarityData;

namespace Vantor.Velmora.Tests;

public sealed class CardPackageTests : BoardTest
{
    /// <summary>
    /// The package that a stop on a package tile adds to the player's stock; index 0 serves for
    /// packages owned beforehand.
    /// </summary>
    private const int TilePackage = 1;

    private BaseGameProgress.QuantityItemSetData Packages => Game.Quantities(ItemSets.Packages);

    private BaseGameProgress.QuantityItemSetData Cards => Game.Quantities(ItemSets.Cards);

    private int Stars => Game.Quantities(ItemSets.Currencies)[Items.Stars.id];

    private static int[] CardIds => [.. Enumerable.Range(0, ItemSets.Cards.items.NumberOfElements)];

    /// <summary>
    /// Use it only once a package menu has been opened, as Instance may be null before that.
    /// </summary>
    private PackageOpenMenu Menu => Board.MenuConfig.packageOpenMenuReference.Instance!;

    [Fact]
    public void TheRevealRunsLastCardFirstAndTheSummaryMarksOnlyFirstCopies()
    {
        Design(TilePackage, cards: 6, CardRarity.Epic);
        int owned = CardIds.First(id => Card(id).rarityData.rarity == CardRarity.Epic);
        Game.GiveCards([owned]);
        Game.LandOn("package");
        Game.Tap("Open pack");
        // The draw is settled as soon as the pack opens, so the expected names can be read before
        // any card is turned.
        int[] drawn = [.. Menu.ChosenCardIndexes];

        for (int slot = drawn.Length - 1; slot >= 0; slot--)
        {
            // Before a slot is awaited, it and the slots below it must still be blank. With six
            // cards, slot 5 comes first while 0 to 5 have no name.
            Assert.All(
                Enumerable.Range(0, slot + 1),
                later => Assert.Empty(Menu.packageRewardItems[later].cardNameText.Text)
            );
            Game.RunUntil(() => Menu.packageRewardItems[slot].cardNameText.Text == Card(drawn[slot]).cardName);
        }

        Game.RunUntil(() => Game.CanTap(Menu.collectButton));
        // A card is new only if it was not owned before and this is its first place in the draw.
        // With card 3 owned, a draw of 7, 7, 3 gives true, false, false.
        bool[] isNew = [.. drawn.Select((id, slot) => id != owned && Array.IndexOf(drawn, id) == slot)];
        Assert.Equal(
            isNew,
            drawn.Select((_, slot) => Menu.packageRewardsPanel.cardRewardItems[slot].newImage.ActiveSelf)
        );
        Game.Settle();
        // Each repeated epic card pays 4 stars, so two repeats among the six make 8.
        Assert.Equal(4 * isNew.Count(fresh => !fresh), Stars);
        Assert.All(drawn, id => Assert.Equal(1, Cards[id]));
    }

    [Fact]
    public void CollectActsOnlyOnTheSummaryAndEveryOwnedPackageOpensBeforeTheTurnEnds()
    {
        Packages[0] = 2;
        Game.LandOn("package");
        Game.Tap("Open pack");
        // Raised during the reveal, where it must not use up the package.
        Menu.collectButton.Clicked.Raise();
        Assert.Equal(2, Packages[0]);

        Game.Tap(Menu.collectButton);
        // The tap has just used one package; this second press must not take the next one with it.
        Menu.collectButton.Clicked.Raise();
        Assert.Equal((1, 1), (Packages[0], Packages[TilePackage]));

        Game.Settle();
        Assert.Equal((0, 0), (Packages[0], Packages[TilePackage]));
    }

    [Theory]
    [InlineData("plain")]
    [InlineData("chest")]
    public void PackagesOpenAfterTheChestsOfAnyStop(string kind)
    {
        Packages[0] = 1;
        var chests = new OwnedChests(Game.Context);
        chests.Add(chests[0], 1);
        Game.LandOn(kind);

        // ConfirmPopup runs on every check, so popups on the way are confirmed, and a check that
        // confirmed one does not count as arrival.
        Game.RunUntil(() => !Game.ConfirmPopup() && Game.Context.MenuManager.TopMenu is PackageOpenMenu, 60);
        Assert.Equal(0, chests.Count);
        Game.Settle();
        Assert.Equal(0, Packages[0]);
    }

    [Fact]
    public void QuittingDuringTheRevealKeepsThePackageAndGivesNoCard()
    {
        Game.LandOn("package");
        Game.Tap("Open pack");
        // Stops part-way through the reveal. The package is taken only on Collect, so it must
        // still be there after the restart.
        Game.Run(1.5f);
        Game.Restart();
        Game.Settle();

        Assert.Equal((1, 0), (Packages[TilePackage], CardIds.Sum(id => Cards[id])));
    }

    [Fact]
    public void TheSimulationOpensEverythingAtOnceAndDrawsNoCardOfALaterWorld()
    {
        var tile = Game.PutTile("package", 2).Require<CardPackageTileBehaviour>();
        // Relies on 80 packages being enough to draw each first-world card at least once, while
        // the repeats must not lift a count above 1.
        Packages[4] = 80;
        bool completed = false;

        tile.InternalPerformStopAction(Board, () => completed = true, simulating: true, 0);

        // No frame has run since the call, so the callback must have come before it returned.
        Assert.True(completed);
        Assert.Equal((0, 0), (Packages[4], Packages[TilePackage]));
        Assert.All(CardIds, id => Assert.Equal(Card(id).minimumWorldIndex == 0 ? 1 : 0, Cards[id]));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void ARarityWithNoCardFallsBackAndAnEmptyDrawStillUsesThePackage(int commonWeight)
    {
        // A rarity that no card has, so a draw that picks it finds nothing to give.
        const CardRarity unheardOf = (CardRarity)9;
        Design(0, cards: 30, [new(unheardOf, 1), new(CardRarity.Common, commonWeight), new(CardRarity.Rare, 0)]);
        Packages[0] = 1;

        new CardPackageSimulationHelper(Game.Context, ItemSets.Cards, ItemSets.Packages).Simulate();

        int[] owned = [.. CardIds.Where(id => Cards[id] > 0)];
        // With weight 1 the 30 draws all end as Common, each a new card or one star, for example
        // 12 cards and 18 stars. With weight 0 nothing can be drawn, both counts stay 0, and the
        // package is still used up.
        Assert.Equal((0, 30 * commonWeight), (Packages[0], owned.Length + Stars));
        Assert.All(owned, id => Assert.Equal(CardRarity.Common, Card(id).rarityData.rarity));
    }

    [Fact]
    public void TheTablesKeepToWhatTheRulesAndScreensRelyOn()
    {
        var collections = CardCollectionDefinition.All(ItemSets.CardCollections).ToArray();
        // Comparing the sorted ids catches both a card that is in no collection and one that is in
        // two.
        Assert.Equal(CardIds, collections.SelectMany(each => each.cardPaths).Select(path => path.id).Order());
        // Two collections with one key would be claimed together.
        Assert.Distinct(collections.Select(each => each.IsCollectedKey));
        Assert.All(collections, each => Assert.Equal(9, each.cardPaths.Count));
        // Each rarity needs a card in the first world, or a draw there could find none of it.
        Assert.Equal(
            Enum.GetValues<CardRarity>(),
            CardIds
                .Select(Card)
                .Where(card => card.minimumWorldIndex == 0)
                .Select(card => card.rarityData.rarity)
                .Distinct()
                .Order()
        );
        var tiers = StarBankScreen.Menu.Value.configuration.rewards.SelectMany(tier => tier.perks);
        Assert.All(
            collections.SelectMany(each => each.rewards).Concat(tiers),
            perk => Assert.IsType<ItemPerkDefinition>(perk.perkDefinition)
        );
        Assert.NotEmpty(ItemInfoData.DescriptionOf(Items.Package(1)));
    }

    private static CardItemDefinition.Data Card(int id) => CardItemDefinition.Of(ItemSets.Cards.items[id]);

    /// <summary>
    /// One row of weight 1 leaves the draw no other rarity to pick.
    /// </summary>
    private static void Design(int id, int cards, CardRarity rarity) => Design(id, cards, [new(rarity, 1)]);

    private static void Design(int id, int cards, List<CardPackageDefinition.CardPackageRarityData> table)
    {
        // Equal minimum and maximum fix the number of cards drawn.
        var package = ItemSets.Packages.GetTypedContent<CardPackageDefinition.Data>(id, out var item)!;
        (package.minMaxCardCount, package.cardPackageRarityDatas) = (new(cards, cards), table);
        // Later reads go through the item, so the edited data is stored back on it.
        item.TypedContentData = new(package);
    }
}
