namespace Vantor.Tests;

public sealed class PaymentTests : OfferTest
{
    private readonly BasePurchaseModule _module = BasePurchaseModule.Create();
    private readonly List<string> _calls = [];

    [Theory]
    [InlineData(10, 0, true)]
    [InlineData(9, 9, false)]
    public void A_purchase_answers_on_the_next_tick_and_grants_only_when_paid(int held, int left, bool paid)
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
    public void A_purchase_during_another_is_refused_and_ended()
    {
        GemCount = 20;
        BuyNoAds("a", 10);
        BuyNoAds("b", 10);
        Step();

        Assert.Equal(["a end", "a True", "b end", "b False"], _calls.Order(StringComparer.OrdinalIgnoreCase));
        Assert.Equal(10, GemCount);
    }

    [Fact]
    public void A_spend_that_throws_frees_the_module()
    {
        GemCount = 10;
        Assert.Throws<ArgumentException>(() => BuyNoAds("a", 0));

        BuyNoAds("b", 10);
        Step();

        Assert.Equal(["b True", "b end"], _calls);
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
