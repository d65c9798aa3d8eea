/*
 * Follows one purchase module through payment, grant and callbacks. Purchase only starts the work;
 * the outcome and end callbacks arrive on a later engine step and are logged in a shared list. The
 * module takes one purchase at a time, so the tests also check that it is free again after a
 * refusal, a throwing payment or a throwing buyer.
 */
namespace Vantor.Tests;

public sealed class PaymentTests : OfferTest
{
    private readonly BasePurchaseModule _module = BasePurchaseModule.Create();
    private readonly List<string> _calls = [];

    /// <summary>
    /// Holding exactly the price of 10 is enough and leaves 0. Holding 9 fails, takes nothing,
    /// grants nothing and raises no change event.
    /// </summary>
    [Theory]
    [InlineData(10, 0, true)]
    [InlineData(9, 9, false)]
    public void APurchaseAnswersOnTheNextTickAndGrantsOnlyWhenPaid(int held, int left, bool paid)
    {
        GemCount = held;
        List<NoAdsBoughtChangedEvent> changes = [];
        Context.EventBusManager.Subscribe<NoAdsBoughtChangedEvent>(changes.Add);

        BuyNoAds("a", 10);
        Assert.Empty(_calls);
        Step();

        Assert.Equal([$"a {paid}", "a end"], _calls);
        Assert.Equal((left, paid, paid ? 1 : 0), (GemCount, Context.NoAdsBought, changes.Count));
    }

    [Fact]
    public void APurchaseDuringAnotherIsRefusedAndEnded()
    {
        GemCount = 20;
        BuyNoAds("a", 10);
        BuyNoAds("b", 10);
        Step();

        // Sorted before comparing, so this test does not depend on how the callbacks of the two
        // purchases interleave. Ignoring case puts "a end" before "a True".
        Assert.Equal(["a end", "a True", "b end", "b False"], _calls.Order(StringComparer.OrdinalIgnoreCase));
        // Only the first purchase is charged: 20 - 10 leaves 10.
        Assert.Equal(10, GemCount);
    }

    [Fact]
    public void ASpendThatThrowsFreesTheModule()
    {
        GemCount = 10;
        // A price of zero makes the gem payment throw straight out of Purchase, with no callback.
        // Were the module still marked busy, the purchase of "b" below would be refused.
        Assert.Throws<ArgumentException>(() => BuyNoAds("a", 0));

        BuyNoAds("b", 10);
        Step();

        Assert.Equal(["b True", "b end"], _calls);
    }

    [Fact]
    public void ABuyerThatThrowsIsStillToldOfTheEndAndFreesTheModule()
    {
        GemCount = 10;

        _module.Purchase(
            Context,
            new FreePaymentModule(),
            0,
            [],
            _ => throw new InvalidOperationException("faulty buyer"),
            () => _calls.Add("a end"),
            "test",
            ""
        );
        Step();
        ExpectError("faulty buyer");

        BuyNoAds("b", 10);
        Step();

        Assert.Equal(["a end", "b True", "b end"], _calls);
    }

    private void BuyNoAds(string name, int cost) =>
        _module.Purchase(
            Context,
            new ItemPathPaymentModule { path = Gems },
            cost,
            [new(NoAds, 1)],
            paid => _calls.Add($"{name} {paid}"),
            () => _calls.Add($"{name} end"),
            "test",
            ""
        );
}
