using System.Globalization;
using Vantor.Utilities;
using static Vantor.ItemCluster;

namespace Vantor.IdleGame;

/// <summary>A row of amounts, each with its currency's sprite, that shortens large amounts with thousand suffixes.</summary>
[Serializable]
public class MultipleCostPanel : UICollection<UIItem>
{
    public FormatModule formatModule = new();

    /// <summary>A composite format of one argument; empty shows the plain number.</summary>
    public string currencyFormat = "";

    public void UpdateCost(ItemCluster cost, int defaultItem)
    {
        ArgumentNullException.ThrowIfNull(cost);
        UpdateCost(
            cost.Set ?? throw new ArgumentException("The cost names no item set to show its amounts in.", nameof(cost)),
            cost.Items,
            defaultItem
        );
    }

    /// <summary>
    /// Shows one element per entry, or with none the default item at "0", or nothing when it is negative. An entry or
    /// default item that <paramref name="currencies"/> lacks is refused, naming the items there are.
    /// </summary>
    public void UpdateCost(ItemSet currencies, IReadOnlyList<ItemContent> entries, int defaultItem)
    {
        ArgumentNullException.ThrowIfNull(currencies);
        ArgumentNullException.ThrowIfNull(entries);
        if (entries.Count == 0 && defaultItem >= 0)
            currencies.Require(defaultItem, nameof(defaultItem));
        foreach (var entry in entries)
            currencies.Require(entry.id, nameof(entries));
        // A panel laid out without entries or a template has nothing to show them in.
        if (!IsValid)
            return;
        if (entries.Count == 0)
        {
            Count = defaultItem < 0 ? 0 : 1;
            if (defaultItem >= 0)
                Show(this[0], "0", currencies, defaultItem);
            return;
        }
        Count = entries.Count;
        for (var i = 0; i < entries.Count; i++)
            Show(this[i], FormatCurrency(entries[i].count), currencies, entries[i].id);
    }

    /// <summary>Shows the unit's next cost, or hides the panel and gives none when the unit cannot be upgraded.</summary>
    public void UpdateUpgradeCost(IUnit unit, out ItemCluster? cost, int defaultItem)
    {
        bool upgradable = unit.CanBeUpgraded();
        CurrentParent?.SceneObject.SetActive(upgradable);
        cost = upgradable ? unit.Spawner!.GetUpgradeCost() : null;
        if (cost is not null)
            UpdateCost(cost, defaultItem);
    }

    public string FormatCurrency(int cost) =>
        formatModule.enable ? formatModule.Format(cost)
        : string.IsNullOrEmpty(currencyFormat) ? cost.ToString(CultureInfo.CurrentCulture)
        : DesignerFormat.Fill(
            this,
            itemRes,
            nameof(MultipleCostPanel),
            nameof(currencyFormat),
            CultureInfo.CurrentCulture,
            currencyFormat,
            cost
        );

    private static void Show(UIItem element, string amount, ItemSet currencies, int itemId)
    {
        if (element.TryGetText(0, out var text))
            text.Text = amount;
        if (element.TryGetImage(0, out var image))
            image.Sprite = currencies.items[itemId].sprite;
    }

    /// <summary>Writes 1234567 as "1.23M": the largest suffix whose thousands the amount exceeds.</summary>
    [Serializable]
    public class FormatModule
    {
        public bool enable;
        public string[] TousandShorts = ["K", "M", "B", "T", "Q"];
        public int decimalCount = 2;

        public string Format(int cost)
        {
            float amount = cost;
            // Zero and negative amounts give no digit count, and so take the plain pattern below.
            double digits = Math.Floor(Math.Log10(amount) + 1);
            string pattern = "0." + new string('#', Math.Max(0, decimalCount));
            // No list of suffixes is one of none: the plain pattern below.
            var shorts = TousandShorts ?? [];
            for (int i = shorts.Length - 1; i >= 0; i--)
            {
                int power = 3 * (i + 1);
                if (digits > power)
                    return (amount / Math.Pow(10, power)).ToString(pattern, CultureInfo.CurrentCulture) + shorts[i];
            }
            return amount.ToString("#,0", CultureInfo.CurrentCulture);
        }
    }
}
