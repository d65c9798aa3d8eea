/*
 * Boots the game with either the platform services or the store down, then ends the outage and
 * waits for prices. Both local services must be provided before BootToBoard, which starts the
 * connection.
 */
using Vantor.IAP;
using Vantor.Velmora.Content;

namespace Vantor.Velmora.Tests;

public sealed class StoreOutageTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheGameStartsWithoutTheStoreWhichIsTriedAgain(bool servicesAreDown)
    {
        using var game = new GameDriver();
        var services = new LocalPlatformServices { Outage = servicesAreDown ? "offline" : null };
        var store = new LocalStore { Outage = servicesAreDown ? null : "offline" };
        Services.Provide<IPlatformServices>(services);
        Services.Provide<IStoreService>(store);
        game.AllowError("offline");
        game.BootToBoard();

        bool? paid = null;
        // The nullable result tells a refusal, false, from a callback that never ran, null.
        Payments.Store.SpendCurrency(game.Context, 0, result => paid = result, "test", "");
        game.Step(3);
        Assert.Equal(
            (false, "NaN", false),
            (paid, Payments.Store.GetCostText(game.Context, 0), Payments.Store.IsAvailable(game.Context, 0))
        );

        (services.Outage, store.Outage) = (null, null);
        // Nothing asks for a reconnection here; the game must retry by itself within this time.
        game.Run(10.5f);
        Assert.Equal("$0.99", Payments.Store.GetCostText(game.Context, 0));
    }
}
