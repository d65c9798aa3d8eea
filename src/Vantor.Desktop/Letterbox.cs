namespace Vantor.Desktop;

/// <summary>The largest area of a shape in the middle of a window, in pixels from its bottom left corner.</summary>
public readonly record struct Letterbox(int X, int Y, int Width, int Height)
{
    public const float Portrait = 9f / 16;
    public const float Landscape = 16f / 9;

    /// <summary>Width over height of a shape, or null where the picture takes the window's own.</summary>
    public static float? AspectOf(WindowShape shape) =>
        shape switch
        {
            WindowShape.Portrait => Portrait,
            WindowShape.Landscape => Landscape,
            _ => null,
        };

    public static Letterbox Fit(int windowWidth, int windowHeight, float? aspect = Portrait)
    {
        if (aspect is not { } ratio)
            return new Letterbox(0, 0, Math.Max(1, windowWidth), Math.Max(1, windowHeight));
        var width = Math.Max(1, Math.Min(windowWidth, MathX.RoundToInt(windowHeight * ratio)));
        var height = Math.Max(1, Math.Min(windowHeight, (int)MathF.Ceiling(windowWidth / ratio)));
        return new Letterbox((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }
}
