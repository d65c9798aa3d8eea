using Vantor.IAP;

namespace Vantor.Velmora;

/// <summary>Stands in for a platform's account services.</summary>
public sealed class LocalPlatformServices : IPlatformServices
{
    public PlatformServicesState State { get; private set; }

    /// <summary>While set, every start fails with this message.</summary>
    public string? Outage { get; set; }

    public async Task Start(string environment)
    {
        State = PlatformServicesState.Initializing;
        await Wait.NextFrame();
        State = Outage is null ? PlatformServicesState.Initialized : PlatformServicesState.Uninitialized;
        if (Outage is not null)
            throw new IOException(Outage);
    }
}
