/*
 * Walks a canvas's nodes depth first and sends what they show to a draw list. Opacity multiplies
 * on the way down, and the nearest clip's rectangle travels along in each child's own space to
 * skip graphics outside it. Nested canvases that are layers are left out with their branches.
 */
namespace Vantor.Engine;

/// <summary>Draws a canvas's tree: parents under their children, earlier siblings under later ones.</summary>
internal static class CanvasPainter
{
    /// <summary>
    /// A nested layer starts here without its ancestors being walked, so their opacity is fetched
    /// first.
    /// </summary>
    public static void Paint(Canvas canvas, DrawList list) =>
        Paint(canvas.Transform, list, UIGroup.AlphaAt(canvas.Transform.Parent), null);

    private static void Paint(Transform node, DrawList list, float opacity, Rect? view)
    {
        opacity *= UIGroup.AlphaOn(node.SceneObject);
        if (opacity <= 0)
            return;

        // Comes before the clip is pushed, so a node's own graphic is not cut by its own clip.
        PaintOwnParts(node, list, opacity, view);
        var clip = node.SceneObject.FirstEnabled<Clip>();
        if (clip is not null)
        {
            // Set again because a node without a visible graphic leaves the list's transform as it
            // was.
            list.Transform = node.LocalToWorld;
            list.PushClip(clip.Rect);
            view = clip.Rect;
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            var child = node.Children[i];
            if (IsInSameLayer(child))
                Paint(child, list, opacity, view is { } rect ? ViewInside(child, rect) : null);
        }
        if (clip is not null)
            list.PopClip();
    }

    /// <summary>Whether a child is shown as part of its parent's canvas layer.</summary>
    public static bool IsInSameLayer(Transform child) =>
        child.SceneObject.ActiveSelf
        && child.IsAlive()
        && child.Get<Canvas>() is null or { Enabled: true, IsLayer: false };

    private static void PaintOwnParts(Transform node, DrawList list, float opacity, Rect? view)
    {
        list.Opacity = opacity;
        if (
            node.SceneObject.FirstEnabled<Graphic>() is { } graphic
            && (view is not { } rect || graphic.MayShowIn(rect))
        )
        {
            list.Transform = node.LocalToWorld;
            graphic.Draw(list);
        }
        if (node.SceneObject.FirstEnabled<Renderer>() is { } renderer)
            list.Draw(renderer);
    }

    /// <summary>The clipped view in a child's space, for skipping what is scrolled away; unknown once something turns.</summary>
    private static Rect? ViewInside(Transform child, Rect view)
    {
        var scale = child.LocalScale.XY;
        if (!child.LocalRotation.IsIdentity || scale.X <= 0 || scale.Y <= 0)
            return null;
        // With the child at X 100 and scale 2, a view from 0 to 400 becomes -50 to 150.
        return new Rect((view.Min - child.LocalPosition.XY) / scale, view.Size / scale);
    }
}
