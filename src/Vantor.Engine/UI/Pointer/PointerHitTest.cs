/*
 * Gathers the graphics that take the pointer at a screen point. The public Collect empties the
 * caller's list and walks the canvases from the bottom up. The private overload descends depth
 * first, carrying the input setting down and adding a node's graphic before those of its children.
 * A final reversal puts the topmost graphic first.
 */
namespace Vantor.Engine;

/// <summary>Finds the graphics under a screen point, in the reverse of the order in which they are drawn.</summary>
internal static class PointerHitTest
{
    public static void Collect(Vector2 screenPoint, List<Graphic> hits)
    {
        hits.Clear();
        foreach (var canvas in CanvasSet.Current.LayersFromBottom())
        {
            if (canvas.IsAlive() && UIGroup.TakesPointers(canvas.Transform.Parent))
                Collect(
                    canvas.Transform,
                    new Probe(screenPoint, canvas.ScreenRay(screenPoint), canvas.ViewCamera),
                    true,
                    hits
                );
        }
        hits.Reverse();
    }

    private readonly record struct Probe(Vector2 ScreenPoint, Ray Ray, Camera? Camera);

    private static void Collect(Transform node, in Probe probe, bool receivesInput, List<Graphic> hits)
    {
        var ray = probe.Ray;
        var owner = node.SceneObject;
        if (UIGroup.PassesPointers(owner))
            return;
        // A canvas on the node replaces the inherited setting for its whole subtree, so a nested
        // one can turn input back on.
        receivesInput = owner.Get<Canvas>()?.ReceivesInput ?? receivesInput;

        if (
            receivesInput
            && owner.FirstEnabled<Graphic>() is { ReceivesPointer: true } graphic
            && graphic.RectNode.TryIntersect(ray, out var point)
            && graphic.IsHit(point)
            && (
                owner.Get<IPointerFilter>() is not { } filter
                || filter.AcceptsPointerAt(probe.ScreenPoint, probe.Camera)
            )
        )
            hits.Add(graphic);

        // Tested after the node's own graphic, so a clip limits its descendants but not the
        // graphic beside it.
        if (
            owner.FirstEnabled<Clip>() is { } clip
            && !(clip.RectNode.TryIntersect(ray, out point) && clip.Rect.Contains(point))
        )
            return;
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (CanvasPainter.IsInSameLayer(node.Children[i]))
                Collect(node.Children[i], probe, receivesInput, hits);
        }
    }
}
