/*
 * Ends the step once the quantity of one item satisfies IsAwaited, which subclasses define;
 * changes to other ids in the set are ignored.
 */
namespace Vantor.Velmora;

/// <summary>Waits for the player to hold a certain quantity of a currency.</summary>
public abstract class CurrencyWaitStep : TutorialStep
{
    public ItemSet.ItemPath currency;

    private BaseGameProgress.QuantityItemSetData? _quantityData;

    public override void Perform()
    {
        base.Perform();
        _quantityData = Context.BaseGameProgressValue.GetQuantityItemSet(currency.set);
        _quantityData.OnQuantityChange += OnQuantityChanged;
        // Checks the present quantity too, as one that already qualifies might not change again;
        // subscribing first lets StopListening detach the handler if this ends the step.
        OnQuantityChanged(_quantityData, currency.id);
    }

    protected abstract bool IsAwaited(int quantity);

    protected override void StopListening() => _quantityData?.OnQuantityChange -= OnQuantityChanged;

    private void OnQuantityChanged(BaseGameProgress.QuantityItemSetData quantities, int id)
    {
        if (id == currency.id && IsAwaited(quantities[id]))
            OnStepComplete();
    }
}
