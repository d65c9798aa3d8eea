namespace Vantor.Velmora;

/// <summary>
/// Says, for a screen, what its overlays (the info bubbles opened from it, its hints) leave in sight besides what they
/// explain: on the main screen the board's figures and the side controls. A screen without one asks nothing more.
/// </summary>
public sealed class OverlayRoom : Component
{
    /// <summary>Screen rectangles, as they are now, of what an overlay must leave in sight where it can.</summary>
    [Transient]
    public Func<IReadOnlyList<Rect>>? keepClearOf;

    /// <summary>Screen rectangles of what it may cover where nothing else is left clear: scenery, say.</summary>
    [Transient]
    public Func<IReadOnlyList<Rect>>? ratherClearOf;

    public IReadOnlyList<Rect> KeepClear => keepClearOf?.Invoke() ?? [];

    public IReadOnlyList<Rect> RatherClear => ratherClearOf?.Invoke() ?? [];

    /// <summary>The room nearest above a component, where there is one.</summary>
    public static OverlayRoom? Of(Component component) => component.FindInParents<OverlayRoom>();

    /// <summary>What the room nearest above a component keeps clear; empty where there is none.</summary>
    public static IReadOnlyList<Rect> Around(Component component) => Of(component)?.KeepClear ?? [];
}
