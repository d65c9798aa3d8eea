namespace Vantor.Engine;

/// <summary>A picture with a natural size, a pivot and optional nine-slice borders.</summary>
public sealed class Sprite : DataAsset
{
    public Sprite(Texture texture)
    {
        Texture = texture;
        Size = texture is ScalableTexture scalable ? scalable.Size : new Vector2(texture.Width, texture.Height);
    }

    public Texture Texture { get; }

    /// <summary>The natural size, in interface units.</summary>
    public Vector2 Size { get; init; }

    /// <summary>The part of the texture that is shown, from 0 to 1.</summary>
    public Rect Uv { get; init; } = new(0, 0, 1, 1);

    /// <summary>In the units of <see cref="Size"/>.</summary>
    public Borders Border { get; init; }

    public Vector2 Pivot { get; init; } = new(0.5f);

    /// <summary>How much of <see cref="Size"/> makes one world unit.</summary>
    public float PixelsPerUnit { get; init; } = 100;

    public Vector2 WorldSize => Size / PixelsPerUnit;

    public static Sprite FromSvg(string name, string svg, Borders border = default) =>
        new(new SvgTexture(svg) { Name = name }) { Name = name, Border = border };

    /// <summary>A portrait of a model template. The template is not built until the sprite is drawn.</summary>
    public static Sprite FromModel(string name, Func<SceneObject> model, PortraitFraming? framing = null) =>
        new(new PortraitTexture(model, framing ?? new PortraitFraming()) { Name = name }) { Name = name };
}
