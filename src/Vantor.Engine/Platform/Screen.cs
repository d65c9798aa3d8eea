namespace Vantor.Engine;

/// <summary>The game's area of the window in pixels, with its origin at the lower left.</summary>
public static class Screen
{
    public static readonly Vector2Int ReferenceSize = new(450, 800);

    private static readonly PerRun<Vector2Int> Pixels = new(() => ReferenceSize);

    public static int Width => Pixels.Value.X;
    public static int Height => Pixels.Value.Y;
    public static Vector2 Size => Pixels.Value;

    /// <summary>A window has no notches, so all of it is safe.</summary>
    public static Rect SafeArea => new(Vector2.Zero, Size);

    /// <summary>For the host, when the window changes.</summary>
    public static void Resize(int width, int height) => Pixels.Value = new(Math.Max(1, width), Math.Max(1, height));
}
