namespace Vantor.Engine;

/// <summary>Measures and arranges interface nodes: at the end of the frame for what changed, or at once on request.</summary>
public static class Layout
{
    private static readonly PerRun<LayoutQueue> Queue = new(() => new LayoutQueue());

    /// <summary>How many trees have been laid out in this run; it stands still while the screen does.</summary>
    public static int RebuildCount => Queue.Value.RebuildCount;

    /// <summary>Asks for the layout that the node takes part in to be redone at the end of the frame.</summary>
    public static void MarkDirty(RectNode node) => Queue.Value.Add(node);

    /// <summary>Lays out the node and the groups nested in it at once, so that sizes can be read.</summary>
    public static void RebuildNow(RectNode node) => Queue.Value.Rebuild(node);

    /// <summary>Carries out every pending layout at once.</summary>
    public static void Flush() => Queue.Value.Flush();

    /// <summary>The size a node asks for: its hint, else its content's, else the size it was given.</summary>
    public static LayoutSize Measure(RectNode node, RectAxis axis)
    {
        var size =
            node.SceneObject.FirstEnabled<IMeasurable>()?.Measure(axis)
            ?? LayoutSize.Fixed(node.NaturalSize.Along(axis));
        return node.SceneObject.FirstEnabled<LayoutHint>()?.Apply(axis, size) ?? size;
    }
}
