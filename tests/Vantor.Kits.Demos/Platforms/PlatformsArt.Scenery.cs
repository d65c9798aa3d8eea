/*
 * Supplies the platforms demo's scenery: flat sprites for what stands on the ground, and solid
 * shapes for the rail and its cart. A sprite is an SVG body passed to Drawings.Sketch with its
 * name, width and height, and Ink, shared from the class's other half, keeps the outlines in one
 * colour. SVG's y runs down from the top, so a foot has a y near the height given, and later
 * elements paint over earlier ones, which makes their order matter. The sprite getters hold
 * nothing themselves: each read calls Drawings.Sketch again. The solid shapes chain Model calls
 * instead, with y running up.
 */
using Vantor.Art;

namespace Vantor.Kits.Demos;

internal static partial class PlatformsArt
{
    /// <summary>A soft contact shadow for something standing on the grass.</summary>
    public static Sprite Shadow =>
        Drawings.Sketch(
            "Contact shadow",
            100,
            24,
            $"""
            <ellipse cx="50" cy="12" rx="48" ry="10" fill="{Ink}" fill-opacity="0.16"/>
            <ellipse cx="50" cy="12" rx="34" ry="7" fill="{Ink}" fill-opacity="0.16"/>
            """
        );

    /// <summary>
    /// Painted from the ground up: the trunk, then the lowest tier to the highest, so that each
    /// covers the tip of what is under it. The trunk starts at y 140 and the lowest tier ends at
    /// 146, which hides the join; in the same way the middle tier's base at 104 covers the lowest
    /// tier's tip at 60. The pale strokes come last, or the tiers would hide them.
    /// </summary>
    public static Sprite Pine =>
        Drawings.Sketch(
            "Pine",
            100,
            180,
            $"""
            <rect x="42" y="140" width="16" height="38" rx="4" fill="#84532F" stroke="{Ink}" stroke-width="5"/>
            <path d="M50 60 L92 146 L8 146 Z" fill="#2E8F52" stroke="{Ink}" stroke-width="5" stroke-linejoin="round"/>
            <path d="M50 30 L84 104 L16 104 Z" fill="#35A463" stroke="{Ink}" stroke-width="5" stroke-linejoin="round"/>
            <path d="M50 4 L76 64 L24 64 Z" fill="#45BC72" stroke="{Ink}" stroke-width="5" stroke-linejoin="round"/>
            <path d="M46 24 L36 50 M44 70 L30 96" stroke="#7FE0A0" stroke-width="6" stroke-linecap="round"/>
            """
        );

    /// <summary>
    /// The crown has to follow the trunk: its underside sags to about y 118 in the middle, over the
    /// trunk's top at 104, so no cut end shows. The darker band and the light spots have no outline
    /// and stay inside the crown's, so they read as shading rather than as separate shapes.
    /// </summary>
    public static Sprite Oak =>
        Drawings.Sketch(
            "Oak",
            140,
            170,
            $"""
            <path d="M60 170 L64 104 L76 104 L80 170 Z" fill="#84532F" stroke="{Ink}" stroke-width="5" stroke-linejoin="round"/>
            <path d="M30 112 Q4 108 8 80 Q4 50 32 46 Q40 10 74 14 Q108 8 116 44 Q140 54 132 84 Q136 112 106 114 Q70 124 30 112 Z" fill="#5CBF4A" stroke="{Ink}" stroke-width="5" stroke-linejoin="round"/>
            <path d="M40 104 Q70 114 104 104 Q120 100 124 86 Q100 98 70 98 Q46 98 30 90 Q30 100 40 104 Z" fill="#4A9F3D"/>
            <circle cx="50" cy="52" r="12" fill="#8FE07A"/><circle cx="86" cy="36" r="8" fill="#8FE07A"/>
            """
        );

    /// <summary>
    /// The flat base at y 66 leaves room for half the 5 wide outline, which ends at 68.5 of 70. The
    /// red berry has its own ink ring, unlike the pale highlight beside it, so it stands out as a
    /// thing on the leaves.
    /// </summary>
    public static Sprite Bush =>
        Drawings.Sketch(
            "Bush",
            120,
            70,
            $"""
            <path d="M8 66 Q0 34 30 32 Q36 4 62 14 Q84 0 96 26 Q122 28 112 66 Z" fill="#5CBF4A" stroke="{Ink}" stroke-width="5" stroke-linejoin="round"/>
            <path d="M14 64 Q60 50 108 64 Z" fill="#4A9F3D"/>
            <circle cx="44" cy="32" r="7" fill="#8FE07A"/><circle cx="80" cy="28" r="5" fill="#F2485B" stroke="{Ink}" stroke-width="3"/>
            """
        );

    /// <summary>
    /// The colour goes unchanged into both the fill and the name, so it must be one that SVG reads:
    /// "#FF8FC7" gives a sprite named "Flower #FF8FC7", and another colour gets another name. The
    /// stem is drawn first and runs up to y 28, under the disc that reaches down to 35, so the two
    /// meet without a gap.
    /// </summary>
    public static Sprite Flower(string petals) =>
        Drawings.Sketch(
            $"Flower {petals}",
            40,
            60,
            $"""
            <path d="M20 58 L20 28 M20 44 Q30 36 34 42" stroke="#3FA34D" stroke-width="5" fill="none" stroke-linecap="round"/>
            <circle cx="20" cy="20" r="15" fill="{petals}" stroke="{Ink}" stroke-width="4"/>
            <circle cx="20" cy="20" r="6" fill="#FFE066"/>
            """
        );

    /// <summary>
    /// One path makes the three blades, whose valleys at y 30 stop short of the base at 34 and so
    /// keep them joined. With half the 4 wide outline added, the middle tip at 2 and the base at 34
    /// reach exactly 0 and 36, the full height: a thicker line or a taller blade needs a taller
    /// picture.
    /// </summary>
    public static Sprite Tuft =>
        Drawings.Sketch(
            "Tuft",
            60,
            36,
            $"""
            <path d="M4 34 L14 8 L22 30 L30 2 L38 30 L46 10 L56 34 Z" fill="#4FAE34" stroke="{Ink}" stroke-width="4" stroke-linejoin="round"/>
            """
        );

    /// <summary>A wooden board on two posts; the title is written over it.</summary>
    public static Sprite Sign =>
        Drawings.Sketch(
            "Sign",
            300,
            120,
            $"""
            <rect x="40" y="60" width="16" height="58" fill="#84532F" stroke="{Ink}" stroke-width="5"/>
            <rect x="244" y="60" width="16" height="58" fill="#84532F" stroke="{Ink}" stroke-width="5"/>
            <rect x="6" y="6" width="288" height="84" rx="14" fill="#D99A58" stroke="{Ink}" stroke-width="6"/>
            <path d="M18 34 L282 34 M18 62 L282 62" stroke="#B8743A" stroke-width="4"/>
            <rect x="14" y="12" width="272" height="10" rx="5" fill="#F0BD82"/>
            """
        );

    /// <summary>An iron lamp post with its lantern at the top, unlit.</summary>
    public static Sprite LampPost =>
        Drawings.Sketch(
            "Lamp post",
            60,
            240,
            $"""
            <rect x="18" y="224" width="24" height="14" rx="4" fill="#535B7A" stroke="{Ink}" stroke-width="4"/>
            <rect x="25" y="54" width="10" height="172" fill="#717C9A" stroke="{Ink}" stroke-width="4"/>
            <path d="M12 50 L48 50 L42 14 L18 14 Z" fill="#FFE066" stroke="{Ink}" stroke-width="5" stroke-linejoin="round"/>
            <path d="M8 16 L52 16 L30 2 Z" fill="#535B7A" stroke="{Ink}" stroke-width="4" stroke-linejoin="round"/>
            <rect x="8" y="48" width="44" height="8" rx="3" fill="#535B7A" stroke="{Ink}" stroke-width="4"/>
            """
        );

    /// <summary>A stone plinth for the star.</summary>
    public static Sprite Plinth =>
        Drawings.Sketch(
            "Plinth",
            100,
            60,
            $"""
            <rect x="20" y="10" width="60" height="40" fill="#C9CBD6" stroke="{Ink}" stroke-width="5"/>
            <rect x="8" y="4" width="84" height="12" rx="4" fill="#E4E6EE" stroke="{Ink}" stroke-width="5"/>
            <rect x="8" y="46" width="84" height="12" rx="4" fill="#B4B6C4" stroke="{Ink}" stroke-width="5"/>
            """
        );

    /// <summary>A sleeper with two rails along it, tiled along the track's path, which runs along x.</summary>
    public static Mesh TrackPiece() =>
        new Model()
            .Box(0.16f, 0.12f, 0.9f, Palette.Wood.Darker(0.1f), round: 0.02f)
            .Box(0.46f, 0.08f, 0.08f, Palette.Iron)
            .At(0, 0.1f, 0.3f)
            .Box(0.46f, 0.08f, 0.08f, Palette.Iron)
            .At(0, 0.1f, -0.3f)
            .ToMesh();

    /// <summary>A mine cart full of gold, on four wheels, standing on its wheels' bottoms.</summary>
    public static Model Cart() =>
        new Model()
            .Box(0.9f, 0.45f, 0.62f, Palette.Red, round: 0.05f)
            .At(0, 0.4f, 0)
            .Box(0.98f, 0.08f, 0.7f, Palette.Iron, round: 0.02f)
            .At(0, 0.62f, 0)
            .Ball(0.2f, Palette.Gilt)
            .Glossy()
            .At(-0.18f, 0.66f, 0)
            .Ball(0.16f, Palette.Gilt.Lighter(0.2f))
            .Glossy()
            .At(0.16f, 0.7f, 0.05f)
            .Cylinder(0.13f, 0.08f, Palette.Ink.Lighter(0.2f))
            .Turn(90, 0, 0)
            .At(0.28f, 0.13f, -0.34f)
            .Mirrored()
            .Cylinder(0.13f, 0.08f, Palette.Ink.Lighter(0.2f))
            .Turn(90, 0, 0)
            .At(0.28f, 0.13f, 0.42f)
            .Mirrored();
}
