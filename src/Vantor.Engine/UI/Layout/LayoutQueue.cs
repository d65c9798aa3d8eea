/*
 * Keeps the roots of layout trees that are out of date and lays them out again in the frame loop's
 * layout phase, or at once through Rebuild. Add climbs from the marked node through parents that
 * hold an enabled layout group, so one rebuild covers the groups nested under the root. A rebuild
 * settles widths completely before it measures heights, because a height may depend on the width.
 * What is marked during a round waits for the next one.
 */
namespace Vantor.Engine;

/// <summary>The trees whose layout is out of date, and the passes that bring them up to date.</summary>
internal sealed class LayoutQueue
{
    // Trees may resize each other; this bounds a pair that never settles.
    private const int MaxRounds = 8;

    private readonly List<RectNode> _rebuilding = [];
    private List<RectNode> _pending = [];
    private List<RectNode> _round = [];
    private bool _flushing;

    public LayoutQueue() => FrameLoop.On(FramePhase.Layout, Flush);

    public int RebuildCount { get; private set; }

    public void Add(RectNode node)
    {
        var root = RootOf(node);
        // The passes resize nodes, which can mark them again; without the IsBeingRebuilt test a
        // tree would queue itself while it is being laid out.
        if (root.SceneObject.ActiveInHierarchy && HasLayout(root) && !IsBeingRebuilt(node) && !_pending.Contains(root))
            _pending.Add(root);
    }

    public void Flush()
    {
        // A flush asked for from inside a rebuild does nothing; the pending roots stay queued for
        // a later round or flush.
        if (_flushing || _rebuilding.Count > 0)
            return;
        _flushing = true;
        try
        {
            for (var round = 0; round < MaxRounds && _pending.Count > 0; round++)
                RunRound();
        }
        finally
        {
            _flushing = false;
        }
    }

    public void Rebuild(RectNode root)
    {
        RebuildCount++;
        _rebuilding.Add(root);
        try
        {
            Measure(root, RectAxis.Horizontal);
            Arrange(root, RectAxis.Horizontal);
            Measure(root, RectAxis.Vertical);
            Arrange(root, RectAxis.Vertical);
        }
        catch (Exception exception)
        {
            // Logged rather than rethrown, so that the root still leaves _rebuilding, where it
            // would block later flushes, and the other trees get their turn.
            Log.Exception(exception);
        }
        _rebuilding.Remove(root);
    }

    private void RunRound()
    {
        (_round, _pending) = (_pending, _round);
        // Add writes to _pending, which is now the other list, so marking a tree here does not
        // disturb this enumeration.
        foreach (var node in _round)
        {
            // The node may have been destroyed, hidden or moved under another group since it was
            // queued, so its root is looked up again.
            if (node.IsAlive() && node.SceneObject.ActiveInHierarchy)
                Rebuild(RootOf(node));
        }
        _round.Clear();
    }

    private bool IsBeingRebuilt(RectNode node)
    {
        for (var step = node; step is not null; step = ArrangingParent(step))
        {
            if (_rebuilding.Contains(step))
                return true;
        }
        return false;
    }

    private static RectNode RootOf(RectNode node)
    {
        while (ArrangingParent(node) is { } parent)
            node = parent;
        return node;
    }

    private static RectNode? ArrangingParent(RectNode node) =>
        node.Parent is RectNode parent && GroupOn(parent) is not null ? parent : null;

    private static LayoutGroup? GroupOn(RectNode node) => node.SceneObject.FirstEnabled<LayoutGroup>();

    private static bool HasLayout(RectNode node) =>
        GroupOn(node) is not null || node.SceneObject.FirstEnabled<ISelfSizing>() is not null;

    /// <summary>
    /// Works from the leaves up: a group adds up totals that its nested groups have just renewed,
    /// and a self-sizing component then fits the node to the group's new total.
    /// </summary>
    private static void Measure(RectNode node, RectAxis axis)
    {
        if (GroupOn(node) is { } group)
        {
            for (var i = 0; i < node.Children.Count; i++)
            {
                if (node.Children[i] is RectNode { SceneObject.ActiveSelf: true } child)
                    Measure(child, axis);
            }
            group.Recalculate(axis);
        }
        node.SceneObject.FirstEnabled<ISelfSizing>()?.Fit(axis);
    }

    /// <summary>
    /// Works from the top down, since a child group can divide its room only after its parent has
    /// given it a size.
    /// </summary>
    private static void Arrange(RectNode node, RectAxis axis)
    {
        if (GroupOn(node) is not { } group)
            return;
        group.ArrangeChildren(axis);
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i] is RectNode { SceneObject.ActiveSelf: true } child)
                Arrange(child, axis);
        }
    }
}
