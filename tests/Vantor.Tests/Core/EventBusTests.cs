/*
 * Checks the event bus through handlers that append a letter to a shared string, which Raise
 * clears before it invokes the event, so one comparison shows who ran and in what order.
 */
namespace Vantor.Tests;

public class EventBusTests
{
    private readonly EventBusManager _bus = new();
    private string _calls = "";

    [Fact]
    public void HandlersAreCalledInOrderOncePerListing()
    {
        _bus.Subscribe<Rolled>(A);
        _bus.Subscribe<Rolled>(B);
        _bus.Subscribe<Rolled>(A);
        _bus.Invoke(new LastChanceToSaveEvent());
        Assert.Equal("aba", Raise());

        // Takes away the latest listing of A, not the first: "aba" becomes "ab".
        _bus.Unsubscribe<Rolled>(A);
        Assert.Equal("ab", Raise());

        // Moves A to the end although it is already listed.
        _bus.EnsureSubscription<Rolled>(A);
        Assert.Equal("ba", Raise());

        _bus.Dispose();
        _bus.Subscribe<Rolled>(B);
        Assert.Equal("b", Raise());
    }

    [Fact]
    public void ADeliveryKeepsTheHandlersItStartedWith()
    {
        // These changes count only from the second delivery on.
        _bus.Subscribe<Rolled>(_ =>
        {
            _bus.Unsubscribe<Rolled>(A);
            _bus.EnsureSubscription<Rolled>(B);
        });
        _bus.Subscribe<Rolled>(A);
        Assert.Equal(("a", "b"), (Raise(), Raise()));
    }

    private void A(Rolled _) => _calls += "a";

    private void B(Rolled _) => _calls += "b";

    private string Raise()
    {
        _calls = "";
        _bus.Invoke(new Rolled());
        return _calls;
    }

    private readonly record struct Rolled;
}
