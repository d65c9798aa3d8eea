/*
 * Makes sure that the platform services are started no more than once at a time, whoever asks.
 * Initialize returns at once if they run, waits if they are starting, and starts them otherwise.
 */
namespace Vantor.IAP;

/// <summary>Starts the platform's services once.</summary>
public static class PlatformServicesInitializer
{
    private const string _environment = "production";

    /// <summary>
    /// False also when no such service is registered, since a null state equals no enum value.
    /// </summary>
    public static bool IsInitialized => Services.Find<IPlatformServices>()?.State == PlatformServicesState.Initialized;

    /// <summary>Joins a start that is under way. A failure is logged and passed on.</summary>
    public static async Task Initialize()
    {
        var services = Services.Require<IPlatformServices>();
        if (services.State == PlatformServicesState.Initialized)
            return;
        if (services.State == PlatformServicesState.Initializing)
        {
            // Returns once the other start is over, whether it worked or not, and never throws its
            // error; callers need IsInitialized to know.
            await Wait.While(() => services.State == PlatformServicesState.Initializing);
            return;
        }

        Log.Info("Starting the platform services...");
        try
        {
            await services.Start(_environment);
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            Log.Error($"The platform services did not start: {error.Message}");
            // Rethrown so that the caller can react, as the store's start does by scheduling a
            // retry.
            throw;
        }
        Log.Info("The platform services have started.");
    }
}
