namespace Vantor.IAP;

/// <summary>Starts the platform's services when it is created.</summary>
public sealed class PlatformServicesInitializerBehaviour : Component
{
    protected override void OnCreate() => PlatformServicesInitializer.Initialize().Forget();
}
