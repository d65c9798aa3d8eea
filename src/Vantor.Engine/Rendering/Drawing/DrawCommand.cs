namespace Vantor.Engine;

/// <summary>One step of a <see cref="DrawList"/>.</summary>
public struct DrawCommand
{
    public DrawKind Kind;

    /// <summary>An index into <see cref="DrawList.Views"/>.</summary>
    public int View;

    /// <summary>The pixels that may change: left, bottom, right, top.</summary>
    public Vector4 Clip;
    public bool DepthTest;

    /// <summary>The run of indices: the list's for shapes, the mesh's for a mesh.</summary>
    public int Start;
    public int Count;

    public Texture? Texture;
    public ShadeMode Mode;

    public Mesh? Mesh;
    public Material? Material;
    public Matrix4x4 Transform;
    public Color Tint;
    public Color Emission;

    /// <summary>For a mesh: the texture's scale (x, y) and offset (z, w).</summary>
    public Vector4 UvTransform;

    /// <summary>For a mesh: the share of the surface drawn, from the bottom of its texture up; 1 draws it whole.</summary>
    public float Progress;

    /// <summary>For a lit mesh: which of <see cref="DrawList.Lights"/> reach it, by bit; the host takes the first four.</summary>
    public uint Lights;

    /// <summary>For a lit mesh: whether a light that reaches it asks to be worked out for each pixel.</summary>
    public bool LightsByPixel;
}
