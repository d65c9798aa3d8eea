/*
 * Works in two stages. Build appends four vertices per visible character, in the block's order,
 * and Draw submits them to a DrawList in layers from back to front. Draw finds the bold
 * characters' quads by counting visible characters again, so it needs the block and the vertices
 * that Build made from it, with no character added, removed or hidden in between.
 */
namespace Vantor.Engine;

/// <summary>Turns arranged text into glyph quads and draws them: shadow, then outline, then faces.</summary>
internal static class TextPainter
{
    private const float BoldThickening = 0.02f;
    /// <summary>
    /// Counted in vertices, and must stay a multiple of four or a batch would cut a quad in two.
    /// </summary>
    private const int InkBatch = 128;

    /// <summary>Adds four vertices for each visible character.</summary>
    public static void Build(TextBlock block, Color color, List<Vertex> quads)
    {
        Span<Vertex> corners = stackalloc Vertex[4];
        for (var i = 0; i < block.Characters.Count; i++)
        {
            var character = block.Characters[i];
            if (!character.IsVisible)
                continue;
            var (box, uv) = GlyphAtlas.Current.Find(character.CodePoint);
            var em = block.FittedSize * character.Scale;
            // A character's own colour still takes on the text's alpha: 0.5 within a text at 0.5
            // gives 0.25, so coloured words fade with the rest.
            var tint = character.Color is { } own ? new Color(own.R, own.G, own.B, own.A * color.A) : color;
            Quads.Write(corners, new Rect(block.Pens[i] + (box.Min * em), box.Size * em), uv, tint);
            quads.AddRange(corners);
        }
    }

    public static void Draw(
        DrawList list,
        TextBlock block,
        ReadOnlySpan<Vertex> quads,
        TextWeight weight,
        TextOutline? outline
    )
    {
        var thickening = weight switch
        {
            TextWeight.Heavy => 0.014f,
            TextWeight.Medium => -0.012f,
            _ => 0,
        };
        if (outline is { } rim)
        {
            // The rim adds to the weight, so Heavy with a width of 0.14 gives 0.154 ems. The
            // shadow shares this paint and is therefore as wide as the outline.
            var paint = Thickened(thickening + rim.Width);
            if (rim.Drop != 0)
                DrawInk(list, quads, paint, rim.Color, rim.Drop * block.FittedSize);
            if (rim.Width > 0)
                DrawInk(list, quads, paint, rim.Color, 0);
        }
        DrawFaces(list, block, quads, thickening);
    }

    private static void DrawInk(DrawList list, ReadOnlySpan<Vertex> quads, in Paint paint, Color32 ink, float drop)
    {
        Span<Vertex> batch = stackalloc Vertex[InkBatch];
        for (var first = 0; first < quads.Length; first += InkBatch)
        {
            var count = Math.Min(InkBatch, quads.Length - first);
            for (var i = 0; i < count; i++)
            {
                var (position, uv, face) = quads[first + i];
                // Ink shows through a fading face, so it has to fade sooner.
                var opacity = Math.Min(1, list.Opacity) * face.A / 255;
                // With an opaque face and a list opacity of 0.5, ink of alpha 255 drops to 255 *
                // 0.125, cut to 31.
                var alpha = ink.A * (face.A / 255f) * opacity * opacity * opacity;
                batch[i] = new Vertex(
                    position with
                    {
                        Y = position.Y - drop,
                    },
                    uv,
                    new Color32(ink.R, ink.G, ink.B, (byte)alpha)
                );
            }
            list.AddQuads(batch[..count], paint);
        }
    }

    private static void DrawFaces(DrawList list, TextBlock block, ReadOnlySpan<Vertex> quads, float thickening)
    {
        // Quads are submitted in runs of equal boldness. For two plain characters and a bold one,
        // the change submits vertices 0 to 8 as plain, and the call after the loop submits 8 to 12
        // as bold.
        var (runStart, end, bold) = (0, 0, false);
        foreach (var character in block.Characters)
        {
            if (!character.IsVisible)
                continue;
            if (character.Bold != bold)
            {
                list.AddQuads(quads[runStart..end], Thickened(thickening + (bold ? BoldThickening : 0)));
                (runStart, bold) = (end, character.Bold);
            }
            end += 4;
        }
        list.AddQuads(quads[runStart..], Thickened(thickening + (bold ? BoldThickening : 0)));
    }

    private static Paint Thickened(float ems) =>
        new(GlyphAtlas.Current.Texture, ShadeMode.Text) { Weight = ems * GlyphAtlas.FieldPerEm };
}
