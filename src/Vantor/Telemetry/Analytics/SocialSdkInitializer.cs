/*
 * Reports an activation when the component is created and at each return from a pause. A client
 * that is not yet initialized is initialized first, and the activation follows in its completion
 * callback.
 */
namespace Vantor;

/// <summary>Starts the app-event client, and tells it whenever the game comes to the front.</summary>
public sealed class SocialSdkInitializer : Component
{
    protected override void OnCreate()
    {
        // The object must outlive scene loads to keep receiving pause changes.
        Scene.KeepAcrossLoads(SceneObject);
        ReportActivation(enableTracking: true);
    }

    protected override void OnPauseChanged(bool paused)
    {
        if (!paused)
            ReportActivation(enableTracking: false);
    }

    private static void ReportActivation(bool enableTracking)
    {
        var client = Services.Require<IAppEventClient>();
        // With the client already running, enableTracking has no effect; it counts only when this
        // call initializes the client.
        if (client.IsInitialized)
        {
            client.ActivateApp();
            return;
        }

        client.Initialize(() =>
        {
            client.ActivateApp();
            if (enableTracking)
                client.EnableAdvertiserTracking();
        });
    }
}
