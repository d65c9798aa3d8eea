namespace Vantor;

/// <summary>Corners and unit coordinates of a rectangle. Here y points down: the top edge has the smallest y.</summary>
public static class RectUtilities
{
    public static Vector2 TopLeft(this Rect rect) => new(rect.X, rect.Y);

    public static Vector2 BottomLeft(this Rect rect) => new(rect.X, rect.Y + rect.Height);

    public static Vector2 TopRight(this Rect rect) => new(rect.X + rect.Width, rect.Y);

    public static Vector2 BottomRight(this Rect rect) => new(rect.X + rect.Width, rect.Y + rect.Height);

    public static Vector2 UniformToRect(this Rect rect, Vector2 uniformPoint) =>
        rect.TopLeft() + rect.Size * uniformPoint;

    public static Vector2 RectToUniform(this Rect rect, Vector2 worldPoint) =>
        (worldPoint - rect.TopLeft()) / rect.Size;
}
