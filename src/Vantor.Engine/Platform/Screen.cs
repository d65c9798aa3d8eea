namespace Vantor.Engine;

/// <summary>The game's area of the window in pixels, with its origin at the lower left.</summary>
public static class Screen
{
    public static readonly Vector2Int ReferenceSize = new(450, 800);

    /// <summary>What <see cref="RefreshRate"/> says until the host knows better.</summary>
    public const float DefaultRefreshRate = 60f;

    private static readonly PerRun<Vector2Int> Pixels = new(() => ReferenceSize);
    private static readonly PerRun<float> Refresh = new(() => DefaultRefreshRate);

    public static int Width => Pixels.Value.X;
    public static int Height => Pixels.Value.Y;
    public static Vector2 Size => Pixels.Value;

    /// <summary>How many pictures a second the display shows; never 0, so that it can divide.</summary>
    public static float RefreshRate => Refresh.Value;

    /// <summary>A window has no notches, so all of it is safe.</summary>
    public static Rect SafeArea => new(Vector2.Zero, Size);

    /// <summary>For the host, when the window changes.</summary>
    public static void Resize(int width, int height) => Pixels.Value = new(Math.Max(1, width), Math.Max(1, height));

    /// <summary>For the host, when the display is known; a rate that it cannot tell (0 or less) keeps the last one.</summary>
    public static void SetRefreshRate(float hertz)
    {
        if (hertz > 0f && float.IsFinite(hertz))
            Refresh.Value = hertz;
    }
}
