namespace Vantor;

/// <summary>Starts the analytics client, unless something else already has.</summary>
public sealed class AnalyticsSdkInit : Component
{
    protected override void OnCreate()
    {
        if (Services.Find<IAnalyticsClient>() is { IsInitializationRequested: false } client)
            client.Initialize();
    }
}
