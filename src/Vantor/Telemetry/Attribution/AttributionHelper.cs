namespace Vantor;

/// <summary>Reports reached levels, and the purchase of no-ads, to the attribution client.</summary>
public sealed class AttributionHelper : Component
{
    public GameContext gameContext = null!;
    public bool autoFireOnLevels = true;
    public AttributionEvent[] events = [];

    public static void FireNoAdsPurchaseEvent(double price, string currencyCode, string @event)
    {
        Log.Info($"Sending the no-ads attribution event {@event}");
        Services.Find<IAttributionClient>()?.SendRevenue(@event, price, currencyCode);
        Log.Info($"Sent the no-ads attribution event {@event}");
    }

    public void TryFireEventFor(int number)
    {
        foreach (var entry in events.Where(entry => entry.number == number))
            Services.Find<IAttributionClient>()?.Send(entry.@event);
    }

    protected override void OnCreate()
    {
        if (autoFireOnLevels)
            gameContext.GetMenuManagerSafe(menus => menus?.OnPlayerCreated += _ => OnLevelOpened(menus));
    }

    private void OnLevelOpened(ILevelFlowMenuManager menus)
    {
        if (menus.TryGetLastOpenedLinearIndex(out int index))
            TryFireEventFor(index + 1);
    }

    /// <summary>The token to send when the level of this number, counted from 1, is opened.</summary>
    public readonly record struct AttributionEvent(int number, string @event);
}
