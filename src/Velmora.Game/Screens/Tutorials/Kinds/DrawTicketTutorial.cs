/*
 * While observed, listens to the quantity set that holds drawTicketPath and rechecks the
 * tutorial's conditions when that one item changes.
 */
namespace Vantor.Velmora;

/// <summary>Checks its conditions whenever the number of draw tickets changes.</summary>
public sealed class DrawTicketTutorial : Tutorial
{
    public new const string FileName = nameof(DrawTicketTutorial);

    public ItemSet.ItemPath drawTicketPath;

    private BaseGameProgress.QuantityItemSetData? _quantityData;

    protected override void Subscribe()
    {
        _quantityData = Context.BaseGameProgressValue.GetQuantityItemSet(drawTicketPath.set);
        _quantityData.OnQuantityChange += OnQuantityChanged;
    }

    protected override void Unsubscribe() => _quantityData?.OnQuantityChange -= OnQuantityChanged;

    private void OnQuantityChanged(BaseGameProgress.QuantityItemSetData quantities, int id)
    {
        // The event covers the whole set, so a change to any other id ends here without evaluating
        // the conditions.
        if (id == drawTicketPath.id)
            Recheck();
    }
}
