/*
 * Paints a sheet of one colour that leaves out the shape of the Hole's image. Without a usable
 * hole, the sheet is the single quad from Build. With one, Draw brings the image's quads into this
 * node's space on each call, so a moved hole needs no rebuild, and DrawAround fills the sheet
 * outside their bounding box. Hits go by the hole's rectangle, not its shape.
 */
namespace Vantor.Engine;

/// <summary>A sheet of colour with a hole in it, for dimming everything but one control.</summary>
public sealed class HoleOverlay : Graphic
{
    public Cutout? Hole { get; set; }

    /// <summary>Lets pointers through the hole to whatever lies under it.</summary>
    public bool HoleIsOpen { get; set; }

    /// <summary>
    /// Requiring quads keeps the bounds in Draw from staying at their extreme starting values.
    /// </summary>
    private bool HasHole => Hole is { IsActiveAndEnabled: true } && Hole.Image.CurrentQuads.Length > 0;

    protected internal override bool IsHit(Vector2 localPoint) =>
        base.IsHit(localPoint) && !(HoleIsOpen && HasHole && Hole!.RectNode.RectIn(this.RectNode).Contains(localPoint));

    protected internal override void Draw(DrawList list)
    {
        if (!HasHole)
        {
            base.Draw(list);
            return;
        }
        var shape = Hole!.Image.CurrentQuads;
        Span<Vertex> rim = stackalloc Vertex[shape.Length];
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var i = 0; i < shape.Length; i++)
        {
            var point = Transform.InverseTransformPoint(Hole.Transform.TransformPoint(shape[i].Position)).XY;
            rim[i] = new Vertex(point.ToVector3(0), shape[i].Uv, Color);
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }
        if (Hole.Image.Sprite is { } sprite)
            list.AddQuads(rim, new Paint(sprite.Texture, ShadeMode.CutOut));
        DrawAround(list, min, max);
    }

    protected override void Build(Rect rect, List<Vertex> quads) => AddQuad(quads, rect, default, Color);

    private void DrawAround(DrawList list, Vector2 holeMin, Vector2 holeMax)
    {
        var sheet = this.RectNode.Rect;
        // Clamping keeps the strips inside the sheet. With a sheet from 0 to 100 and a hole from
        // 40 to 60 on both axes, they are two of 100 by 40 and two of 40 by 20; a hole wholly
        // outside leaves the sheet covered.
        var (min, max) = (Vector2.Clamp(holeMin, sheet.Min, sheet.Max), Vector2.Clamp(holeMax, sheet.Min, sheet.Max));
        Cover(sheet.Min, new Vector2(sheet.Max.X, min.Y));
        Cover(new Vector2(sheet.X, max.Y), sheet.Max);
        Cover(new Vector2(sheet.X, min.Y), new Vector2(min.X, max.Y));
        Cover(new Vector2(max.X, min.Y), new Vector2(sheet.Max.X, max.Y));

        void Cover(Vector2 from, Vector2 to) => list.AddRect(new Rect(from, to - from), default, Color, default);
    }
}
