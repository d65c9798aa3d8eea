/*
 * Resolves the currency set from the item configuration when observation starts, then rechecks the
 * conditions on a change to any id in it, so the conditions alone decide which currency and amount
 * matter.
 */
namespace Vantor.Velmora;

/// <summary>Checks its conditions whenever any currency changes.</summary>
public sealed class UpgradeBuildingTutorial : Tutorial
{
    public new const string FileName = nameof(UpgradeBuildingTutorial);

    private BaseGameProgress.QuantityItemSetData? _quantityData;

    protected override void Subscribe()
    {
        _quantityData = Context.BaseGameProgressValue.GetQuantityItemSet(
            ItemConfiguration.GetConfigurationFromContext(Context).currencySet
        );
        _quantityData.OnQuantityChange += OnCurrencyChanged;
    }

    protected override void Unsubscribe() => _quantityData?.OnQuantityChange -= OnCurrencyChanged;

    private void OnCurrencyChanged(BaseGameProgress.QuantityItemSetData currencies, int id) => Recheck();
}
