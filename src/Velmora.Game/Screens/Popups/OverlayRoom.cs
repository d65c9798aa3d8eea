namespace Vantor.Velmora;

/// <summary>
/// Says, for a screen, what its overlays (the info bubbles opened from it, its hints) leave in sight besides what they
/// explain: on the main screen the board's figures and the side controls. A screen without one asks nothing more.
/// </summary>
public sealed class OverlayRoom : Component
{
    /// <summary>Screen rectangles, as they are now.</summary>
    [Transient]
    public Func<IReadOnlyList<Rect>>? keepClearOf;

    /// <summary>What the room nearest above a component keeps clear; empty where there is none.</summary>
    public static IReadOnlyList<Rect> Around(Component component) =>
        component.FindInParents<OverlayRoom>()?.keepClearOf?.Invoke() ?? [];
}
