/*
 * Exposes the player's currencies as integers held in one saved quantity set. The setters go
 * through SetCurrency, which writes the set and asks for a save; they raise no event themselves.
 * OnCurrencyQuantityChanged takes a change of the set, picks the event by currency id and raises
 * it with the new quantities.
 */
namespace Vantor.Velmora;

// Currencies are quantities of the currency set, so their events fire whoever writes them.
public sealed partial class PlayerModel
{
    public event Action<int>? DrawTicketChangedEvent;

    public DesignerEvent<int> OnXPChangedEvent { get; } = new();
    public DesignerEvent<int> OnGoldChangedEvent { get; } = new();
    public DesignerEvent<int> OnKeyChangedEvent { get; } = new();
    public DesignerEvent<int> OnGemChangedEvent { get; } = new();
    public DesignerEvent<int> OnTokenChangedEvent { get; } = new();
    public DesignerEvent<int> OnDoubleDiceChangedEvent { get; } = new();
    public DesignerEvent<int> OnMiniMarketCoinChangedEvent { get; } = new();

    public int XP
    {
        get => Currencies[_itemConfig.xpCurrencyId];
        set => SetCurrency(_itemConfig.xpCurrencyId, value);
    }

    public int Gold
    {
        get => Currencies[_itemConfig.goldCurrencyId];
        set => SetCurrency(_itemConfig.goldCurrencyId, value);
    }

    public int Key
    {
        get => Currencies[_itemConfig.keyCurrencyId];
        set
        {
            // Runs before the write because it needs the old count. Going from 5 keys to 3 adds -2
            // and a gain adds 0, so this setter only ever moves KeySpendInWorld down.
            KeySpendInWorld += Math.Min(value - Key, 0);
            SetCurrency(_itemConfig.keyCurrencyId, value);
        }
    }

    public int Gem
    {
        get => Currencies[_itemConfig.gemCurrencyId];
        set => SetCurrency(_itemConfig.gemCurrencyId, value);
    }

    public int Token
    {
        get => Currencies[_itemConfig.tokenCurrencyId];
        set => SetCurrency(_itemConfig.tokenCurrencyId, value);
    }

    public int DoubleDice
    {
        get => Currencies[_itemConfig.doubleDiceCurencyId];
        set => SetCurrency(_itemConfig.doubleDiceCurencyId, value);
    }

    public int MiniMarketCoin
    {
        get => Currencies[_itemConfig.miniMarketCoinCurrencyId];
        set => SetCurrency(_itemConfig.miniMarketCoinCurrencyId, value);
    }

    private BaseGameProgress.QuantityItemSetData Currencies => Progress.GetQuantityItemSet(_itemConfig.currencySet);

    private void SetCurrency(int id, int quantity)
    {
        // An equal quantity causes neither a write nor a save, which also ends the chain of heart
        // refreshes that set Revive again.
        if (Currencies[id] == quantity)
            return;
        Currencies[id] = quantity;
        Context.RequestSave();
    }

    private void OnCurrencyQuantityChanged(BaseGameProgress.QuantityItemSetData data, int id)
    {
        if (id == _itemConfig.bonusReviveCurrencyId || id == _itemConfig.reviveCurrencyId)
        {
            // Refreshing first lets listeners hear the counts after any refill. A heart granted
            // here re-enters this handler, so one change can raise the event more than once.
            RefreshReviveReplenish();
            OnReviveCountChangedEvent?.Invoke(Revive, BonusRevive);
        }
        else if (ChangeEventOf(id) is { } changed)
            changed.Raise(data[id]);
        else if (id == _itemConfig.drawTicketId)
            DrawTicketChangedEvent?.Invoke(data[id]);
    }

    /// <summary>
    /// Null sends the caller on to the draw ticket test; an id that matches neither, such as the
    /// replenishable heart maximum, raises nothing.
    /// </summary>
    private DesignerEvent<int>? ChangeEventOf(int id) =>
        id == _itemConfig.xpCurrencyId ? OnXPChangedEvent
        : id == _itemConfig.goldCurrencyId ? OnGoldChangedEvent
        : id == _itemConfig.keyCurrencyId ? OnKeyChangedEvent
        : id == _itemConfig.gemCurrencyId ? OnGemChangedEvent
        : id == _itemConfig.doubleDiceCurencyId ? OnDoubleDiceChangedEvent
        : id == _itemConfig.miniMarketCoinCurrencyId ? OnMiniMarketCoinChangedEvent
        : id == _itemConfig.tokenCurrencyId ? OnTokenChangedEvent
        : null;
}
