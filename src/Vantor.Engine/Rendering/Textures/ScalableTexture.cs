namespace Vantor.Engine;

/// <summary>A texture that is painted when first drawn, and again when it is shown larger than before.</summary>
public abstract class ScalableTexture : Texture
{
    private const float LongestSide = 2048;

    // Springy animations overshoot a little; that is not worth a repaint at twice the size.
    private const float ToleratedStretch = 1.2f;

    private float _scale;

    protected ScalableTexture(Vector2 size)
        : base(Pixel(size.X), Pixel(size.Y), TextureFormat.PremultipliedRgba)
    {
        Size = size;
        Mipmaps = true;
    }

    /// <summary>The natural size, in interface units.</summary>
    public Vector2 Size { get; }

    /// <summary>Notes that one unit of the picture covers this many pixels on a screen of the given scale.</summary>
    internal void Demand(float pixelsPerUnit, float screenScale)
    {
        var limit = LongestSide / MathF.Max(Size.X, Size.Y);
        if (_scale >= limit || (_scale > 0 && pixelsPerUnit <= _scale * ToleratedStretch))
            return;

        var wanted = screenScale;
        while (wanted < limit && wanted * ToleratedStretch < pixelsPerUnit)
            wanted *= 2;
        _scale = MathF.Min(wanted, limit);
        Resize(Pixel(Size.X * _scale), Pixel(Size.Y * _scale));
    }

    /// <summary>
    /// Takes the size that drawing the picture this much larger than its natural size would ask for, unless it has
    /// that many pixels already. A drawing that wants more resizes it as usual, so a picture ends at the size that its
    /// drawings alone would have given it.
    /// </summary>
    public void AnticipateDemand(float enlargement = 1) =>
        Demand(DrawList.ScreenScale * enlargement, DrawList.ScreenScale);

    private static int Pixel(float length) => Math.Max(1, (int)MathF.Ceiling(length));
}
