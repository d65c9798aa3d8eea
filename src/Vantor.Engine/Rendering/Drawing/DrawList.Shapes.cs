/*
 * Turns quads and triangles into world-space vertices with premultiplied colour, and gathers them
 * into as few draw commands as their order allows. Each call goes through Add, which lays any
 * outline down first and then the faces; both go through Append, which fills the shared vertex and
 * index lists, and Batch, which extends the last command or starts one. The transform, opacity,
 * clip and view in force are taken at that moment, so later changes leave earlier shapes alone.
 * LastOpaqueCover reads the finished commands back to find what hides everything before it.
 */
using System.Runtime.InteropServices;

namespace Vantor.Engine;

public sealed partial class DrawList
{
    private const float GlyphEdge = 0.5f;
    private const int OutlineStamps = 12;
    private const float DepthMargin = 1e-4f;

    private readonly List<BatchVertex> _vertices = [];
    private readonly List<int> _indices = [];

    /// <summary>
    /// A view straight onto the list's storage: take it again after adding shapes, as growth may
    /// move the storage.
    /// </summary>
    public ReadOnlySpan<BatchVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);
    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(_indices);

    /// <summary>
    /// The last command that starts with an opaque rectangle, with no picture, over the whole picture: nothing drawn
    /// before it shows, neither what came earlier in the list nor what lies under the list. -1 where there is none.
    /// </summary>
    public int LastOpaqueCover()
    {
        for (var i = _commands.Count - 1; i >= 0; i--)
        {
            if (StartsWithOpaqueCover(_commands[i]))
                return i;
        }
        return -1;
    }

    /// <summary>
    /// Only the first shape of the command is examined. Any that follow in the same batch draw on
    /// top of it, so they cannot uncover what it hides.
    /// </summary>
    private bool StartsWithOpaqueCover(in DrawCommand command)
    {
        var whole = new Vector4(0, 0, Size.X, Size.Y);
        if (
            command.Kind != DrawKind.Shapes
            || command.Texture is not null
            || command.Mode != ShadeMode.Plain
            || command.DepthTest
            || command.Clip != whole
            || command.Count < 6
        )
            return false;
        // A rectangle is a fan of two triangles over its four corners, which share the diagonal from the first.
        var indices = Indices.Slice(command.Start, 6);
        // Append writes a quad as 0, 1, 2, 0, 2, 3 counted from its first vertex. Two loose
        // triangles give 0, 1, 2, 3, 4, 5 and are turned down. Changing the fan order there means
        // changing this test too.
        var first = indices[0];
        if (indices is not [_, var b, var c, var d, var e, var f] || b != first + 1 || c != first + 2)
            return false;
        if (d != first || e != first + 2 || f != first + 3)
            return false;

        var toClip = _views[command.View].ViewProjection;
        Span<Vector2> corners = stackalloc Vector2[4];
        for (var i = 0; i < 4; i++)
        {
            var vertex = _vertices[first + i];
            // A corner outside the depth that the view keeps would be cut away.
            var projected = Vector4.Transform(vertex.Position, toClip);
            var depth = projected.Z / projected.W;
            if (vertex.Color.A != byte.MaxValue || projected.W <= 0 || depth is <= DepthMargin or >= 1 - DepthMargin)
                return false;
            corners[i] = ToPixels(vertex.Position, toClip);
        }
        // Opposite corners, with the other two at the remaining corners of an upright rectangle.
        var (low, high) = (Vector2.Min(corners[0], corners[2]), Vector2.Max(corners[0], corners[2]));
        // For corners (0, 0), (100, 0), (100, 50), (0, 50), across is (100, 0) and up is (0, 50).
        // The two pairings accept either winding; a turned or skewed quad matches neither.
        var across = new Vector2(corners[2].X, corners[0].Y);
        var up = new Vector2(corners[0].X, corners[2].Y);
        var upright =
            (IsNear(corners[1], across) && IsNear(corners[3], up))
            || (IsNear(corners[1], up) && IsNear(corners[3], across));
        const float Margin = 1e-3f;
        return upright && low.X <= Margin && low.Y <= Margin && high.X >= Size.X - Margin && high.Y >= Size.Y - Margin;
    }

    private static bool IsNear(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < 1e-4f;

    /// <summary>Adds quads: four vertices each, in order around the edge. Both sides show.</summary>
    public void AddQuads(ReadOnlySpan<Vertex> corners, in Paint paint) => Add(corners, 4, paint);

    /// <summary>Adds triangles: three vertices each. Both sides show.</summary>
    public void AddTriangles(ReadOnlySpan<Vertex> corners, in Paint paint) => Add(corners, 3, paint);

    public void AddRect(Rect rect, Rect uv, Color32 color, in Paint paint)
    {
        Span<Vertex> corners = stackalloc Vertex[4];
        Quads.Write(corners, rect, uv, color);
        AddQuads(corners, paint);
    }

    /// <summary>
    /// Needs at least one whole shape, because the outline and the pixel scale both read the first
    /// three corners.
    /// </summary>
    private void Add(ReadOnlySpan<Vertex> corners, int cornersEach, in Paint paint)
    {
        if (IsHidden || corners.Length < cornersEach)
            return;
        if (paint.Texture is ScalableTexture scalable)
            scalable.Demand(PixelsPerUnit(corners, scalable.Size), ScreenScale);
        _depthIsStale |= !_depthTest;

        if (paint.OutlineWidth > 0)
            AddOutline(corners, cornersEach, paint);
        Append(corners, cornersEach, paint, Vector3.Zero, null);
    }

    // All outlines go under all faces, or each glyph's outline would bite into its neighbour.
    private void AddOutline(ReadOnlySpan<Vertex> corners, int cornersEach, in Paint paint)
    {
        // Text needs just one thicker copy, since its outline comes from lowering the field value
        // at which the glyph ends. Other textures have no such field, so silhouettes are stamped
        // in a ring around the shape.
        if (paint.Mode == ShadeMode.Text)
        {
            var thick = paint with { Weight = paint.Weight + paint.OutlineWidth };
            Append(corners, cornersEach, thick, new Vector3(paint.OutlineOffset, 0), paint.OutlineColor);
            return;
        }
        if (paint.Texture is not { } texture)
            return;

        var size = texture is ScalableTexture scalable ? scalable.Size : new Vector2(texture.Width, texture.Height);
        // The first shape's corners 0 and 2 set the scale for all. A span of 60 by 80 texture
        // units is 100 long; drawn 50 long, it turns an outline width of 4 into a reach of 2.
        // Without any span there is no scale, and so no outline.
        var span = ((corners[2].Uv - corners[0].Uv) * size).Length();
        if (span <= 0)
            return;
        var reach = paint.OutlineWidth * Vector3.Distance(corners[0].Position, corners[2].Position) / span;
        for (var stamp = 0; stamp < OutlineStamps; stamp++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * stamp / OutlineStamps);
            var offset = new Vector3(cos, sin, 0) * reach;
            Append(corners, cornersEach, paint with { Mode = ShadeMode.Silhouette }, offset, paint.OutlineColor);
        }
    }

    /// <summary>
    /// Adds one copy of the shapes, moved by an offset in their own units before the transform. An
    /// ink replaces the corners' colours, but their alpha still counts, so an outline fades along
    /// with its face.
    /// </summary>
    private void Append(ReadOnlySpan<Vertex> corners, int cornersEach, in Paint paint, Vector3 offset, Color32? ink)
    {
        var (firstVertex, firstIndex) = (_vertices.Count, _indices.Count);
        var transform = Transform;
        // More weight means a lower edge and a thicker glyph: 0.2 gives 0.3. The floor keeps heavy
        // weights from reaching zero, where the whole quad would count as glyph.
        var edge = MathF.Max(GlyphEdge - paint.Weight, 0.03f);
        foreach (ref readonly var corner in corners)
        {
            var color = ink ?? corner.Color;
            var alpha = MathF.Min(Opacity, 1) * corner.Color.A / 255f * (ink?.A ?? 255) / 255f;
            // Adding 0.5 rounds to the nearest byte: red 200 with alpha 128 at half opacity
            // becomes 50, with alpha 64. An additive paint writes alpha 0, so premultiplied
            // blending adds its colour without dimming what lies behind.
            var premultiplied = new Color32(
                (byte)(color.R * alpha + 0.5f),
                (byte)(color.G * alpha + 0.5f),
                (byte)(color.B * alpha + 0.5f),
                paint.Additive ? (byte)0 : (byte)(255 * alpha + 0.5f)
            );
            var position = Vector3.Transform(corner.Position + offset, transform);
            _vertices.Add(new BatchVertex(position, corner.Uv, premultiplied, edge));
        }

        // Indices count from the start of the shared vertex list: a quad starting at vertex 8
        // gives 8, 9, 10, 8, 10, 11. Corners left over after the last whole shape get no indices
        // and are not drawn.
        for (var first = firstVertex; first + cornersEach <= _vertices.Count; first += cornersEach)
        for (var fan = 1; fan < cornersEach - 1; fan++)
            _indices.AddRange(first, first + fan, first + fan + 1);
        Batch(paint, firstIndex, _indices.Count - firstIndex);
    }

    /// <summary>
    /// Joins only the last command, which keeps the drawing order. Colour, position and glyph edge
    /// are stored in each vertex, so shapes that differ in those alone can still share a command.
    /// </summary>
    private void Batch(in Paint paint, int start, int count)
    {
        if (_commands.Count > 0)
        {
            // A reference into the list, so that the count changes in place and not in a copy of
            // the struct.
            ref var last = ref CollectionsMarshal.AsSpan(_commands)[^1];
            var samePaint = last.Kind == DrawKind.Shapes && last.Texture == paint.Texture && last.Mode == paint.Mode;
            if (samePaint && last.View == _views.Count - 1 && last.Clip == _clip && last.DepthTest == _depthTest)
            {
                last.Count += count;
                return;
            }
        }
        _commands.Add(
            NewCommand(DrawKind.Shapes) with
            {
                Start = start,
                Count = count,
                Texture = paint.Texture,
                Mode = paint.Mode,
            }
        );
    }

    // The least stretched edge of the first shape decides: in a nine-slice picture that is a corner's.
    private float PixelsPerUnit(ReadOnlySpan<Vertex> corners, Vector2 textureSize)
    {
        // Measures the first two edges in pixels per texture unit: 32 units over 64 pixels is 2,
        // 32 over 48 is 1.5, and 1.5 is returned. Edges with no extent in the texture are passed
        // over; if neither has any, the result is 0.
        var toClip = Transform * _viewProjection;
        var least = float.PositiveInfinity;
        for (var i = 0; i < 2; i++)
        {
            var units = ((corners[i + 1].Uv - corners[i].Uv) * textureSize).Length();
            var pixels = ToPixels(corners[i + 1].Position, toClip) - ToPixels(corners[i].Position, toClip);
            if (units > 0)
                least = MathF.Min(least, pixels.Length() / units);
        }
        return float.IsFinite(least) ? least : 0;
    }
}
