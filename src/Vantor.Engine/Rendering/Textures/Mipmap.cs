namespace Vantor.Engine;

/// <summary>
/// The smaller copies that a shrunken texture is drawn from, each half the size of the one before, down to a single
/// pixel. Each pixel is the level above read at that pixel's centre with bilinear filtering, which is how a graphics
/// driver makes them, so that a picture looks the same whoever made its levels.
/// </summary>
public static class Mipmap
{
    /// <summary>The size of the next level: half, rounded down, but never less than one.</summary>
    public static (int Width, int Height) Next(int width, int height) =>
        (Math.Max(1, width / 2), Math.Max(1, height / 2));

    /// <summary>Every level below the given one, largest first, each in an array of its own.</summary>
    public static byte[][] Chain(ReadOnlySpan<byte> largest, int width, int height, int channels)
    {
        var levels = new List<byte[]>();
        var source = largest;
        while (width > 1 || height > 1)
        {
            var (nextWidth, nextHeight) = Next(width, height);
            var level = new byte[nextWidth * nextHeight * channels];
            Halve(source, width, height, channels, level);
            levels.Add(level);
            source = level;
            (width, height) = (nextWidth, nextHeight);
        }
        return [.. levels];
    }

    /// <summary>Writes the next level of a picture with <paramref name="channels"/> bytes a pixel into the target.</summary>
    public static void Halve(ReadOnlySpan<byte> source, int width, int height, int channels, Span<byte> target)
    {
        var (nextWidth, nextHeight) = Next(width, height);
        var rowLength = width * channels;
        if (width % 2 == 0 && height % 2 == 0)
        {
            // Each centre falls midway between four pixels: their mean, rounded half up as the general case below does.
            for (var y = 0; y < nextHeight; y++)
            {
                var above = source.Slice(2 * y * rowLength, rowLength);
                var below = source.Slice((2 * y + 1) * rowLength, rowLength);
                var into = target.Slice(y * nextWidth * channels, nextWidth * channels);
                for (var i = 0; i < into.Length; i++)
                {
                    var left = i / channels * 2 * channels + i % channels;
                    var sum = above[left] + above[left + channels] + below[left] + below[left + channels];
                    into[i] = (byte)((sum + 2) >> 2);
                }
            }
            return;
        }

        for (var y = 0; y < nextHeight; y++)
        {
            var (y0, y1, fy) = Taps(y, height, nextHeight);
            for (var x = 0; x < nextWidth; x++)
            {
                var (x0, x1, fx) = Taps(x, width, nextWidth);
                for (var c = 0; c < channels; c++)
                {
                    var top = Lerp(
                        source[y0 * rowLength + x0 * channels + c],
                        source[y0 * rowLength + x1 * channels + c],
                        fx
                    );
                    var bottom = Lerp(
                        source[y1 * rowLength + x0 * channels + c],
                        source[y1 * rowLength + x1 * channels + c],
                        fx
                    );
                    target[(y * nextWidth + x) * channels + c] = (byte)(Lerp(top, bottom, fy) + 0.5f);
                }
            }
        }
    }

    // The two pixels either side of the next level's pixel centre, and how far it lies from the first.
    private static (int First, int Second, float Weight) Taps(int index, int length, int nextLength)
    {
        var centre = Math.Clamp((index + 0.5f) * length / nextLength - 0.5f, 0, length - 1);
        var first = (int)centre;
        return (first, Math.Min(first + 1, length - 1), centre - first);
    }

    private static float Lerp(float from, float to, float weight) => from + (to - from) * weight;
}
