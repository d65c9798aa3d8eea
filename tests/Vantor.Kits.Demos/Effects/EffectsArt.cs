using Vantor.Art;

namespace Vantor.Kits.Demos.Effects;

/// <summary>The effects demo's materials and pictures: flat, unlit colours of the theme.</summary>
public static class EffectsArt
{
    internal static Material Flat(string name, Color tint, bool transparent = false) =>
        new()
        {
            Name = name,
            Tint = tint,
            Lit = false,
            DoubleSided = true,
            Transparent = transparent,
        };

    /// <summary>A white splat with four round lobes, clear around it; the splats' colour tints it.</summary>
    internal static Texture SplatTexture() =>
        Texture.Generate(
            64,
            64,
            uv =>
            {
                var p = (uv - new Vector2(0.5f)) * 2;
                var angle = MathF.Atan2(p.Y, p.X);
                var edge = 0.62f + 0.16f * MathF.Cos(4 * angle) + 0.06f * MathF.Cos(7 * angle + 1);
                var inside = p.Length() < edge || Vector2.Distance(p, new Vector2(0.72f, 0.6f)) < 0.14f;
                return inside ? Color.White : Color.Clear;
            }
        );

    internal static Sprite Star =>
        Sprite.FromSvg(
            "Star",
            $"""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100" width="100" height="100">
            <path d="M50 6 L62 36 L94 38 L69 58 L78 90 L50 72 L22 90 L31 58 L6 38 L38 36 Z" fill="#FFB92E" stroke="#2B1B3D" stroke-width="6" stroke-linejoin="round"/>
            <path d="M50 22 L57 40 L74 42" fill="none" stroke="#FFE066" stroke-width="6" stroke-linecap="round"/>
            </svg>
            """
        );

    public static Color Sky => Palette.Info.Lighter(0.55f);
}
