namespace Vantor.IAP;

/// <summary>The platform's account services, which must be running before a store is connected.</summary>
public interface IPlatformServices
{
    PlatformServicesState State { get; }

    Task Start(string environment);
}
