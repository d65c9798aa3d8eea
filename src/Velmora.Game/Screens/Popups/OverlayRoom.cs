namespace Vantor.Velmora;

/// <summary>
/// Says, for a screen, what its overlays (the info bubbles opened from it, its hints) leave in sight besides what they
/// explain: on the main screen the board's figures and the side controls, and the other overlays showing. A screen
/// without one asks nothing more.
/// </summary>
public sealed class OverlayRoom : Component
{
    /// <summary>Screen rectangles, as they are now, of what an overlay must leave in sight where it can.</summary>
    [Transient]
    public Func<IReadOnlyList<Rect>>? keepClearOf;

    /// <summary>Screen rectangles of what it may cover where nothing else is left clear: scenery, say.</summary>
    [Transient]
    public Func<IReadOnlyList<Rect>>? ratherClearOf;

    // What the overlays showing now take of the screen, by whom: one placed later leaves the others in sight, so
    // that two notices that come together never lie one on the other.
    private readonly List<(Component Owner, Rect Taken)> _shown = [];

    public IReadOnlyList<Rect> KeepClear => keepClearOf?.Invoke() ?? [];

    /// <summary>Marks a screen rectangle as taken by an overlay until it <see cref="Frees"/> it.</summary>
    public void Takes(Component owner, Rect taken)
    {
        Frees(owner);
        _shown.Add((owner, taken));
    }

    public void Frees(Component owner) => _shown.RemoveAll(shown => shown.Owner == owner);

    /// <summary>
    /// Adds to a list the rectangles taken by overlays other than those on <paramref name="group"/> or below it, which
    /// keep clear of each other by a rule of their own.
    /// </summary>
    public List<Rect> TakenBesides(Transform group, List<Rect> into)
    {
        foreach (var (owner, taken) in _shown)
        {
            if (owner.IsAlive() && !owner.Transform.IsChildOf(group))
                into.Add(taken);
        }
        return into;
    }

    public IReadOnlyList<Rect> RatherClear => ratherClearOf?.Invoke() ?? [];

    /// <summary>
    /// Moves an overlay that shows over the board to the first of its <paramref name="places"/> (nodes beside it under
    /// one parent, the first preferred) that covers none of what its room keeps clear nor another overlay showing, or
    /// else to the one that covers least. Where there is no room, nothing to keep clear or no choice, it stays put.
    /// Returns the index of the place taken; -1 where it stayed.
    /// </summary>
    public static int Place(RectNode overlay, IReadOnlyList<RectNode> places)
    {
        if (places.Count < 2 || Of(overlay) is not { } room)
            return -1;
        var keep = room.TakenBesides(overlay.Transform, [.. room.KeepClear]);
        if (keep.Count == 0)
            return -1;
        var shown = new Rect[places.Count];
        for (int index = 0; index < places.Count; index++)
            shown[index] = places[index].ScreenRect();
        var screen = new Rect(0, 0, Screen.Width, Screen.Height);
        int best = ClearPlacement.Choose(shown, keep, screen, room.RatherClear);
        if (best >= 0)
            overlay.AnchoredPosition += Middle(places[best]) - Middle(overlay);
        return best;
    }

    private static Vector2 Middle(RectNode node) => node.LocalPosition.XY + node.Rect.Center;

    /// <summary>The room nearest above a component, where there is one.</summary>
    public static OverlayRoom? Of(Component component) => component.FindInParents<OverlayRoom>();

    /// <summary>What the room nearest above a component keeps clear; empty where there is none.</summary>
    public static IReadOnlyList<Rect> Around(Component component) => Of(component)?.KeepClear ?? [];
}
