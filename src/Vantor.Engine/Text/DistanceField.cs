/*
 * A glyph-like path becomes one byte per pixel. Of cuts the outline into straight segments, and
 * Stamp lowers each nearby pixel's squared distance to the least found. A hard-edged raster of the
 * same path then tells inside from outside, which sets the sign. Both steps must sample at pixel
 * centres, or the sign would flip away from the edge.
 */
using SkiaSharp;

namespace Vantor.Engine;

/// <summary>Turns an outline into a picture of distances to it: 0.5 on the edge, more inside.</summary>
internal static class DistanceField
{
    private const int StepsPerCurve = 5;

    /// <summary>The field over <paramref name="area"/> of the path's plane, top row first.</summary>
    public static byte[] Of(SKPath path, SKRectI area, float reach)
    {
        var squaredDistances = new float[area.Width * area.Height];
        // Starting at the square of reach caps every distance, which keeps the bytes below within
        // 0 to 255.
        Array.Fill(squaredDistances, reach * reach);
        // The half-pixel shift puts pixel centres on whole coordinates, so Stamp can use x and y
        // as they are.
        foreach (var (from, to) in Flatten(path, new Vector2(area.Left + 0.5f, area.Top + 0.5f)))
            Stamp(squaredDistances, area.Width, area.Height, from, to, reach);

        using var coverage = Rasterise(path, area);
        var inside = coverage.GetPixelSpan();
        var field = new byte[squaredDistances.Length];
        for (var y = 0; y < area.Height; y++)
        for (var x = 0; x < area.Width; x++)
        {
            var distance = MathF.Sqrt(squaredDistances[(y * area.Width) + x]);
            // Bitmap rows may be padded, so they are stepped by RowBytes and not by the width.
            var signed = inside[(y * coverage.RowBytes) + x] > 0 ? distance : -distance;
            // With a reach of 14, a pixel 7 inside gives 0.75 and is stored as 191; one 7 outside
            // gives 0.25, stored as 64.
            field[(y * area.Width) + x] = (byte)MathF.Round(255 * (0.5f + (signed / (2 * reach))));
        }
        return field;
    }

    private static void Stamp(float[] squaredDistances, int width, int height, Vector2 from, Vector2 to, float reach)
    {
        var (left, right) = (
            Math.Max(0, (int)(Math.Min(from.X, to.X) - reach)),
            Math.Min(width - 1, (int)(Math.Max(from.X, to.X) + reach))
        );
        var (top, bottom) = (
            Math.Max(0, (int)(Math.Min(from.Y, to.Y) - reach)),
            Math.Min(height - 1, (int)(Math.Max(from.Y, to.Y) + reach))
        );
        var (alongX, alongY) = (to.X - from.X, to.Y - from.Y);
        // The lower bound avoids dividing by zero when both ends coincide; the distance is then
        // the one to that point.
        var inverseLength = 1 / Math.Max(1e-6f, (alongX * alongX) + (alongY * alongY));
        for (var y = top; y <= bottom; y++)
        for (var x = left; x <= right; x++)
        {
            var (dx, dy) = (x - from.X, y - from.Y);
            var share = ((dx * alongX) + (dy * alongY)) * inverseLength;
            // Past either end the nearest point is the end itself. From (0,0) to (10,0), pixel
            // (13,4) has share 1.3, cut to 1, and a squared distance of 25.
            share =
                share < 0 ? 0
                : share > 1 ? 1
                : share;
            dx -= alongX * share;
            dy -= alongY * share;
            var squared = (dx * dx) + (dy * dy);
            if (squared < squaredDistances[(y * width) + x])
                squaredDistances[(y * width) + x] = squared;
        }
    }

    // TrueType outlines hold only lines and quadratic curves.
    private static List<(Vector2 From, Vector2 To)> Flatten(SKPath path, Vector2 origin)
    {
        var segments = new List<(Vector2, Vector2)>();
        var points = new SKPoint[4];
        // Closing open contours yields their last edge as a line, matching the filled shape.
        using var iterator = path.CreateIterator(forceClose: true);
        for (var verb = iterator.Next(points); verb != SKPathVerb.Done; verb = iterator.Next(points))
        {
            if (verb == SKPathVerb.Line)
                segments.Add((Point(0), Point(1)));
            if (verb != SKPathVerb.Quad)
                continue;
            for (float step = 0; step < StepsPerCurve; step++)
                segments.Add((OnCurve(step / StepsPerCurve), OnCurve((step + 1) / StepsPerCurve)));
        }
        return segments;

        Vector2 Point(int index) => new Vector2(points[index].X, points[index].Y) - origin;

        Vector2 OnCurve(float t) =>
            Vector2.Lerp(Vector2.Lerp(Point(0), Point(1), t), Vector2.Lerp(Point(1), Point(2), t), t);
    }

    /// <summary>
    /// The caller owns the bitmap and must dispose it.
    /// </summary>
    private static SKBitmap Rasterise(SKPath path, SKRectI area)
    {
        var bitmap = new SKBitmap(area.Width, area.Height, SKColorType.Alpha8, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { IsAntialias = false };
        canvas.Clear();
        canvas.Translate(-area.Left, -area.Top);
        canvas.DrawPath(path, paint);
        return bitmap;
    }
}
