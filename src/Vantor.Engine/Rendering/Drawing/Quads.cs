/*
 * Turns rectangles into runs of four vertices, in local units with z at 0. WriteSliced cuts the
 * target and the texture area at the sprite's borders with Cuts, pairs up the pieces with Cell,
 * and sends each piece through Write. The caller owns the span and must make it long enough.
 */
namespace Vantor.Engine;

/// <summary>Writes rectangles as vertices for <see cref="DrawList.AddQuads"/>.</summary>
public static class Quads
{
    /// <summary>
    /// Nine slices of four vertices; a span this long holds the result even when no slice is left
    /// out.
    /// </summary>
    public const int SlicedVertexCount = 36;

    /// <summary>Writes four vertices: bottom left, top left, top right, bottom right.</summary>
    public static void Write(Span<Vertex> into, Rect rect, Rect uv, Color32 color)
    {
        var (right, top) = (rect.X + rect.Width, rect.Y + rect.Height);
        var (uvRight, uvTop) = (uv.X + uv.Width, uv.Y + uv.Height);
        into[0] = new Vertex(new Vector3(rect.X, rect.Y, 0), new Vector2(uv.X, uv.Y), color);
        into[1] = new Vertex(new Vector3(rect.X, top, 0), new Vector2(uv.X, uvTop), color);
        into[2] = new Vertex(new Vector3(right, top, 0), new Vector2(uvRight, uvTop), color);
        into[3] = new Vertex(new Vector3(right, rect.Y, 0), new Vector2(uvRight, uv.Y), color);
    }

    /// <summary>Writes a nine-slice sprite, leaving out empty slices, and returns the number of vertices.</summary>
    public static int WriteSliced(Span<Vertex> into, Sprite sprite, Rect rect, float borderScale, Color32 color)
    {
        var (border, uv) = (sprite.Border, sprite.Uv);
        var xs = Cuts(rect.X, rect.Width, border.Left * borderScale, border.Right * borderScale);
        var ys = Cuts(rect.Y, rect.Height, border.Bottom * borderScale, border.Top * borderScale);
        // Texture units for each unit of sprite size: a uv width of 0.5 over a size of 100 makes a
        // border of 10 span 0.05. The border scale is left out, so it changes the drawn border but
        // not the part of the texture shown.
        var perUnit = new Vector2(uv.Width, uv.Height) / sprite.Size;
        var us = Cuts(uv.X, uv.Width, border.Left * perUnit.X, border.Right * perUnit.X);
        var vs = Cuts(uv.Y, uv.Height, border.Bottom * perUnit.Y, border.Top * perUnit.Y);

        var count = 0;
        for (var row = 0; row < 3; row++)
        for (var column = 0; column < 3; column++)
        {
            var slice = Cell(xs, ys, column, row);
            // Skipping leaves no gap, because count moves on only after a write.
            if (slice.Width <= 0 || slice.Height <= 0)
                continue;
            Write(into[count..], slice, Cell(us, vs, column, row), color);
            count += 4;
        }
        return count;
    }

    private static Vector4 Cuts(float start, float length, float first, float last)
    {
        // Borders too long for the length shrink in proportion: 8 and 12 in a length of 10 get a
        // fit of 0.5, so they become 4 and 6 and the middle slice has no width.
        var fit = first + last > length && length >= 0 ? length / (first + last) : 1;
        return new Vector4(start, start + first * fit, start + length - last * fit, start + length);
    }

    private static Rect Cell(Vector4 xs, Vector4 ys, int column, int row) =>
        new(xs[column], ys[row], xs[column + 1] - xs[column], ys[row + 1] - ys[row]);
}
