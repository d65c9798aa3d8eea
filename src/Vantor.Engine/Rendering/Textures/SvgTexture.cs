using System.Globalization;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Vantor.Engine;

/// <summary>Vector art, rasterised only when it is drawn.</summary>
public sealed class SvgTexture(string svg) : ScalableTexture(ReadSize(svg))
{
    private int _paintedVersion = -1;
    private int _paintingAhead = -1;

    /// <summary>Whether the pixels of the current size are painted and not yet uploaded.</summary>
    public bool IsPrepared => _paintedVersion == Version;

    public override void Prepare()
    {
        if (IsPrepared)
            return;
        Paint();
        _paintedVersion = Version;
    }

    /// <summary>
    /// Paints on a worker thread. A fault is left for <see cref="Prepare"/> to meet again on the main thread, where it
    /// is logged.
    /// </summary>
    public void PrepareOffThread()
    {
        try
        {
            Prepare();
        }
        catch (Exception)
        {
            _paintedVersion = -1;
        }
    }

    /// <summary>
    /// Paints on a worker thread, at the size that a drawing this much larger than the natural size asks for, so that
    /// the first drawing only has to upload the pixels. It finishes on the main thread, and keeps the pixels only if
    /// the picture has neither been resized nor painted there meanwhile. A fault is left for <see cref="Prepare"/> to
    /// meet and log.
    /// </summary>
    public async Task PaintAhead(float enlargement = 1)
    {
        AnticipateDemand(enlargement);
        var (version, width, height) = (Version, Width, Height);
        if (IsPrepared || _paintingAhead == version)
            return;
        _paintingAhead = version;
        (byte[] Pixels, byte[][] Levels) painted;
        try
        {
            painted = await Task.Run(() =>
            {
                var pixels = new byte[width * height * 4];
                Rasterise(svg, Name, width, height, pixels);
                return (pixels, Mipmap.Chain(pixels, width, height, 4));
            });
        }
        catch (Exception)
        {
            return;
        }
        if (Version == version && !IsPrepared)
        {
            Adopt(painted.Pixels, painted.Levels);
            _paintedVersion = version;
        }
    }

    // The levels are made with the pixels, so that a painter on a worker thread spares the main thread them too.
    private void Paint()
    {
        var pixels = new byte[Width * Height * 4];
        Rasterise(svg, Name, Width, Height, pixels);
        Adopt(pixels, Mipmap.Chain(pixels, Width, Height, 4));
    }

    private static void Rasterise(string svg, string name, int width, int height, Span<byte> into)
    {
        using var document = new SKSvg();
        var picture = document.FromSvg(svg) ?? throw new FormatException($"The picture '{name}' is not valid SVG.");
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Translate(0, height);
        canvas.Scale(width / picture.CullRect.Width, -height / picture.CullRect.Height);
        canvas.DrawPicture(picture);
        bitmap.GetPixelSpan().CopyTo(into);
    }

    private static Vector2 ReadSize(string svg)
    {
        using var reader = XmlReader.Create(new StringReader(svg.TrimStart()));
        reader.MoveToContent();
        if (TryParse(reader["width"], out var width) && TryParse(reader["height"], out var height))
            return new Vector2(width, height);

        var box = reader["viewBox"]?.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        return box is [_, _, var w, var h] && TryParse(w, out width) && TryParse(h, out height)
            ? new Vector2(width, height)
            : throw new FormatException("An SVG picture needs a viewBox, or a width and a height.");
    }

    private static bool TryParse(string? text, out float length) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out length) && length > 0;
}
