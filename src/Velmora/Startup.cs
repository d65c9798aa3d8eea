using Vantor.IAP;
using Vantor.Velmora.Content;

namespace Vantor.Velmora;

/// <summary>The one way into the game, for the executable and the harness alike.</summary>
public static class Startup
{
    public const string Title = "Velmora";

    public static string Version { get; } = typeof(Startup).Assembly.GetName().Version!.ToString(3);

    /// <summary>Starts the game on the running engine.</summary>
    public static void StartGame()
    {
        LocalTelemetry.ProvideMissing();
        StartUnobserved();
    }

    /// <summary>Starts the game with nothing to record its telemetry.</summary>
    public static VelmoraGameContext StartUnobserved()
    {
        Services.GetOrProvide<IReviewClient>(static () => new LocalReviews());
        Services.GetOrProvide<IPlatformServices>(static () => new LocalPlatformServices());
        Services.GetOrProvide<IStoreService>(static () => new LocalStore());
        Services.GetOrProvide<IAdWrapper>(static () => new LocalAds());
        BuildCommit.Publish();
        Services.GetOrProvide<IPublisherViews>(static () => new LocalPublisherViews());
        return GameBoot.Start();
    }
}
