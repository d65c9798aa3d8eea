namespace Vantor.Desktop;

/// <summary>The largest 9:16 area in the middle of a window, in pixels from its bottom left corner.</summary>
public readonly record struct Letterbox(int X, int Y, int Width, int Height)
{
    public const float Aspect = 9f / 16;

    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        var width = Math.Max(1, Math.Min(windowWidth, MathX.RoundToInt(windowHeight * Aspect)));
        var height = Math.Max(1, Math.Min(windowHeight, (int)MathF.Ceiling(windowWidth / Aspect)));
        return new Letterbox((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }
}
