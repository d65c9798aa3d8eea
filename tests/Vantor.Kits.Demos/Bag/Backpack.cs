using Vantor.BagInventory;

namespace Vantor.Kits.Demos.Bag;

/// <summary>The demo's bag: its leather covers only the rows a player can see, and grows as hidden rows come to light.</summary>
public sealed class Backpack : BagSchemePanel
{
    /// <summary>The panel behind the cells, hung from the bag's top edge.</summary>
    public RectNode? leather;

    /// <summary>The leather's height beyond the shown rows: the header's room above them and a margin below.</summary>
    public float leatherMargin;

    public override void UpdateSlotsStates()
    {
        base.UpdateSlotsStates();
        if (leather is null)
            return;
        var lastShown = -1;
        for (var i = 0; i < slots.Count; i++)
        {
            if (slots[i].State != BagScheme.SlotState.Hidden)
                lastShown = i;
        }
        var rows = lastShown < 0 ? 0 : lastShown / Layout.ColumnCount + 1;
        var height = rows * Layout.cellSize.Y + leatherMargin;
        leather.SetSize(RectAxis.Vertical, height);
        // The panel is a column that sizes itself by its hint.
        if (leather.SceneObject.Get<LayoutHint>() is { } hint)
            (hint.MinHeight, hint.PreferredHeight) = (height, height);
    }
}
