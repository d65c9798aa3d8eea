namespace Vantor.VuvorIdovudEveze.UI;

/// <summary>The items a unit carries, floating over it while it carries any.</summary>
public class UnitItemClusterCanvas : BaseUnitInfoCanvas<ItemCluster, ItemCollectionUI, UnitItemClusterCanvas.Notifier>
{
    protected override void UpdateUI(ItemCollectionUI ui, ItemCluster data) => ui.ResetWith(data);

    protected override bool ShouldBeVisible(ItemCluster data) => data.ReadOnlyItems.Count > 0;

    public sealed class Notifier : BaseUnitRendererNotifier;
}
