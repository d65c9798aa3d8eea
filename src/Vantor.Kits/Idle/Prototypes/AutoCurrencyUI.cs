/*
 * Fills the labels once, at the start, from the unit's default costs.
 */
using System.Globalization;

namespace Vantor.NoraltIdle.UI;

/// <summary>Labels the prices of a currency plate's unit, rank by rank.</summary>
public class AutoCurrencyUI : Component
{
    public Label[] _currencyTexts = [];

    protected override void OnBegin()
    {
        if (Get<AutoCurrencyTransaction>()?.Unit is not { } unit)
            return;
        // Label 0 shows the price of rank 1, so a unit with four ranks fills at most three labels.
        for (var rank = 0; rank < unit.RankCount - 1 && rank < _currencyTexts.Length; rank++)
        {
            var cost = unit.GetDefaultCost(rank + 1).Items;
            _currencyTexts[rank].Text = cost.Count > 0 ? cost[0].count.ToString(CultureInfo.InvariantCulture) : "0";
        }
    }
}
