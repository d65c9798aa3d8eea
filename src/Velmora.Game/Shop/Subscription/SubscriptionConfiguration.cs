namespace Vantor.Velmora;

/// <summary>Names the store product whose subscribers are VIPs.</summary>
public sealed class SubscriptionConfiguration : GenericContextSingletonConfigurations<SubscriptionConfiguration>
{
    /// <summary>A key of the store catalog.</summary>
    public int productID;
}
