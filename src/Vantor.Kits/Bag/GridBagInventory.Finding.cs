using Vantor.InventorySystem;

namespace Vantor.BagInventory;

public partial class GridBagInventory
{
    /// <summary>What lies under a screen point: a list panel, else a bag's item, else a bag's cell, else nothing.</summary>
    public PressInfo FindPressed(Vector2 screen)
    {
        if (ListPanelAt(screen) is { } listPanel)
            return new PressInfo(listPanel, null, -1);
        foreach (var bag in bagPanels)
        {
            if (bag.TryGetItem(PointerOn(bag, screen), out var panel))
                return new PressInfo(panel, bag, -1);
        }
        foreach (var bag in bagPanels)
        {
            var cell = bag.Layout.GetCoordinate(PointerOn(bag, screen));
            if (bag.Layout.Contains(cell))
                return new PressInfo(null, bag, bag.Layout.ToLinear(cell));
        }
        return PressInfo.Nothing;
    }

    /// <summary>The shown list panel under a screen point, the nearest when several are.</summary>
    public BagItemPanel? ListPanelAt(Vector2 screen)
    {
        BagItemPanel? found = null;
        var nearest = float.MaxValue;
        foreach (var panel in ListPanels())
        {
            var node = panel.RectNode;
            if (!node.ContainsScreenPoint(screen))
                continue;
            var distance = Vector2.Distance(node.ScreenToLocal(screen), node.Rect.Center);
            if (distance < nearest)
                (found, nearest) = (panel, distance);
        }
        return found;
    }

    /// <summary>The bag whose rectangle holds a world point, else the nearest one.</summary>
    public BagSchemePanel? BagUnder(Vector3 world)
    {
        BagSchemePanel? nearest = null;
        var best = float.MaxValue;
        foreach (var bag in bagPanels)
        {
            var rect = bag.Layout.Rect;
            var local = rect.InverseTransformPoint(world);
            if (rect.Rect.Contains(new Vector2(local.X, local.Y)))
                return bag;
            var distance = Vector3.Distance(rect.WorldCenter, world);
            if (distance < best)
                (nearest, best) = (bag, distance);
        }
        return nearest;
    }

    private static Vector3 PointerOn(BagSchemePanel bag, Vector2 screen)
    {
        var rect = bag.Layout.Rect;
        return rect.TransformPoint(new Vector3(rect.ScreenToLocal(screen), 0));
    }
}
