/*
 * Follows five player balances and sums their gains and losses for each pair of currency and
 * activity. The change events carry only the new balance, so each handler remembers the last one.
 * Activity must be set before the change that it should explain.
 */
namespace Vantor.Velmora;

/// <summary>Books every change of a currency under whatever the player is doing at that moment.</summary>
internal sealed class CurrencyLedger
{
    private readonly Dictionary<(string Currency, string Activity), (long Gained, long Spent)> _totals = [];

    public CurrencyLedger(GameComponent.Data board)
    {
        var player = board.PlayerModel;
        Follow("gold", player.Gold, player.OnGoldChangedEvent);
        Follow("gems", player.Gem, player.OnGemChangedEvent);
        Follow("keys", player.Key, player.OnKeyChangedEvent);
        Follow("tokens", player.Token, player.OnTokenChangedEvent);
        Follow("xp", player.XP, player.OnXPChangedEvent);
    }

    public string Activity { get; set; } = "";

    public IReadOnlyList<CurrencyFlow> Flows =>
        [
            .. _totals.Select(pair => new CurrencyFlow(
                pair.Key.Currency,
                pair.Key.Activity,
                pair.Value.Gained,
                pair.Value.Spent
            )),
        ];

    private void Follow(string currency, int balance, DesignerEvent<int> changed) =>
        changed.Add(newBalance =>
        {
            // From 100 to 70 the change is -30, which adds 0 to gained and 30 to spent. The
            // captured balance then becomes 70.
            int change = newBalance - balance;
            balance = newBalance;
            var (gained, spent) = _totals.GetValueOrDefault((currency, Activity));
            _totals[(currency, Activity)] = (gained + Math.Max(change, 0), spent + Math.Max(-change, 0));
        });
}
