namespace Vantor.IAP;

/// <summary>How far the platform's services have come.</summary>
public enum PlatformServicesState
{
    Uninitialized,
    Initializing,
    Initialized,
}
