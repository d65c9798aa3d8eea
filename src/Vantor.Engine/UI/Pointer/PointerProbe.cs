namespace Vantor.Engine;

/// <summary>Finds where a player would have to press to reach an object, for scripts and tests that drive real input.</summary>
public static class PointerProbe
{
    private static readonly Vector2[] Samples =
    [
        new(0.5f, 0.5f),
        new(0.5f, 0.2f),
        new(0.5f, 0.8f),
        new(0.2f, 0.5f),
        new(0.8f, 0.5f),
        new(0.05f, 0.05f),
        new(0.95f, 0.95f),
    ];

    /// <summary>A point on the screen where a press lands on the node or inside it; none while it is hidden or covered.</summary>
    public static Vector2? FindPoint(RectNode node)
    {
        if (!UIInput.Enabled || !node.SceneObject.ActiveInHierarchy)
            return null;
        var screen = new Rect(0, 0, Screen.Width, Screen.Height);
        foreach (var sample in Samples)
        {
            var point = node.LocalToScreen(node.Rect.Min + (node.Size * sample));
            if (
                screen.Contains(point)
                && UIInput.TopmostAt(point) is { } hit
                && (hit.Transform == node || hit.Transform.IsChildOf(node))
            )
                return point;
        }
        return null;
    }

    /// <summary>Posts a press and a release at a screen point; they take effect in the next frame.</summary>
    public static void Tap(Vector2 screenPoint)
    {
        Input.Post(InputEvent.PointerDown(screenPoint));
        Input.Post(InputEvent.PointerUp(screenPoint));
    }
}
