/*
 * Buys gold with gems from a single item set and checks when the callbacks come, in what order,
 * and what the player holds afterwards. Purchase returns before the outcome is known, so each test
 * steps the engine once before reading the shared call log and the balance.
 */
namespace Vantor.Tests;

public sealed class PurchaseTests : EngineTest
{
    /// <summary>
    /// The default level of 10 is the opening balance of gems: no test gives the player any. Gems
    /// have id 0 and gold id 1.
    /// </summary>
    private readonly ItemSet _coins = TestSets.Create("coins", stackable: true, ("gems", 10), ("gold", 0));
    private readonly BasePurchaseModule _purchases = BasePurchaseModule.Create();
    private readonly GameContext _context;
    private readonly List<string> _calls = [];

    public PurchaseTests() => _context = TestContext.Create();

    private BaseGameProgress.QuantityItemSetData Held => _context.GameProgressValue.GetQuantityItemSet(_coins);

    /// <summary>
    /// A price of 10 uses up all the gems and brings 5 gold. A price of 11 is one too many, so both
    /// balances stay as they were.
    /// </summary>
    [Theory]
    [InlineData(10, true, 0, 5)]
    [InlineData(11, false, 10, 0)]
    public void TheOutcomeArrivesAtTheNextTick(int cost, bool paid, int gems, int gold)
    {
        Buy("a", cost);
        Assert.Empty(_calls);
        Step();

        Assert.Equal([$"a {paid}", "a end"], _calls);
        Assert.Equal((gems, gold), (Held[0], Held[1]));
    }

    [Fact]
    public void NeitherARefusedNorAFaultyPurchaseLeavesAnyoneWaiting()
    {
        Assert.Throws<ArgumentException>(() => Buy("faulty", 0));
        Buy("first", 1);
        Buy("refused", 1);
        Step();

        // The list is compared unsorted: the accepted purchase gets both its callbacks before the
        // refused one, which must also be told of its end.
        Assert.Equal(["first True", "first end", "refused False", "refused end"], _calls);
        // Neither the faulty nor the refused purchase costs anything: 10 - 1 leaves 9.
        Assert.Equal(9, Held[0]);
    }

    private void Buy(string name, int cost) =>
        _purchases.Purchase(
            _context,
            new ItemPathPaymentModule { path = new(_coins, 0) },
            cost,
            [new ShopContent(new(_coins, 1), 5)],
            paid => _calls.Add($"{name} {paid}"),
            () => _calls.Add($"{name} end"),
            "shop",
            ""
        );
}
