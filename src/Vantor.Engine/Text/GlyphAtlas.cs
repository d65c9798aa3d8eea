using System.Collections.Concurrent;
using SkiaSharp;

namespace Vantor.Engine;

/// <summary>The distance fields of the glyphs drawn so far, in one texture that serves every size of text.</summary>
internal sealed class GlyphAtlas
{
    /// <summary>How much a field value changes over one em.</summary>
    public const float FieldPerEm = EmPixels / (2f * ReachPixels);

    private const int EmPixels = 56;
    private const int ReachPixels = 14;
    private const int Size = 2048;

    private static readonly PerRun<GlyphAtlas> Instance = new(() => new GlyphAtlas());

    // A field depends on nothing but its code point, so a worker can make them before any text is drawn.
    private static readonly ConcurrentDictionary<int, Lazy<(SKRectI Area, byte[] Field)>> FieldsAhead = new();

    private readonly Dictionary<int, (Rect Box, Rect Uv)> _glyphs = [];
    private int _shelfX;
    private int _shelfY;
    private int _shelfHeight;

    public static GlyphAtlas Current => Instance.Value;

    public Texture Texture { get; } = new(Size, Size / 2, TextureFormat.Alpha) { Name = "Glyphs" };

    /// <summary>The glyph's quad in ems from the pen on the baseline, and its place in the texture.</summary>
    public (Rect Box, Rect Uv) Find(int codePoint)
    {
        if (!_glyphs.TryGetValue(codePoint, out var glyph))
            _glyphs[codePoint] = glyph = Add(codePoint);
        return glyph;
    }

    /// <summary>
    /// Makes the fields of these glyphs for the first atlas to take, on the calling thread. The title screen and the
    /// board's first screen drew the fields of their text on the main thread, for 30 ms of the start. Each is taken
    /// once, so a later run draws its own as before.
    /// </summary>
    public static void DrawAhead(IEnumerable<int> codePoints)
    {
        foreach (var codePoint in codePoints)
        {
            var ahead = new Lazy<(SKRectI, byte[])>(() => DrawField(codePoint));
            if (FieldsAhead.TryAdd(codePoint, ahead))
                _ = ahead.Value;
        }
    }

    private static (SKRectI Area, byte[] Field) DrawField(int codePoint)
    {
        using var outline = Typeface.Outline(codePoint, EmPixels);
        var area = SKRectI.Ceiling(SKRect.Inflate(outline.TightBounds, ReachPixels, ReachPixels), outwards: true);
        return (area, DistanceField.Of(outline, area, ReachPixels));
    }

    private (Rect Box, Rect Uv) Add(int codePoint)
    {
        // A field still being made ahead is waited for rather than made twice.
        var (area, field) = FieldsAhead.TryRemove(codePoint, out var ahead) ? ahead.Value : DrawField(codePoint);
        if (!TryReserve(area.Width, area.Height, out var x, out var y))
        {
            Log.Warning($"The glyph atlas is full: U+{codePoint:X4} will not be drawn.");
            return default;
        }

        for (var row = 0; row < area.Height; row++)
            field
                .AsSpan(row * area.Width, area.Width)
                .CopyTo(Texture.Bytes[(((y + area.Height - 1 - row) * Texture.Width) + x)..]);
        Texture.Apply();

        var (size, textureSize) = (new Vector2(area.Width, area.Height), new Vector2(Texture.Width, Texture.Height));
        return (
            new Rect(new Vector2(area.Left, -area.Bottom) / EmPixels, size / EmPixels),
            new Rect(new Vector2(x, y) / textureSize, size / textureSize)
        );
    }

    private bool TryReserve(int width, int height, out int x, out int y)
    {
        if (_shelfX + width > Texture.Width)
            (_shelfX, _shelfY, _shelfHeight) = (0, _shelfY + _shelfHeight, 0);
        (x, y) = (_shelfX, _shelfY);
        if (y + height > Texture.Height)
            return false;
        _shelfX += width;
        _shelfHeight = Math.Max(_shelfHeight, height);
        return true;
    }
}
