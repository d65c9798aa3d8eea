namespace Vantor;

/// <summary>The service that learns which campaigns bring players who stay and pay.</summary>
public interface IAttributionClient
{
    void Send(string eventToken);

    void SendRevenue(string eventToken, double revenue, string currencyCode);
}
