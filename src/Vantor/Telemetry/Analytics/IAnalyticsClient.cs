namespace Vantor;

/// <summary>Whether a resource came to the player or left.</summary>
public enum ResourceFlow
{
    Source,
    Sink,
}

/// <summary>The analytics service. A design event carries its parameters in its colon-separated name.</summary>
public interface IAnalyticsClient
{
    bool IsInitializationRequested { get; }

    void Initialize();
    bool IsCurrencyRegistered(string currency);
    bool IsItemTypeRegistered(string itemType);
    void SendDesignEvent(string name, float? value);
    void SendResourceEvent(ResourceFlow flow, string currency, float amount, string itemType, string itemId);
}
