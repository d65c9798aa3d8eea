/*
 * Counts one item of a quantity set. While a reward flies in, the base class can call ShowLess
 * with what is still on its way, so the number climbs as that amount shrinks.
 */
namespace Vantor.Velmora;

/// <summary>The counter of one currency.</summary>
public sealed class QuantityItemView : TimedHudView
{
    public Image icon = null!;
    public ItemSet.ItemPath itemPath;
    public Label valueText = null!;

    private BaseGameProgress.QuantityItemSetData _quantityData = null!;

    protected override void FetchSources()
    {
        _quantityData = Context.BaseGameProgressValue.GetQuantityItemSet(itemPath.set);
        icon.Sprite = itemPath.Item.sprite;
    }

    protected override void Subscribe() => _quantityData.OnQuantityChange += OnQuantityChange;

    protected override void Unsubscribe() => _quantityData.OnQuantityChange -= OnQuantityChange;

    protected override void Show() => valueText.Text = Utility.FormatValueCompactStyle(_quantityData[itemPath.id]);

    /// <summary>
    /// With 120 held and 50 on the way it shows 70; with 30 held it stops at 0 instead of going
    /// negative.
    /// </summary>
    protected override void ShowLess(long amount) =>
        valueText.Text = Utility.FormatValueCompactStyle((int)Math.Max(0, _quantityData[itemPath.id] - amount));

    private void OnQuantityChange(BaseGameProgress.QuantityItemSetData set, int id)
    {
        // The set reports changes to its other items too.
        if (id == itemPath.id)
            OnValueChanged();
    }
}
