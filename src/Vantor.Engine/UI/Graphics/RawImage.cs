namespace Vantor.Engine;

/// <summary>Shows a texture as it is: one that the game writes to, that a camera renders into, or that repeats.</summary>
public class RawImage : Graphic
{
    public Texture? Texture { get; set; }

    /// <summary>The part of the texture that is shown, from 0 to 1.</summary>
    public Rect Uv
    {
        get;
        set => Change(ref field, value);
    } = new(0, 0, 1, 1);

    protected override Texture? MainTexture => Texture;

    protected override void Build(Rect rect, List<Vertex> quads) => AddQuad(quads, rect, Uv, Color);
}
