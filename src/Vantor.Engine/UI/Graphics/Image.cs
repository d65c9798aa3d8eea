using System.Runtime.InteropServices;

namespace Vantor.Engine;

/// <summary>Shows a sprite, nine-sliced if it has borders, or a plain colour without one; either can be partly filled.</summary>
public class Image : Graphic, IFillable
{
    private static readonly Rect WholeTexture = new(0, 0, 1, 1);

    public Sprite? Sprite
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Fits the sprite into the rectangle without stretching it. Such an image is empty without a sprite.</summary>
    public bool KeepsAspect
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Scales the borders of a nine-sliced sprite.</summary>
    public float BorderScale
    {
        get;
        set => Change(ref field, value);
    } = 1;

    public FillMode Fill
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>From 0 to 1; anything else is clamped, and NaN is empty.</summary>
    public float FillAmount
    {
        get;
        set => Change(ref field, float.IsNaN(value) ? 0 : MathX.Clamp01(value));
    } = 1;

    /// <summary>Where a radial fill starts, in degrees clockwise from the top.</summary>
    public float FillStartAngle
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>A straight fill squeezes the picture instead of cutting it, so a sliced bar keeps its round end.</summary>
    public bool FillSqueezes
    {
        get;
        set => Change(ref field, value);
    }

    protected override Texture? MainTexture => Sprite?.Texture;

    /// <summary>Gives the node the sprite's natural size.</summary>
    public void FitToSprite()
    {
        if (Sprite is not null)
            this.RectNode.Size = Sprite.Size;
    }

    protected override void Build(Rect rect, List<Vertex> quads)
    {
        if (
            (KeepsAspect && Sprite is null)
            || (Fill != FillMode.None && FillAmount <= 0)
            || rect.Width <= 0
            || rect.Height <= 0
        )
            return;
        if (KeepsAspect)
            rect = Letterbox(rect, Sprite!.Size);

        if (Fill is FillMode.Clockwise or FillMode.CounterClockwise)
        {
            var sweep = FillAmount * (Fill == FillMode.Clockwise ? 360 : -360);
            ImageFills.AddSector(quads, rect, Sprite?.Uv ?? WholeTexture, Color, FillStartAngle, sweep);
            return;
        }
        var shown = ImageFills.FilledPart(rect, Fill, FillAmount);
        AddPicture(quads, FillSqueezes ? shown : rect);
        if (Fill != FillMode.None)
            ImageFills.Crop(CollectionsMarshal.AsSpan(quads), shown);
    }

    private void AddPicture(List<Vertex> quads, Rect rect)
    {
        if (Sprite is null)
        {
            AddQuad(quads, rect, WholeTexture, Color);
            return;
        }
        Span<Vertex> slices = stackalloc Vertex[Quads.SlicedVertexCount];
        quads.AddRange(slices[..Quads.WriteSliced(slices, Sprite, rect, BorderScale, Color)]);
    }

    private static Rect Letterbox(Rect rect, Vector2 picture)
    {
        var size = picture * Math.Min(rect.Width / picture.X, rect.Height / picture.Y);
        return new Rect(rect.Center - (size / 2), size);
    }
}
