/*
 * Builds the platformer demo's sprites from SVG markup written inline. Each property passes a
 * name, a canvas size and its shapes to Svg, which hands them to Drawings.Sketch at scale 2. The
 * class keeps no sprite itself, so every read of a property calls Sketch again. Coordinates follow
 * SVG: the origin is the top left corner, y grows downwards and later shapes cover earlier ones,
 * so the order of the elements is part of the picture. Whoever places a sprite picks its size in
 * the scene, as Body does with 0.8 by 1.2 for the hero's 80 by 120 canvas.
 */
using Vantor.Art;

namespace Vantor.Kits.Demos;

/// <summary>The platformer demo's pictures: flat shapes in the theme's colours with the ink outline.</summary>
internal static class PlatformerArt
{
    /// <summary>
    /// Goes into the markup as text, for strokes and for fills such as the pupils and the contact
    /// shadow, so it has to stay a colour that SVG can read. Changing it recolours those shapes
    /// together, but not Spark, Puff or Splash, whose outlines carry their own colours.
    /// </summary>
    private const string Ink = Drawings.Ink;

    /// <summary>A round knight in a blue tunic under a helmet with a red plume; feet at the bottom edge.</summary>
    public static Sprite Hero =>
        Svg(
            "Hero",
            80,
            120,
            $"""
            <rect x="18" y="100" width="16" height="16" rx="5" fill="#6E4A34" stroke="{Ink}" stroke-width="4"/>
            <rect x="46" y="100" width="16" height="16" rx="5" fill="#6E4A34" stroke="{Ink}" stroke-width="4"/>
            <path d="M40 8 Q62 -2 66 18 Q54 12 44 20 Z" fill="#F2485B" stroke="{Ink}" stroke-width="4"/>
            <rect x="10" y="56" width="60" height="50" rx="20" fill="#45A8F5" stroke="{Ink}" stroke-width="5"/>
            <rect x="10" y="80" width="60" height="8" fill="#FFB92E"/>
            <circle cx="40" cy="44" r="28" fill="#A9B4C4" stroke="{Ink}" stroke-width="5"/>
            <rect x="20" y="36" width="40" height="26" rx="12" fill="#FFE2C4" stroke="{Ink}" stroke-width="4"/>
            <circle cx="33" cy="49" r="4.5" fill="{Ink}"/><circle cx="50" cy="49" r="4.5" fill="{Ink}"/>
            <circle cx="35" cy="47" r="1.5" fill="#FFFFFF"/><circle cx="52" cy="47" r="1.5" fill="#FFFFFF"/>
            """
        );

    /// <summary>A purple slime with angry brows.</summary>
    public static Sprite Slime =>
        Svg(
            "Slime",
            90,
            90,
            $"""
            <path d="M8 84 Q4 30 45 12 Q86 30 82 84 Z" fill="#B06BF5" stroke="{Ink}" stroke-width="5" stroke-linejoin="round"/>
            <path d="M22 34 Q34 22 46 20" stroke="#D9CCFF" stroke-width="7" fill="none" stroke-linecap="round"/>
            <ellipse cx="34" cy="54" rx="8" ry="10" fill="#FFFFFF" stroke="{Ink}" stroke-width="3"/>
            <ellipse cx="58" cy="54" rx="8" ry="10" fill="#FFFFFF" stroke="{Ink}" stroke-width="3"/>
            <circle cx="36" cy="56" r="4" fill="{Ink}"/><circle cx="60" cy="56" r="4" fill="{Ink}"/>
            <path d="M24 40 L42 46 M68 40 L50 46" stroke="{Ink}" stroke-width="5" stroke-linecap="round"/>
            """
        );

    /// <summary>Drawn pointing right from its handle at the left edge's middle.</summary>
    public static Sprite Sword =>
        Svg(
            "Sword",
            90,
            24,
            $"""
            <rect x="2" y="8" width="16" height="8" rx="3" fill="#6E4A34" stroke="{Ink}" stroke-width="3"/>
            <rect x="16" y="2" width="6" height="20" rx="2" fill="#FFB92E" stroke="{Ink}" stroke-width="3"/>
            <path d="M22 6 L78 6 L88 12 L78 18 L22 18 Z" fill="#EEF2F8" stroke="{Ink}" stroke-width="3.5" stroke-linejoin="round"/>
            """
        );

    /// <summary>
    /// Laid out like the sword, with the handle at the middle of the left edge and the heavy end to
    /// the right, because Body hangs either weapon on the grip with the same size and offset. The
    /// shape fills its canvas: the head reaches x 78 and half of the 4 wide stroke takes it to 80,
    /// while the handle starts at x 2 and its stroke ends at 0. A longer club or a thicker outline
    /// needs a wider canvas, or its edge is cut off.
    /// </summary>
    public static Sprite Club =>
        Svg(
            "Club",
            80,
            30,
            $"""
            <path d="M2 12 L46 9 Q78 2 78 15 Q78 28 46 21 L2 18 Z" fill="#8A5A3C" stroke="{Ink}" stroke-width="4" stroke-linejoin="round"/>
            """
        );

    /// <summary>
    /// Points right, so code that turns the sprite to its line of flight has to count the angle
    /// from there. The shaft comes first and runs to x 48, 2 past the start of the head at 46, and
    /// the red flight covers its other end from 2 to 12; the overlaps leave no gap at the joins.
    /// All three parts are centred on y 7, the middle of the 14 high canvas, which keeps the arrow
    /// straight when it is turned about its centre.
    /// </summary>
    public static Sprite Arrow =>
        Svg(
            "Arrow",
            60,
            14,
            $"""
            <line x1="6" y1="7" x2="48" y2="7" stroke="#6E4A34" stroke-width="4" stroke-linecap="round"/>
            <path d="M46 1 L58 7 L46 13 Z" fill="#A9B4C4" stroke="{Ink}" stroke-width="2.5"/>
            <path d="M2 2 L12 7 L2 12 Z" fill="#F2485B"/>
            """
        );

    /// <summary>
    /// The body has radius 21 around (25, 31), and half of its stroke adds 2, so it spans x 2 to 48
    /// and y 8 to 54 and leaves 2 units free at the sides and below. The room above is for the
    /// fuse, which starts at y 10 on the rim and ends under the spark. The spark's top is at y 0.5,
    /// so an outline around it would run off the canvas. The body's centre lies 3 below the middle
    /// of the canvas, which shows as a slight swing if the sprite spins about that middle.
    /// </summary>
    public static Sprite Bomb =>
        Svg(
            "Bomb",
            50,
            56,
            $"""
            <circle cx="25" cy="31" r="21" fill="#3D2C66" stroke="{Ink}" stroke-width="4"/>
            <circle cx="18" cy="24" r="6" fill="#7B5BE0"/>
            <path d="M25 10 Q30 2 38 5" stroke="#6E4A34" stroke-width="4" fill="none"/>
            <circle cx="39" cy="5" r="4.5" fill="#FFB92E"/>
            """
        );

    /// <summary>
    /// Painted from back to front: four grey puffs near the corners, the inked orange star, a
    /// smaller yellow star without an outline, and a pale core. The core sits at (60, 60), the
    /// exact middle of the canvas, so the blast stays centred when it is scaled about that point.
    /// The lower right puff already touches the edge, as 104 plus its radius 14 plus half a stroke
    /// of 2 makes 120; moving it outwards or enlarging it would clip it.
    /// </summary>
    public static Sprite Blast =>
        Svg(
            "Blast",
            120,
            120,
            $"""
            <circle cx="24" cy="28" r="14" fill="#CFC8DC" stroke="{Ink}" stroke-width="4"/>
            <circle cx="98" cy="26" r="12" fill="#CFC8DC" stroke="{Ink}" stroke-width="4"/>
            <circle cx="16" cy="88" r="12" fill="#CFC8DC" stroke="{Ink}" stroke-width="4"/>
            <circle cx="104" cy="90" r="14" fill="#CFC8DC" stroke="{Ink}" stroke-width="4"/>
            <path d="M60 4 L71 22 L90 13 L90 34 L111 37 L100 54 L115 68 L96 77 L102 97 L82 94 L76 114 L60 100 L44 114 L38 94 L18 97 L24 77 L5 68 L20 54 L9 37 L30 34 L30 13 L49 22 Z" fill="#FF8A2E" stroke="{Ink}" stroke-width="5" stroke-linejoin="round"/>
            <path d="M65 22 L71 35 L85 31 L83 45 L96 49 L87 60 L96 71 L83 75 L85 89 L71 85 L66 98 L56 87 L44 95 L42 80 L28 81 L34 68 L22 60 L34 52 L28 40 L42 40 L44 25 L56 33 Z" fill="#FFD23E" stroke-linejoin="round"/>
            <circle cx="60" cy="60" r="15" fill="#FFF6C8"/>
            """
        );

    /// <summary>
    /// The string has no dollar sign because nothing is inserted into it; to use the ink here, add
    /// one first, or the braces end up in the markup as plain text. The eight points alternate
    /// between tips 28 from the centre (30, 30) and notches 6 away on each axis, which makes a star
    /// that looks the same after every quarter turn.
    /// </summary>
    public static Sprite Spark =>
        Svg(
            "Spark",
            60,
            60,
            """
            <path d="M30 2 L36 24 L58 30 L36 36 L30 58 L24 36 L2 30 L24 24 Z" fill="#FFFFFF" stroke="#FFB92E" stroke-width="4" stroke-linejoin="round"/>
            """
        );

    /// <summary>
    /// One closed outline of quadratic curves, where each Q names a control point and then the end
    /// of the curve. The line is pulled towards a control point without reaching it: the bump from
    /// (52, 14) to (80, 22) has its control at y 2, yet passes y 10 half way. Control points can
    /// therefore lie close to the canvas edge while the 5 wide stroke stays inside. The purple
    /// outline in place of the ink keeps the cloud softer than the solid things around it.
    /// </summary>
    public static Sprite Puff =>
        Svg(
            "Puff",
            100,
            70,
            $"""
            <path d="M18 60 Q2 58 8 42 Q6 24 26 26 Q32 6 52 14 Q70 2 80 22 Q98 24 92 44 Q98 62 78 60 Z" fill="#D9CCFF" stroke="#7B5BE0" stroke-width="5"/>
            """
        );

    /// <summary>A crown of water thrown up from the surface, with drops flying off it.</summary>
    public static Sprite Splash =>
        Svg(
            "Splash",
            120,
            90,
            $"""
            <path d="M10 86 Q22 58 30 40 Q36 62 44 70 Q50 30 60 12 Q70 30 76 70 Q84 62 90 40 Q98 58 110 86 Z" fill="#8FD6FA" stroke="#3487CF" stroke-width="5" stroke-linejoin="round"/>
            <path d="M40 82 Q52 62 60 44 Q68 62 80 82 Z" fill="#FFFFFF" opacity="0.8"/>
            <circle cx="18" cy="26" r="7" fill="#8FD6FA" stroke="#3487CF" stroke-width="4"/>
            <circle cx="100" cy="20" r="8" fill="#8FD6FA" stroke="#3487CF" stroke-width="4"/>
            """
        );

    /// <summary>
    /// The first path is the inked stone, the second the facets: the line across at y 20 and two
    /// lines that run from the top edge down to the point at (30, 54). The facets must come second
    /// to lie on top of the stone, and they need their fill of none, since SVG fills even open
    /// paths with black by default and would cover the colour. Their ends meet the outline's own
    /// corners, so moving a corner of the stone means moving the matching facet end too.
    /// </summary>
    public static Sprite Gem =>
        Svg(
            "Gem",
            60,
            56,
            $"""
            <path d="M12 4 L48 4 L58 20 L30 54 L2 20 Z" fill="#D850F5" stroke="{Ink}" stroke-width="4" stroke-linejoin="round"/>
            <path d="M2 20 L58 20 M20 4 L16 20 L30 54 M40 4 L44 20 L30 54" stroke="#F2A9FF" stroke-width="3" fill="none"/>
            """
        );

    /// <summary>A round tree; its trunk runs off the bottom edge.</summary>
    public static Sprite Tree =>
        Svg(
            "Tree",
            100,
            150,
            $"""
            <rect x="42" y="80" width="16" height="70" fill="#84532F" stroke="{Ink}" stroke-width="4"/>
            <circle cx="50" cy="50" r="40" fill="#5CBF4A" stroke="{Ink}" stroke-width="5"/>
            <circle cx="28" cy="72" r="20" fill="#5CBF4A" stroke="{Ink}" stroke-width="5"/>
            <circle cx="72" cy="72" r="20" fill="#5CBF4A" stroke="{Ink}" stroke-width="5"/>
            <path d="M18 62 Q50 96 82 62 L82 70 Q50 100 18 70 Z" fill="#4AA83C"/>
            <circle cx="38" cy="36" r="12" fill="#86D96F"/>
            """
        );

    /// <summary>A pine; its trunk runs off the bottom edge.</summary>
    public static Sprite Pine =>
        Svg(
            "Pine",
            90,
            170,
            $"""
            <rect x="38" y="120" width="14" height="50" fill="#84532F" stroke="{Ink}" stroke-width="4"/>
            <path d="M45 6 L80 70 L62 70 L86 126 L4 126 L28 70 L10 70 Z" fill="#35A463" stroke="{Ink}" stroke-width="5" stroke-linejoin="round"/>
            <path d="M45 20 L60 52 L46 48 Z" fill="#5CC784"/>
            """
        );

    /// <summary>A bush that sits on the ground line, its foot off the bottom edge.</summary>
    public static Sprite Bush =>
        Svg(
            "Bush",
            120,
            70,
            $"""
            <path d="M6 70 Q0 40 26 36 Q32 10 58 16 Q80 0 96 26 Q120 30 114 70 Z" fill="#35A463" stroke="{Ink}" stroke-width="5" stroke-linejoin="round"/>
            <circle cx="44" cy="32" r="8" fill="#5CC784"/><circle cx="80" cy="28" r="6" fill="#5CC784"/>
            <circle cx="30" cy="50" r="5" fill="#F2485B"/><circle cx="90" cy="48" r="5" fill="#F2485B"/>
            """
        );

    /// <summary>A stretch of wooden fence, its posts off the bottom edge.</summary>
    public static Sprite Fence =>
        Svg(
            "Fence",
            160,
            70,
            $"""
            <rect x="4" y="22" width="152" height="12" rx="4" fill="#D9A15E" stroke="{Ink}" stroke-width="4"/>
            <rect x="4" y="44" width="152" height="12" rx="4" fill="#D9A15E" stroke="{Ink}" stroke-width="4"/>
            <path d="M14 70 L14 12 L24 4 L34 12 L34 70 Z M70 70 L70 12 L80 4 L90 12 L90 70 Z M126 70 L126 12 L136 4 L146 12 L146 70 Z" fill="#B9803F" stroke="{Ink}" stroke-width="4" stroke-linejoin="round"/>
            """
        );

    /// <summary>Flowers and a tuft of grass on the ground line, stems off the bottom edge.</summary>
    public static Sprite Flowers =>
        Svg(
            "Flowers",
            90,
            50,
            $"""
            <path d="M10 50 L18 22 L24 50 M30 50 L40 14 L44 50 M60 50 L66 26 L72 50 M74 50 L84 30 L80 50" fill="#4AA83C" stroke="#2F8A3A" stroke-width="3" stroke-linejoin="round"/>
            <circle cx="40" cy="14" r="7" fill="#FF8FC7" stroke="{Ink}" stroke-width="3"/><circle cx="40" cy="14" r="2.5" fill="#FFDE59"/>
            <circle cx="66" cy="24" r="6" fill="#FFDE59" stroke="{Ink}" stroke-width="3"/><circle cx="66" cy="24" r="2" fill="#FFFFFF"/>
            <circle cx="18" cy="22" r="5" fill="#FFFFFF" stroke="{Ink}" stroke-width="3"/>
            """
        );

    /// <summary>A grey boulder, its foot off the bottom edge.</summary>
    public static Sprite Boulder =>
        Svg(
            "Boulder",
            90,
            60,
            $"""
            <path d="M6 60 Q4 26 30 16 Q50 2 70 18 Q90 30 86 60 Z" fill="#B4B6C4" stroke="{Ink}" stroke-width="5" stroke-linejoin="round"/>
            <path d="M28 26 Q40 16 52 20" stroke="#E1E3EC" stroke-width="6" fill="none" stroke-linecap="round"/>
            """
        );

    /// <summary>A wooden sign pointing right.</summary>
    public static Sprite Signpost =>
        Svg(
            "Signpost",
            80,
            100,
            $"""
            <rect x="34" y="40" width="12" height="60" fill="#84532F" stroke="{Ink}" stroke-width="4"/>
            <path d="M6 10 L60 10 L76 30 L60 50 L6 50 Z" fill="#D9A15E" stroke="{Ink}" stroke-width="5" stroke-linejoin="round"/>
            <path d="M20 30 L52 30 M42 20 L54 30 L42 40" stroke="{Ink}" stroke-width="6" fill="none" stroke-linecap="round" stroke-linejoin="round"/>
            """
        );

    /// <summary>
    /// The bank where a ground ends at a pit, 0.4 m wide and 2 m deep, the pit on its right, laid over the ground's
    /// last 0.3 m: its soil and turf go on from the grass tile's, fringe and all, and the turf rounds over the lip above
    /// a shaded side.
    /// </summary>
    public static Sprite PitBank =>
        Svg(
            "Pit bank",
            40,
            200,
            $"""
            <rect x="0" y="0" width="30" height="62" fill="#9A6540"/>
            <rect x="0" y="62" width="30" height="88" fill="#8A5A3C"/>
            <rect x="0" y="150" width="30" height="50" fill="#7E5236"/>
            <rect x="22" y="34" width="8" height="166" fill="#6E4A34" fill-opacity="0.5"/>
            <circle cx="10" cy="74" r="4" fill="#6E4A34"/><circle cx="12" cy="140" r="5" fill="#6E4A34"/>
            <path d="M0 0 L20 0 Q34 0 34 15 Q34 28 27 31 Q21 42 14 31 Q4 41 0 34 Z" fill="#5FCB42"/>
            <path d="M0 34 Q4 41 14 31 Q21 42 27 31 Q34 28 34 15" fill="none" stroke="#3FA34D" stroke-width="3"/>
            <path d="M0 0 L20 0 Q31 0 33 9 L0 9 Z" fill="#9BE86F"/>
            <path d="M8 18 L11 9 L14 18" stroke="#3FA34D" stroke-width="3" fill="none" stroke-linecap="round"/>
            <path d="M29 33 L29 200" stroke="{Ink}" stroke-width="3" fill="none"/>
            """
        );

    /// <summary>The soft contact shadow under a character's feet.</summary>
    public static Sprite Shadow =>
        Svg("Shadow", 90, 20, $"""<ellipse cx="45" cy="10" rx="43" ry="8" fill="{Ink}" fill-opacity="0.25"/>""");

    // Painted at twice their size, so that they stay sharp at the size the scene gives them.
    private static Sprite Svg(string name, int width, int height, string body) =>
        Drawings.Sketch(name, width, height, body, scale: 2);
}
