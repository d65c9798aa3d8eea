namespace Vantor.Engine;

/// <summary>
/// A component that draws the tree under it in its own order, as a canvas does. It registers with
/// <see cref="Stage.Add(IOverlay)"/> while active. Cameras leave the renderers below it alone: it passes each to
/// <see cref="DrawList.Draw(Renderer)"/> at its place in the hierarchy.
/// </summary>
public interface IOverlay
{
    SceneObject SceneObject { get; }

    /// <summary>Higher draws later; equals draw in the order they were added.</summary>
    int SortingOrder { get; }

    /// <summary>True to be drawn by cameras among the world's transparent things, instead of over everything.</summary>
    bool InWorld { get; }

    /// <summary>How its world positions reach the screen, usually a camera's. Not used when in the world.</summary>
    Viewpoint Viewpoint { get; }

    void Draw(DrawList list);
}
