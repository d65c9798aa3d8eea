/*
 * Draws one sprite as quads placed around its pivot, which sits at the object's origin. LocalRect
 * gives the unflipped rectangle to both Bounds and Draw; each applies Flip itself, so the two must
 * stay in step for culling to match the picture.
 */
namespace Vantor.Engine;

/// <summary>Draws a sprite in its object's xy plane, or facing the camera.</summary>
public sealed class SpriteRenderer : Renderer, ITintable
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public Material? Material { get; set; }
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }
    public bool FaceCamera { get; set; }

    /// <summary>Replaces the sprite's own world size; nine-slice borders keep theirs.</summary>
    public Vector2? Size { get; set; }

    public override Bounds Bounds
    {
        get
        {
            var rect = LocalRect;
            var size = new Vector3(rect.Width, rect.Height, 0);
            var center = (new Vector3(rect.X, rect.Y, 0) + size / 2) * Flip;
            // Facing the camera, the sprite can turn any way about the origin, so the box is a
            // cube reaching half the diagonal plus the centre's distance each way, enough for the
            // farthest corner.
            var local = FaceCamera
                ? new Bounds(Vector3.Zero, new Vector3(size.Length() + 2 * center.Length()))
                : new Bounds(center, size);
            return local.Transformed(Transform.LocalToWorld);
        }
    }

    private Vector3 Flip => new(FlipX ? -1 : 1, FlipY ? -1 : 1, 1);

    private Rect LocalRect
    {
        get
        {
            var size = Size ?? Sprite?.WorldSize ?? Vector2.Zero;
            // The pivot is a fraction of the size: width 2 with pivot 0.5 starts at x = -1.
            var corner = -size * (Sprite?.Pivot ?? Vector2.Zero);
            return new Rect(corner.X, corner.Y, size.X, size.Y);
        }
    }

    public override void Draw(DrawList list)
    {
        if (Sprite is null)
            return;
        // The flip comes first, in the sprite's own space, so it mirrors about the pivot and not
        // the world's origin.
        list.Transform = Matrix4x4.CreateScale(Flip) * (FaceCamera ? Facing(list.View) : Transform.LocalToWorld);
        var color = Material is null ? Color : Color * Material.Tint;
        Span<Vertex> corners = stackalloc Vertex[Quads.SlicedVertexCount];
        var count = Quads.WriteSliced(corners, Sprite, LocalRect, 1 / Sprite.PixelsPerUnit, color);
        list.AddQuads(corners[..count], Paint.From(Sprite.Texture, Material));
    }
}
