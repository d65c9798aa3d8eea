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

    /// <summary>
    /// The corners of the sprite's own mesh, in world units about its pivot: its whole rectangle, bottom left first,
    /// anticlockwise. Sprites here are vector drawings rasterised on the device, so no tighter outline is known.
    /// </summary>
    public Vector2[] Vertices => [.. Corners().Select(corner => (corner - Pivot) * WorldSize)];

    /// <summary>The texture coordinates of <see cref="Vertices"/>, one each.</summary>
    public Vector2[] VertexUvs => [.. Corners().Select(corner => Uv.Min + corner * Uv.Size)];

    /// <summary>Two clockwise triangles over <see cref="Vertices"/>.</summary>
    public int[] Triangles => [0, 3, 1, 1, 3, 2];

    private static Vector2[] Corners() => [Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY];

    public static Sprite FromSvg(string name, string svg, Borders border = default) =>
        new(new SvgTexture(svg) { Name = name }) { Name = name, Border = border };

    /// <summary>A portrait of a model template. The template is not built until the sprite is drawn.</summary>
    public static Sprite FromModel(string name, Func<SceneObject> model, PortraitFraming? framing = null) =>
        new(new PortraitTexture(model, framing ?? new PortraitFraming()) { Name = name }) { Name = name };
}
