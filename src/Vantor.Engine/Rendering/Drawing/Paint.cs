namespace Vantor.Engine;

/// <summary>What flat shapes are drawn with. No texture means plain colour.</summary>
public readonly record struct Paint(Texture? Texture, ShadeMode Mode = ShadeMode.Plain)
{
    public bool Additive { get; init; }

    /// <summary>For text, how far the outline reaches in field values (under 0.5); else in the texture's units.</summary>
    public float OutlineWidth { get; init; }
    public Color OutlineColor { get; init; }

    /// <summary>For text: moves the outline, in local units, so that it doubles as a drop shadow.</summary>
    public Vector2 OutlineOffset { get; init; }

    /// <summary>For text: thickens the glyphs, in field values.</summary>
    public float Weight { get; init; }

    /// <summary>The paint that gives a texture a material's grey, hologram, additive and outline settings.</summary>
    public static Paint From(Texture? texture, Material? material) =>
        material is null
            ? new Paint(texture)
            : new Paint(texture ?? material.Texture, ModeOf(material))
            {
                Additive = material.Additive,
                OutlineWidth = material.OutlineWidth,
                OutlineColor = material.OutlineColor,
            };

    private static ShadeMode ModeOf(Material material) =>
        material switch
        {
            { Grey: true } => ShadeMode.Grey,
            { Hologram: true } => ShadeMode.Hologram,
            _ => ShadeMode.Plain,
        };
}
