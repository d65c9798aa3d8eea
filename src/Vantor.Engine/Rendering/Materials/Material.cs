namespace Vantor.Engine;

/// <summary>
/// How a surface is drawn. Materials are shared: change a <see cref="Copy"/>, or give a renderer a
/// <see cref="PropertyBlock"/>, to affect one object. Named values reach the properties below through
/// <see cref="MaterialNames"/>; other names are kept for code to read back.
/// </summary>
public sealed class Material : DataAsset, IMaterialValues
{
    [Stored]
    private Dictionary<string, MaterialValue> _named = [];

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
    public Color OutlineColor { get; set; } = Color.Ink;

    /// <summary>How much of the surface is drawn, from the bottom of its texture up; 1 draws it whole.</summary>
    public float Progress { get; set; } = 1;

    public bool IsBlended => Transparent || Additive;

    public void Write(string name, MaterialValue value)
    {
        switch (name)
        {
            case MaterialNames.Tint:
                Tint = value.Color;
                return;
            case MaterialNames.Emission:
                Emission = value.Color;
                return;
            case MaterialNames.Progress:
                Progress = value.Float;
                return;
            case var texture when MaterialNames.IsTexture(texture):
                Texture = value.Texture;
                return;
        }
        if (MaterialValuesExtensions.IsTextureTransform(name, out bool isOffset))
        {
            if (isOffset)
                TextureOffset = value.Vector.AsVector2();
            else
                TextureScale = value.Vector.AsVector2();
            return;
        }
        MaterialNames.ReportUnknown(name);
        _named[name] = value;
    }

    public bool TryRead(string name, out MaterialValue value)
    {
        if (MaterialValuesExtensions.IsTextureTransform(name, out bool isOffset))
            value = MaterialValue.Of(new Vector4(isOffset ? TextureOffset : TextureScale, 0, 0));
        else if (MaterialNames.IsTexture(name))
            value = MaterialValue.Of(Texture);
        else if (name is MaterialNames.Tint or MaterialNames.Emission)
            value = MaterialValue.Of(name == MaterialNames.Tint ? Tint : Emission);
        else if (name == MaterialNames.Progress)
            value = MaterialValue.Of(Progress);
        else
            return _named.TryGetValue(name, out value);
        return true;
    }

    public override string ToString() => $"The material \"{Name}\"";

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
            Progress = Progress,
            _named = new(_named),
        };
}
