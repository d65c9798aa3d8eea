/*
 * Covers what a player holds and what changes it: item sets with counts, sets of single items,
 * costs, clusters, selectors and prizes. Most tests build a small catalogue with TestSets, reach
 * the player's holdings through a BaseGameProgress and compare counts, change events and log
 * lines. Two rules recur: a count stays between zero and its item's most, and a refused operation
 * changes nothing. Messages are checked because they must name the set or item concerned and must
 * not repeat on every call.
 */
namespace Vantor.Tests;

public sealed class ItemSetTests : EngineTest
{
    /// <summary>
    /// The number beside each name is the starting count. The 5 gold are given on the first access
    /// only, so spending them leaves 0 on the next. The gift is given again on each access, so
    /// removing it has no lasting effect, while plain starts at 0 and is not owned.
    /// </summary>
    [Fact]
    public void CountedSetsAreSeededOnceAndOwnedSetsEveryTime()
    {
        var progress = new BaseGameProgress();
        var coins = TestSets.Create("coins", stackable: true, ("gold", 5));
        var skins = TestSets.Create("skins", stackable: false, ("plain", 0), ("gift", 1));

        progress.GetQuantityItemSet(coins)[0] -= 5;
        progress.GetItemSet(skins).RemoveItem(1);

        Assert.Equal(0, progress.GetQuantityItemSet(coins)[0]);
        Assert.Equal([1], progress.GetItemSet(skins).GetIds());
        // Each accessor accepts only its own kind of set, so a stackable set cannot end up in both
        // tables.
        Assert.Contains(
            "is stackable",
            Assert.Throws<InvalidOperationException>(() => progress.GetItemSet(coins)).Message
        );
        Assert.Throws<InvalidOperationException>(() => progress.GetQuantityItemSet(skins));
    }

    [Fact]
    public void OnlyTheIndexerReportsAQuantityChange()
    {
        var held = new BaseGameProgress.QuantityItemSetData();
        var changed = new List<int>();
        held.OnQuantityChange += (_, id) => changed.Add(id);

        // Writing 0 to an item not held before still raises the event. The silent AddItem and both
        // TryConsume calls do not, which leaves 5 as the only reported id.
        held[5] = 0;
        held.AddItem(7, 3);
        // Asking for 4 of 3 takes nothing, so the next call still finds 3 and leaves 1.
        Assert.False(held.TryConsume(7, 4));
        Assert.True(held.TryConsume(7, 2));

        Assert.Equal([5], changed);
        // The enumerator passes over item 5, whose count is 0, and yields only positive counts.
        var positive = held.GetQuantityEnumerator();
        Assert.True(positive.MoveNext());
        Assert.Equal(new BaseGameProgress.Pair(7, 1), positive.Current);
        Assert.False(positive.MoveNext());
    }

    [Theory]
    [InlineData(1_000, int.MaxValue, int.MaxValue)]
    [InlineData(int.MaxValue, -1, int.MaxValue - 1)]
    public void SumsOfQuantitiesStopAtTheEndsOfTheirRangeAndSaySo(int held, int added, int expected)
    {
        var quantities = new BaseGameProgress.QuantityItemSetData();
        quantities[1] = held;
        quantities[2] = held;

        Assert.Equal((expected, expected), (quantities.Add(1, added), quantities.AddItem(2, added)));
        // The int sum wraps when it overflows: 1000 plus int.MaxValue gives -2147482649, which
        // differs from the expected count, so a log line is required. For int.MaxValue - 1 the sum
        // is exact and nothing may be logged.
        Assert.Equal(expected != held + added, Logged.Any(entry => entry.Message.Contains("so the count stops there")));
    }

    // A debt in a save is refused at the next start, and the backup with it once a write has rotated it in.
    [Theory]
    [InlineData("set", "gold of coins")]
    [InlineData("set to the least int", "gold of coins")]
    [InlineData("add", "gold of coins")]
    [InlineData("add silently", "gold of coins")]
    [InlineData("add silently under a key of its own", "Item 0")]
    public void ACountBelowNoneIsRefusedWhereverItIsWrittenNamingItsItem(string how, string named)
    {
        var coins = TestSets.Create("coins", stackable: true, ("gold", 5));
        var progress = new BaseGameProgress();
        // Counts reached through a set can name the item and its set. Counts under a free key have
        // no catalogue behind them, so the message can only give the id.
        var held = how.EndsWith("key of its own")
            ? progress.GetCustomQuantityData("loose")
            : progress.GetQuantityItemSet(coins);
        held[0] = 5;
        int changes = 0;
        // Subscribed after the starting 5 is written, so the counter sees only the refused write.
        held.OnQuantityChange += (_, _) => changes++;

        var refusal = Assert.Throws<ArgumentOutOfRangeException>(() =>
        {
            switch (how)
            {
                case "set":
                    held[0] = -1;
                    break;
                case "set to the least int":
                    held[0] = int.MinValue;
                    break;
                case "add":
                    // 5 - 6 is -1, the smallest step below none; the int.MinValue cases check that
                    // an extreme amount is refused as well and does not wrap round to a valid
                    // count.
                    held.Add(0, -6);
                    break;
                default:
                    held.AddItem(0, int.MinValue);
                    break;
            }
        });

        Assert.StartsWith(named + ": a player cannot hold", refusal.Message);
        Assert.Equal((5, 0), (held[0], changes));
    }

    // A count below none, as only damage or an earlier build leaves, was put at none unsaid.
    [Theory]
    [InlineData(
        5,
        3,
        "upgrades: the save holds 5 speed, more than the 3 that a player can have, so it is lowered to 3."
    )]
    [InlineData(-5, 0, "upgrades: the save holds -5 speed, less than none, so it is put at 0.")]
    public void ACountSavedPastAMostTheGameLoweredSinceOrBelowNoneIsPutWithinAndSaidOnce(
        int stored,
        int read,
        string said
    )
    {
        var speed = TestSets.Create("upgrades", stackable: true, ("speed", 1));
        var saved = new BaseGameProgress();
        // Put stores the count without the setter's checks, which is how -5 can reach the save at
        // all.
        saved.GetQuantityItemSet(speed).Put(0, stored);
        var bytes = BinarySerializer.Instance.Serialize(typeof(BaseGameProgress), saved).data!;

        // The most is lowered only after the bytes are written, so the save legitimately holds 5
        // when the limit becomes 3.
        speed.items[0].most = 3;
        var progress = BinaryDeserializer.Instance.Deserialize<BaseGameProgress>(bytes)!;

        Assert.Equal(read, progress.GetQuantityItemSet(speed)[0]);
        // The first access corrects the stored count and logs it; the second finds it within
        // bounds, so there is just one warning.
        Assert.Equal(read, progress.GetQuantityItemSet(speed)[0]);
        var line = Assert.Single(Logged, entry => entry.Level >= LogLevel.Warning);
        Assert.Equal(said, line.Message);
    }

    [Fact]
    public void CountsStopAtTheirItemsMostHoweverTheyAreWrittenAndTheRecordStillPassesItsCheck()
    {
        var balls = TestSets.Create("balls", stackable: true, ("ball", 3), ("free", 0));
        balls.items[0].most = 10;
        var progress = new BaseGameProgress();
        var held = progress.GetQuantityItemSet(balls);

        // Tuple elements are evaluated in order: 3 of 10 leaves room for 7, adding 8 would make 11
        // and stops at 10, and one more changes nothing. With the assignment of 50 below, that
        // makes the three log lines counted.
        Assert.Equal((7, 10, 10), (held.RoomFor(0), held.Add(0, 8), held.AddItem(0, 1)));
        held[0] = 50;
        Assert.Equal((10, 0), (held[0], held.RoomFor(0)));
        Assert.Equal(3, Logged.Count(entry => entry.Message.Contains("ball: a player holds at most 10")));
        // Consuming 4 of 10 leaves 6 and room for 4, and 6 is the count that the save must return
        // further down.
        Assert.True(held.TryConsume(0, 4));
        Assert.Equal(4, held.RoomFor(0));
        // Items whose catalogue names no most stop at the ceiling of any count; counts under a key of their own stop
        // only at the end of the range.
        Assert.Equal(Counts.Ceiling, held.Add(1, int.MaxValue));
        Assert.Equal(50, progress.GetCustomQuantityData("loose")[0] = 50);

        // What play wrote, a save reads back whole.
        var read = BaseGameProgress.FromByteArray<BaseGameProgress>(
            BaseGameProgress.ObjectToByteArray(progress),
            new()
        );
        read.CheckCounts([balls]);
        Assert.Equal(6, read.GetQuantityItemSet(balls)[0]);
        // The limit lives in the catalogue and not in the save, so it has to apply again to a
        // progress that was just read: 6 + 100 stops at 10.
        Assert.Equal(10, read.GetQuantityItemSet(balls).Add(0, 100));
    }

    [Fact]
    public void CountsReadOutsideTheirBoundsArePutAtTheNearerEndAndNamed()
    {
        var balls = TestSets.Create("balls", stackable: true, ("ball", 0), ("free", 0));
        balls.items[0].most = 10;
        var progress = new BaseGameProgress();
        // Fetched by key and not by set, so the catalogue's limit of 10 does not stop the 50 from
        // being stored.
        var stored = progress.GetCustomQuantityData("balls");
        (stored[0], stored[1]) = (50, 0);
        // No setter stores a count below none: it is put as a damaged save leaves it.
        stored.Put(1, -3);
        // An id that the set lacks, as a damaged id or a later version leaves it, passes the check and is left out.
        stored[7] = 5;
        progress.CheckCounts([balls]);

        // LowerCounts repairs the counts in place and returns a text naming every change. A second
        // call finds nothing to change and returns null, which lets a caller tell a repaired save
        // from a sound one.
        string? named = progress.LowerCounts([balls]);

        Assert.Equal((10, 0, false), (stored[0], stored[1], stored.HasOrHad(7)));
        Assert.Contains("balls holds 50 ball, more than the 10", named);
        Assert.Contains("balls holds -3 free, less than none", named);
        Assert.Contains("balls holds 5 of an item 7 that it lacks; it is left out", named);
        Assert.Null(progress.LowerCounts([balls]));
    }

    /// <summary>
    /// A factor of 0 means no geometric growth: 100 + 10 * 3 is 130. With a factor of 2 the results
    /// fit (100 + 10 * 2) * 4 = 480, and level 3 would give 1040 but stops at costMax, 500. Halves
    /// go to the even neighbour, so 2.5 becomes 2 and 3.5 becomes 4.
    /// </summary>
    [Theory]
    [InlineData(100, 10, 0, 3, 130)]
    [InlineData(100, 10, 2, 2, 480)]
    [InlineData(100, 10, 2, 3, 500)]
    [InlineData(2, 0.5f, 0, 1, 2)]
    [InlineData(2, 0.5f, 0, 3, 4)]
    public void CostsGrowAreCappedAndRoundToEven(int cost, float step, float factor, int level, int expected) =>
        Assert.Equal(
            expected,
            new ItemSet.Item
            {
                cost = cost,
                costIncreaseForLevel = step,
                geometricCostIncreaseForLevel = factor,
                costMax = 500,
            }.GetCost(level)
        );

    [Fact]
    public void AClusterPaysAWholeSeriesOrNothing()
    {
        var coins = TestSets.Create("coins", stackable: true, ("Copper", 0), ("Silver", 0));
        var price = new ItemClusterSeries
        {
            set = coins,
            entries =
            [
                new()
                {
                    itemId = 0,
                    func = new() { predefinedValues = [2, 2] },
                },
                new()
                {
                    itemId = 1,
                    func = new() { predefinedValues = [1, 9] },
                },
            ],
        };
        var purse = new ItemCluster(coins) { { 0, 2 }, { 1, 3 } };

        // Series 1 costs 2 copper and 9 silver, and the purse has only 3 silver. The copper must
        // not be taken before the silver fails, or the cheaper series 0 could not be paid next.
        Assert.False(price.TryRemove(1, purse));
        Assert.True(price.TryRemove(0, purse));

        // Paying 2 copper and 1 silver leaves 2 silver. Copper is used up and no longer listed,
        // instead of staying with a count of 0.
        Assert.Equal([new ItemCluster.ItemContent(1, 2)], purse);
        Assert.Throws<ArgumentException>(() => price.Add(0, new ItemCluster(new ItemSet { Name = "other" })));
    }

    [Fact]
    public void ASelectorOffersWhatIsNotOwnedUntilNothingIsLeft()
    {
        var context = TestContext.Create();
        var skins = TestSets.Create("skins", stackable: false, ("a", 0), ("b", 1), ("c", 0));
        var selector = ItemGroupData.Create(skins).NewItemSelector(context, startIndex: 0);

        // Item 1 is owned from the start and skipped, so the offers are 0 and then 2. The selector
        // does not repeat an offer, so the third call has nothing left and throws.
        Assert.Equal((0, 2), (selector.Select(0).id, selector.Select(0).id));
        Assert.Throws<InvalidOperationException>(() => selector.Select(0));
    }

    [Fact]
    public void ALevelsScoreAndAMultiplyingPrizeReachTheTotal()
    {
        var context = TestContext.Create();
        var progress = context.GameProgressValue;
        var totals = new List<float>();
        context.EventBusManager.Subscribe<TransactionSucceedEvent>(message => totals.Add(message.totalAmount));

        progress.SetLevelResult(context, ALevelSet.ID.New(0, 0), new LevelResult { completed = true });
        progress.SetLevelResult(context, ALevelSet.ID.New(0, 0), new LevelResult { score = 5 });
        new PrizeData
        {
            giftType = PrizeData.Type.ScoreMultiplayer,
            value = 2,
            valueRankMultiplayer = 1,
        }.ApplyToData(context, progress, 5, rank: 1, false, "");

        // The first result has no score and raises no event. The events carry the new total and
        // not the gain: 5 after the second result, 15 after the prize.
        Assert.Equal([5, 15], totals);
        // A later result replaces the earlier one for that level, even when it is not completed.
        Assert.False(progress[ALevelSet.ID.New(0, 0)]!.completed);
    }

    /// <summary>
    /// The second case is worth something by itself and falls below nothing only through its share
    /// per rank, here at rank 1.
    /// </summary>
    [Theory]
    [InlineData(PrizeData.Type.ItemWithQuantity, -50f, 0f)]
    [InlineData(PrizeData.Type.ItemWithQuantity, 10f, -20f)]
    [InlineData(PrizeData.Type.Score, float.NaN, 0f)]
    public void APrizeWorthLessThanNothingTakesNothingAndSaysSo(PrizeData.Type kind, float value, float perRank)
    {
        var context = TestContext.Create();
        var progress = context.GameProgressValue;
        var coins = TestSets.Create("coins", stackable: true, ("gold", 0));
        progress.GetQuantityItemSet(coins)[0] = 100;
        var prize = new PrizeData
        {
            giftType = kind,
            set = coins,
            value = value,
            valueRankMultiplayer = perRank,
        };

        prize.ApplyToData(context, progress, 0, rank: 1, false, "");
        prize.ApplyToData(context, progress, 0, rank: 1, false, "");

        Assert.Equal((100, 0f), (progress.GetQuantityItemSet(coins)[0], progress.TotalScore));
        // The prize is applied twice but reported once, so a faulty prize that is given repeatedly
        // does not flood the log.
        Assert.Single(Logged, entry => entry.Level == LogLevel.Error);
        ExpectError($"A prize of kind {kind}");
        // FindFault sees the prize without a rank. It can name a negative or NaN value, but the
        // value that sinks only with the rank passes and is caught when applied.
        Assert.Equal(perRank < 0, prize.FindFault() is null);
    }

    // A prize of an item the set cannot hold as it gives it is refused as its table is read and gives nothing when
    // applied all the same, where it threw from inside the progress or saved an item of nothing.
    [Theory]
    [InlineData(PrizeData.Type.ItemWithQuantity, "hats", 0, "gives a count of Hats, a set of one of each")]
    [InlineData(PrizeData.Type.SingleItem, "coins", 0, "gives one of Coins, a stackable set")]
    [InlineData(PrizeData.Type.SingleItem, "none", 0, "set is unset, so a prize of kind SingleItem gives an item")]
    [InlineData(PrizeData.Type.SingleItem, "hats", 7, "itemId is 7, which Hats has no item of")]
    public void AnItemPrizeOfAnItemItsSetCannotHoldSoGivesNothingAndSaysSo(
        PrizeData.Type kind,
        string set,
        int item,
        string named
    )
    {
        var context = TestContext.Create();
        var progress = context.GameProgressValue;
        var coins = new ItemSet { Name = "Coins", stackable = true };
        coins.items.AddElement(new ItemSet.Item { name = "Coin" });
        var hats = new ItemSet { Name = "Hats" };
        hats.items.AddElement(new ItemSet.Item { name = "Cap" });
        var prize = new PrizeData
        {
            giftType = kind,
            set = set switch
            {
                "hats" => hats,
                "coins" => coins,
                _ => null,
            },
            itemId = item,
            value = 1,
        };

        // The same wording is expected from the table check and from the error logged on applying,
        // so either one leads to the faulty entry.
        Assert.Contains(named, prize.FindFault());
        prize.ApplyToData(context, progress, 0, rank: 0, false, "");
        prize.ApplyToData(context, progress, 0, rank: 0, false, "");

        // Neither the count of coins nor the ownership of hats may change, whichever set the prize
        // named.
        Assert.Equal((0, false), (progress.GetQuantityItemSet(coins)[0], progress.GetItemSet(hats).HasItem(0)));
        Assert.Single(Logged, entry => entry.Level == LogLevel.Error);
        ExpectError(named);
    }

    [Fact]
    public void APrizeLabelThatIsNoFormatOfItsValueIsNamedAndShownBesideIt()
    {
        var prize = new PrizeData
        {
            giftType = PrizeData.Type.Score,
            value = 5,
            label = "Gold {gold}",
            labelIsFormat = true,
        };

        Assert.StartsWith("label \"Gold {gold}\" is no format of the one value it shows", prize.FindFault());
        // Formatting with a named placeholder fails, so the label is shown as written with the
        // value after it, and the player still sees the amount.
        Assert.Equal("Gold {gold}5", prize.GetDisplayString(0));
    }
}
