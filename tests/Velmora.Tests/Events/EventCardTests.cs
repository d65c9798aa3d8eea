/*
 * Follows event cards from the offer to their end: the popup a player picks from, the deck's
 * random draw, the stacking of repeated cards and the events that cards start. Cases reach a card
 * by landing on its tile, by TakeCard or straight through the deck, then read its effect from the
 * hero's stats, Cards or Events. A restart in the middle of some cases shows what is saved, and
 * SuccessConditionMet ends the world, which must take the cards' effects away.
 */
using static Vantor.Velmora.EventCardConfiguration;

namespace Vantor.Velmora.Tests;

public sealed class EventCardTests : EventTest
{
    [Fact]
    public void APickedCardIsAppliedOnceAndLastsUntilTheWorldEnds()
    {
        var reported = Record<SurpriseCardEvent>();
        float attack = Hero[StatType.ATK];
        Game.LandOn("event_card");
        Game.Run(1);
        var offered = Game.Find("Choice").FindAllInChildren<EventCardUI>();
        Assert.Equal(["Might", "Vigour"], offered.Select(card => card.cardTitle.Text));
        Assert.Equal("+2 Attack in this world", offered[0].cardDescription.Text);

        Game.Tap(offered[0].button);
        // The pick is announced late: after 0.4 seconds nothing has been reported, yet the other
        // card can no longer be tapped, so a second pick cannot slip in.
        Game.Run(0.4f);
        Assert.Empty(reported);
        Assert.False(Game.CanTap(offered[1].button));
        Game.Settle();
        Assert.Equal([new SurpriseCardEvent("might")], reported);

        Restart();
        // The "+2 Attack" on the card stands for a rise of 15%. Applied once more on loading, it
        // would exceed 1.15 times the attack noted at the start.
        Assert.Equal(attack * 1.15f, Hero[StatType.ATK], 0.01f);
        Game.Tap("Bag");
        Game.Run(0.5f);
        Assert.Equal(1, Scene.Find<BagPopup>()!.eventCardViewCollection.Count);
        Game.Settle();

        Board.SuccessConditionMet();
        Game.Run(1);
        Game.Settle();
        Assert.Equal(attack, Hero[StatType.ATK], 0.01f);
        Assert.Empty(Cards.GetActiveCards());
    }

    [Fact]
    public void ANegativeCardComesAloneAndADoubleTapTakesItOnce()
    {
        Game.OfferNext("Rusty Blade");
        Game.LandOn("event_card");
        Game.Tap("Accept");
        Assert.Equal(1, Scene.Find<EventCardSelectPopup>()!.badLuckPanel.Alpha);
        // Tapped again with no time run in between, so the popup is still closing; the card must
        // be taken once only.
        Game.Tap("Accept");
        Game.Settle();

        Assert.Single(Cards.GetActiveCards());
    }

    [Fact]
    public void RandomOffersHoldOneNegativeOrTwoDifferentEligibleCards()
    {
        Cards.LastEventCardSortedIndex = 99;
        Game.TakeCard("Homecoming");

        var offers = Enumerable
            .Range(0, 300)
            .Select(_ => Game.Deck.GetRandomTiles(Game.Context, true, EventCardManager.CountByKind))
            .ToList();

        // An offer that holds a negative card must hold it alone; one without must have two
        // different cards.
        Assert.All(
            offers,
            offer => Assert.Equal(offer.Any(card => card.type == TileType.NEGATIVE) ? 1 : 2, offer.Distinct().Count())
        );
        // Guards the check above: without a single-card offer among the 300 draws, its negative
        // branch would not have been tried.
        Assert.Contains(offers, offer => offer.Length == 1);

        // Taken already; no battle tile on this board; no building plot.
        Assert.Empty(
            offers
                .SelectMany(offer => offer)
                .Select(card => card.CardTitle)
                .Intersect(["Homecoming", "Truce", "Smithy"])
        );
    }

    [Fact]
    public void ADeckWithoutPositiveCardsGivesNoneInsteadOfFailing()
    {
        Cards.LastEventCardSortedIndex = 99;
        // Iterates by reference, so the new type is written to the elements of the deck's array.
        // With no other kind left, the draws must answer null or empty and the perk must call
        // itself not appliable.
        foreach (ref var card in Game.Deck.TileInfos.AsSpan())
            card.type = TileType.NEGATIVE;
        Array.Fill(Game.Deck.TileSettings, Game.Deck.TileSettings[0]);

        Assert.Null(Game.Deck.GetRandomPlinkoCard(Game.Context, 1));
        Assert.Empty(Game.Deck.GetRandomTiles(Game.Context, negativeEnabled: false, 2));
        Assert.False(Content.PerkKinds.EventCard.Of().IsAppliable(Board.Player));
    }

    [Fact]
    public void TheCardPerkGivesTheCardThatItsSeedShowed()
    {
        var perk = Content.PerkKinds.EventCard.Of();
        // The same seed goes to the description and to the perk, so the card named in the text has
        // to be the one whose index is stored.
        string shown = perk.GetShortDescription(Board.Player, overrideSeed: 7);

        perk.ApplyPerk(Board.Player, true, "test", "", overrideSeed: 7);

        Assert.Equal([Game.CardIndex(shown)], Cards.SaveData.activeCardIndexes);
    }

    [Fact]
    public void CardsStackUpToTheirLimitEvenPastTheLastWorld()
    {
        // Three worlds beyond the configured count. The table below is built after this move, so
        // Bounty expects 3 * 40 = 120 times the gold multiplier of the world reached here.
        Game.GoToWorld(Board.WorldConfig.worlds.Length + 3);
        (string Title, Func<float> Value, int Takes, float Expected)[] cases =
        [
            ("Loaded Dice", () => Cards.DoubleDiceEnemyPowerMultiplier, 2, 0.7f),
            ("Dethroned", () => Cards.EliteEnemyPowerMultiplier, 2, 0.6f),
            ("Bargain", () => Cards.MiniMarketPriceDiscount, 2, 0.3f),
            ("Wanderlust", () => Cards.AdventureTileDoubleRewardChance, 2, 0.5f),
            ("Cold Welcome", () => Cards.BossFreezeDuration, 1, 3),
            ("Bounty", () => Cards.BattleTileGivesGoldAmount, 3, 3 * 40 * Player.World.goldMultiplier),
            ("Token Hunter", () => Cards.BattleTileTokenDropAmount, 3, 3),
            ("Homecoming", () => Cards.StartTileHPBuff, 3, 150),
            ("Lap Prize", () => Cards.StartTileAddPlinkoBuff, 3, 9),
        ];

        foreach (var (title, value, expectedTakes, expected) in cases)
        {
            int takes = 0;
            // Takes stop when the card's own conditions refuse it, or at three. A count of 1 or 2
            // is therefore a real limit, while 3 shows only that the card can be taken that often.
            for (; takes < 3 && Game.Deck.TileInfos[Game.CardIndex(title)].MetConditions(Hero); takes++)
                Game.TakeCard(title);
            Assert.Equal((title, expectedTakes), (title, takes));
            Assert.Equal(expected, value(), 0.001f);
        }

        // Writing zero to the discount has to take the card behind it off the active list.
        Cards.MiniMarketPriceDiscount = 0;
        Assert.DoesNotContain(Cards.GetActiveCards(), card => card.CardTitle == "Bargain");
    }

    [Fact]
    public void EveryCardWorksAndLeavesNothingBehindInTheNextWorld()
    {
        // These tiles give the building and battle cards something to act on; without them, cards
        // such as Smithy and Truce are not eligible.
        Game.PutTile("building", 20);
        Game.PutTile("battle", 21);
        // Weighs the concrete skill classes of the assembly against the distinct skills in the
        // deck, so a new skill class that no card uses fails here.
        Assert.Equal(
            typeof(VLSkillDefinition)
                .Assembly.GetTypes()
                .Count(type => type.IsSubclassOf(typeof(VLSkillDefinition)) && !type.IsAbstract),
            Game.Deck.TileInfos.Select(card => card.skillRef.Skill!.GetEffector(0).skillDefinition).Distinct().Count()
        );

        // The knife cards open a minigame, which has its own tests.
        foreach (
            var card in Game.Deck.TileInfos.Where(card =>
                !card.GetDescription(Hero).Contains("knife", StringComparison.OrdinalIgnoreCase)
            )
        )
        {
            Assert.True(card.cost >= 1 && card.CardImage != null, card.CardTitle);
            Game.Deck.ApplyCard(Game.Context, card);
        }
        Game.Settle();
        // Noted to show that the same number runs again after the restart. Identifiers must be
        // unique among the running events.
        int running = Events.EventRecords.Count;
        Assert.Equal(running, Events.EventRecords.DistinctBy(record => record.identifier).Count());

        Restart();
        Assert.Equal(running, Events.Running<GameEvent>().Count);
        Assert.True(Game.IsShown("Thief") && Game.IsShown("Trinket"));

        Board.SuccessConditionMet();
        Game.Run(1);
        Game.Settle();
        Assert.False(
            Game.IsShown("Thief") || Game.IsShown("Trinket") || Game.IsShown("Events/Event") || Game.IsShown("Hunt")
        );
        // A second restart shows that the end was saved too: events that finished with the world
        // must not come back on loading.
        Game.Restart();
        Game.Settle();
        Assert.Empty(Events.EventRecords);
        Assert.False(Game.IsShown("Thief") || Game.IsShown("Trinket"));
    }

    [Fact]
    public void AStatOnlyDescriptionPicksOneNumber()
    {
        var skill = new StatBuffSkill { options = [new("Gain +12.5% for 3 turns"), new("No numbers")] };
        SkillEntry Entry(int option) => new([new SkillModeEntry(skill, option)], null);

        // The numbers in the text are "+12.5%" and "3". Indexes 0 and 1 pick them, 5 and -1 lie
        // outside and fall back to the first, and a text without numbers gives "-".
        Assert.Equal(
            ["+12.5%", "3", "+12.5%", "+12.5%"],
            new[] { 0, 1, 5, -1 }.Select(Entry(0).GetStatOnlyDescription)
        );
        Assert.Equal("-", Entry(1).GetStatOnlyDescription(0));
    }
}
