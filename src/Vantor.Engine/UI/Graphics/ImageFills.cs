/*
 * Works out the geometry of partly filled images. For a straight fill, FilledPart gives the
 * visible rectangle and Crop trims finished quads to it; a radial fill gets its quads from
 * AddSector. Positions and texture coordinates are derived from the same shares, so they stay
 * matched.
 */
namespace Vantor.Engine;

/// <summary>The geometry of partly filled images.</summary>
internal static class ImageFills
{
    public static Rect FilledPart(Rect rect, FillMode mode, float amount)
    {
        var (width, height) = (rect.Width * amount, rect.Height * amount);
        return mode switch
        {
            FillMode.LeftToRight => new Rect(rect.X, rect.Y, width, rect.Height),
            FillMode.RightToLeft => new Rect(rect.Max.X - width, rect.Y, width, rect.Height),
            FillMode.BottomToTop => new Rect(rect.X, rect.Y, rect.Width, height),
            FillMode.TopToBottom => new Rect(rect.X, rect.Max.Y - height, rect.Width, height),
            _ => rect,
        };
    }

    /// <summary>Cuts upright quads down to a rectangle, and their texture with them.</summary>
    public static void Crop(Span<Vertex> quads, Rect bounds)
    {
        for (var first = 0; first < quads.Length; first += 4)
        {
            // Copied before the loop overwrites the corners, as shares are measured against the
            // uncropped quad: one from 0 to 100 cut at 25 gets share 0.25.
            var (low, high) = (quads[first], quads[first + 2]);
            foreach (ref var corner in quads.Slice(first, 4))
            {
                var point = Vector2.Clamp(corner.Position.XY, bounds.Min, bounds.Max);
                var share = (point - low.Position.XY) / (high.Position.XY - low.Position.XY);
                corner = new Vertex(point.ToVector3(0), low.Uv + ((high.Uv - low.Uv) * share), corner.Color);
            }
        }
    }

    /// <summary>Adds a slice of the rectangle around its centre. Angles are degrees clockwise from the top.</summary>
    public static void AddSector(List<Vertex> quads, Rect rect, Rect uv, Color32 color, float start, float sweep)
    {
        var (from, to) = sweep >= 0 ? (start, start + sweep) : (start + sweep, start);
        // The first corner angle (45, 135 and so on) beyond the start. An edge drawn straight past
        // a corner would cut it off, so 0 to 120 is split into 0 to 45 and 45 to 120.
        var nextCorner = (MathF.Floor((from - 45) / 90) * 90) + 135;
        for (; from < to; nextCorner += 90)
        {
            var end = Math.Min(to, nextCorner);
            var centre = At(new Vector2(0.5f));
            // Repeating the centre makes a triangle out of a four-vertex quad.
            quads.AddRange(centre, At(OnEdge(from)), At(OnEdge(end)), centre);
            from = end;
        }

        Vertex At(Vector2 share) =>
            new((rect.Min + (rect.Size * share)).ToVector3(0), uv.Min + (uv.Size * share), color);
    }

    private static Vector2 OnEdge(float degrees)
    {
        // Sine gives X and cosine Y, so 0 degrees points up. The longer component is scaled to
        // 0.5, which puts 45 degrees at (1, 1).
        var (x, y) = MathF.SinCos(degrees * MathX.Deg2Rad);
        return new Vector2(0.5f) + (new Vector2(x, y) / (2 * Math.Max(Math.Abs(x), Math.Abs(y))));
    }
}
