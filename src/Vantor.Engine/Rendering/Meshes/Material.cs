namespace Vantor.Engine;

/// <summary>How a surface is drawn. Materials are shared: change a <see cref="Copy"/> to affect one object.</summary>
public sealed class Material : DataAsset
{
    /// <summary>Multiplies the vertex colours and the texture.</summary>
    public Color Tint { get; set; } = Color.White;
    public Texture? Texture { get; set; }
    public Vector2 TextureScale { get; set; } = Vector2.One;
    public Vector2 TextureOffset { get; set; }

    /// <summary>Added after lighting, for glows and hit flashes.</summary>
    public Color Emission { get; set; } = Color.Black;
    public bool Lit { get; set; } = true;

    /// <summary>The strength of the highlight, from 0 (matt) to 1 (polished).</summary>
    public float Gloss { get; set; }

    /// <summary>Blends with what is behind by alpha, and hides nothing.</summary>
    public bool Transparent { get; set; }

    /// <summary>Adds its light to what is behind.</summary>
    public bool Additive { get; set; }
    public bool DoubleSided { get; set; }
    public bool Grey { get; set; }

    /// <summary>Sweeps a rainbow sheen over the surface.</summary>
    public bool Hologram { get; set; }

    /// <summary>The ink line: in interface units on meshes, in the picture's own units on sprites; 0 for none.</summary>
    public float OutlineWidth { get; set; }
    public Color OutlineColor { get; set; } = Color.Hex(0x2B1B3D);

    public bool IsBlended => Transparent || Additive;

    public Material Copy() =>
        new()
        {
            Name = Name,
            Tint = Tint,
            Texture = Texture,
            TextureScale = TextureScale,
            TextureOffset = TextureOffset,
            Emission = Emission,
            Lit = Lit,
            Gloss = Gloss,
            Transparent = Transparent,
            Additive = Additive,
            DoubleSided = DoubleSided,
            Grey = Grey,
            Hologram = Hologram,
            OutlineWidth = OutlineWidth,
            OutlineColor = OutlineColor,
        };
}
