using Vantor.Art;

namespace Vantor.Kits.Demos.Effects;

/// <summary>
/// The alchemist's workshop that the effects demo plays in: its materials, its props as low-polygon models, and the
/// pictures of its splats and star. The camera looks along +z, so props that have a front are turned to face -z.
/// </summary>
public static class EffectsArt
{
    public static readonly Color Brick = Color.Hex(0xC98E6B);
    public static readonly Color Mortar = Color.Hex(0x8E5E4A);
    public static readonly Color Floor = Color.Hex(0xA8683C);
    public static readonly Color Brass = Color.Hex(0xE2A93B);
    public static readonly Color Potion = Color.Hex(0x63E08A);
    public static readonly Color Terracotta = Color.Hex(0xD8693E);

    internal static Material Flat(string name, Color tint, bool transparent = false) =>
        new()
        {
            Name = name,
            Tint = tint,
            Lit = false,
            DoubleSided = true,
            Transparent = transparent,
        };

    internal static Material Lit(string name, Color tint, float gloss = 0) =>
        new()
        {
            Name = name,
            Tint = tint,
            Gloss = gloss,
            DoubleSided = true,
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

    /// <summary>
    /// A vine a unit wide and a unit long that repeats up the strip: a stem down the middle with a leaf to either side,
    /// clear around them.
    /// </summary>
    internal static Texture VineTexture()
    {
        var stem = Palette.Leaf.Darker(0.25f);
        var texture = new Texture(64, 64)
        {
            Name = "Vine",
            Repeat = true,
            Mipmaps = true,
        };
        for (var y = 0; y < 64; y++)
        for (var x = 0; x < 64; x++)
        {
            var p = new Vector2((x + 0.5f) / 64 - 0.5f, (y + 0.5f) / 64);
            var colour = Color.Clear;
            if (MathF.Abs(p.X) < 0.05f)
                colour = stem;
            foreach (var (side, height) in (ReadOnlySpan<(float, float)>)[(-1, 0.3f), (1, 0.8f)])
            {
                // A leaf is an ellipse leaning up and out from the stem, with a pale vein along it.
                var local = new Vector2(p.X * side, p.Y - height);
                var along = (local.X * 0.8f + local.Y * 0.6f - 0.16f) / 0.17f;
                var across = (local.X * -0.6f + local.Y * 0.8f) / 0.075f;
                if (along * along + across * across < 1)
                    colour =
                        MathF.Abs(across) < 0.15f ? Palette.Leaf.Lighter(0.35f)
                        : along < 0 ? Palette.Leaf
                        : Palette.Leaf.Lighter(0.12f);
            }
            texture[x, y] = colour;
        }
        return texture;
    }

    /// <summary>The vat's glass seen through: smoked violet, deepening towards the bottom, with a faint sheen up the middle.</summary>
    internal static Texture GlassTexture() =>
        Texture.Generate(
            32,
            64,
            uv =>
            {
                var sheen = 0.08f * MathF.Exp(-MathF.Pow((uv.X - 0.6f) * 5, 2));
                // Clear lab glass, a cool teal deepening to the floor, against which the green brew stands out.
                return Color.Lerp(Color.Hex(0x5E97A8), Color.Hex(0xAFD8E0), uv.Y).Lighter(sheen);
            }
        );

    /// <summary>The shape of a shadow with a soft rim, square or round, white to be tinted.</summary>
    internal static Texture SoftShadow(bool round) =>
        Texture.Generate(
            64,
            64,
            uv =>
            {
                var p = Vector2.Abs((uv - new Vector2(0.5f)) * 2);
                var reach = round ? p.Length() : Vector2.Max(p - new Vector2(0.7f), Vector2.Zero).Length() + 0.7f;
                return Color.White.WithAlpha(MathX.Clamp01((1 - reach) / 0.2f));
            }
        );

    /// <summary>The shadow of a hoop: a soft ring with its middle clear, white to be tinted.</summary>
    internal static Texture SoftHoop() =>
        Texture.Generate(
            64,
            64,
            uv =>
            {
                var reach = ((uv - new Vector2(0.5f)) * 2).Length();
                // The ring's band, 0.72 to 1 of the radius, its edges soft either side.
                return Color.White.WithAlpha(MathX.Clamp01(MathF.Min(1 - reach, reach - 0.72f) / 0.08f));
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

    /// <summary>A round slime with a face, about 0.9 across, centred on its middle.</summary>
    internal static Model Slime(Color body) =>
        new Model()
            .Egg(body, 0.46f, 0.4f, 0.42f)
            .Glossy()
            .Egg(body.Lighter(0.45f), 0.12f, 0.07f, 0.05f)
            .Glowing()
            .Turn(0, 0, 25)
            .At(-0.2f, 0.22f, 0.33f)
            .Eyes(0.15f, 0.04f, 0.36f, 0.1f)
            .Rod(new(-0.07f, -0.13f, 0.4f), new(0.07f, -0.13f, 0.4f), 0.025f, Palette.Ink);

    /// <summary>A brass hook on a plate, screwed into the beam above it.</summary>
    internal static Model Hook() =>
        new Model()
            .Box(0.5f, 0.14f, 0.3f, Palette.Wood.Darker(0.2f), round: 0.04f)
            .At(0, 0.12f, 0)
            .Ring(0.1f, 0.035f, Brass)
            .Turn(90, 0, 0)
            .Glossy();

    /// <summary>A flowerpot with a rim, 0.7 high.</summary>
    internal static Model Pot() =>
        new Model()
            .Shadow(0.55f)
            .Cylinder(0.36f, 0.55f, Terracotta, topRadius: 0.46f)
            .Cylinder(0.52f, 0.17f, Terracotta.Lighter(0.12f))
            .At(0, 0.53f, 0)
            .Cylinder(0.44f, 0.02f, Palette.Bark.Darker(0.3f))
            .At(0, 0.68f, 0);

    /// <summary>A round flask with a cork, its potion glowing a little.</summary>
    internal static Model Flask(Color potion, float size = 1) =>
        new Model()
            .Shadow(0.28f * size)
            .Ball(0.26f * size, potion)
            .Glossy()
            .At(0, 0.26f * size, 0)
            .Cylinder(0.08f * size, 0.22f * size, potion.Lighter(0.35f))
            .At(0, 0.46f * size, 0)
            .Cylinder(0.09f * size, 0.1f * size, Palette.Wood.Lighter(0.2f))
            .At(0, 0.66f * size, 0);

    /// <summary>A tall bottle with a label.</summary>
    internal static Model Bottle(Color potion, float size = 1) =>
        new Model()
            .Shadow(0.22f * size)
            .Cylinder(0.18f * size, 0.5f * size, potion)
            .Glossy()
            .Cylinder(0.07f * size, 0.2f * size, potion.Lighter(0.3f), topRadius: 0.05f * size)
            .At(0, 0.5f * size, 0)
            .Box(0.26f * size, 0.18f * size, 0.02f * size, Palette.Plaster)
            .At(0, 0.24f * size, -0.18f * size);

    /// <summary>A shelf board on two brackets, as long as it is asked.</summary>
    internal static Model Shelf(float length) =>
        new Model()
            .Box(length, 0.12f, 0.6f, Palette.Wood, round: 0.03f)
            .Box(0.08f, 0.35f, 0.4f, Palette.Bark)
            .At(-length / 2 + 0.3f, -0.22f, 0.05f)
            .Mirrored();

    /// <summary>A round target of painted rings, facing -z, for the splats to hit.</summary>
    internal static Model Target(float radius) =>
        new Model()
            .Cylinder(radius, 0.14f, Palette.Wood.Darker(0.1f))
            .Turn(-90, 0, 0)
            .Cylinder(radius * 0.86f, 0.16f, Palette.Ivory)
            .Turn(-90, 0, 0)
            .Cylinder(radius * 0.64f, 0.18f, Palette.Red)
            .Turn(-90, 0, 0)
            .Cylinder(radius * 0.42f, 0.2f, Palette.Ivory)
            .Turn(-90, 0, 0)
            .Cylinder(radius * 0.2f, 0.22f, Palette.Red)
            .Turn(-90, 0, 0);

    /// <summary>A stand for the target: a board that leans on two legs.</summary>
    internal static Model Easel(float height) =>
        new Model()
            .Shadow(0.9f)
            .Rod(new(-0.5f, 0, -0.2f), new(-0.2f, height, 0.1f), 0.06f, Palette.Bark)
            .Mirrored()
            .Rod(new(0, 0, 0.6f), new(0, height * 0.9f, 0.15f), 0.05f, Palette.Bark);

    /// <summary>A book lying flat.</summary>
    internal static Model Book(Color cover) =>
        new Model()
            .Box(0.55f, 0.12f, 0.42f, cover, round: 0.02f)
            .Box(0.5f, 0.1f, 0.4f, Palette.Plaster)
            .At(0.03f, 0, 0);
}
