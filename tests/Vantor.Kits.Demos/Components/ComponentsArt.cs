/*
 * Builds the demo's sprites from SVG markup, handing each drawing's name, canvas size and shapes
 * to Drawings.Sketch. Coordinates run right and down from the canvas's top left corner, and later
 * shapes paint over earlier ones, so the order of the elements matters as much as their numbers. A
 * stroke lies half on each side of its path, which is why outlines are set in from the canvas
 * edge. The properties keep nothing: each read calls Drawings.Sketch again. Only strings are put
 * into the markup, so the culture's number format cannot alter it.
 */
using Vantor.Art;

namespace Vantor.Kits.Demos;

/// <summary>
/// The components demo's pictures: flat shapes in the theme's colours with the ink outline, 100 units a metre. Its
/// ground and far hills are the house's <see cref="GroundTiles"/> and <see cref="Backdrops"/>.
/// </summary>
internal static class ComponentsArt
{
    /// <summary>
    /// A constant, so the shared ink colour is fixed at compile time; the outlines below take it
    /// from here rather than repeating it.
    /// </summary>
    private const string Ink = Drawings.Ink;

    /// <summary>
    /// The outline's inner edge lies at 3 + 2.5 = 5.5, so the boards, running from 6 to 44, stop
    /// just short of the ink. The brace is one path stroked twice: 6 wide in dark, then 2 wide in
    /// light, which leaves a dark edge of 2 on either side. Swapping the two would hide the light
    /// one.
    /// </summary>
    public static Sprite Crate =>
        Drawings.Sketch(
            "Crate",
            50,
            50,
            $"""
            <rect x="3" y="3" width="44" height="44" rx="5" fill="#E0A04E" stroke="{Ink}" stroke-width="5"/>
            <path d="M6 16 L44 16 M6 34 L44 34" stroke="#A86C30" stroke-width="3"/>
            <path d="M9 41 L41 9" stroke="#A86C30" stroke-width="6" stroke-linecap="round"/>
            <path d="M9 41 L41 9" stroke="#F2C27A" stroke-width="2" stroke-linecap="round"/>
            """
        );

    /// <summary>
    /// A white disc with two opposite quarters painted on it, red at the top right and blue at the
    /// bottom left; the other two stay white. The quarters share the outline's radius of 22, so the
    /// ink circle comes after them, or they would cover its inner half. It reaches 22 + 2.5 = 24.5
    /// from the centre, just inside the canvas's 25.
    /// </summary>
    public static Sprite Ball =>
        Drawings.Sketch(
            "Ball",
            50,
            50,
            $"""
            <circle cx="25" cy="25" r="22" fill="#FFFDF7"/>
            <path d="M25 3 A22 22 0 0 1 47 25 L25 25 Z" fill="#F2485B"/>
            <path d="M25 47 A22 22 0 0 1 3 25 L25 25 Z" fill="#45A8F5"/>
            <circle cx="25" cy="25" r="22" fill="none" stroke="{Ink}" stroke-width="5"/>
            <circle cx="25" cy="25" r="5" fill="#FFB92E" stroke="{Ink}" stroke-width="2"/>
            <circle cx="16" cy="15" r="4" fill="#FFFFFF" fill-opacity="0.8"/>
            """
        );

    /// <summary>
    /// Centred on 70, 70, the middle of the canvas, so that it can turn about its centre without
    /// wobbling. Four lines through that point make eight spokes; the diagonals run 42 each way on
    /// both axes, about 59 long, to match the upright ones' 60. The rim ring and the hub come
    /// later, the hub covering the crossing.
    /// </summary>
    public static Sprite Wheel =>
        Drawings.Sketch(
            "Wheel",
            140,
            140,
            $"""
            <circle cx="70" cy="70" r="64" fill="#7B5BE0" stroke="{Ink}" stroke-width="6"/>
            <circle cx="70" cy="70" r="50" fill="#9479EA"/>
            <path d="M70 10 L70 130 M10 70 L130 70 M28 28 L112 112 M112 28 L28 112" stroke="#D9CCFF" stroke-width="9" stroke-linecap="round"/>
            <circle cx="70" cy="70" r="58" fill="none" stroke="#5A3FC0" stroke-width="5"/>
            <circle cx="70" cy="70" r="16" fill="#FFB92E" stroke="{Ink}" stroke-width="5"/>
            <circle cx="65" cy="65" r="4" fill="#FFE6A8"/>
            """
        );

    /// <summary>A flag on a short pole, its foot at the picture's centre.</summary>
    public static Sprite Pennant =>
        Drawings.Sketch(
            "Pennant",
            80,
            80,
            $"""
            <line x1="40" y1="40" x2="40" y2="4" stroke="{Ink}" stroke-width="5" stroke-linecap="round"/>
            <path d="M42 5 L74 14 L42 24 Z" fill="#F2485B" stroke="{Ink}" stroke-width="4" stroke-linejoin="round"/>
            """
        );

    /// <summary>
    /// The fly edge is a curve from 56, 12 to 56, 28 pulled towards x = 40. It only bends towards
    /// that point, so the notch is deepest at x = 48, half way down.
    /// </summary>
    public static Sprite Flag =>
        Drawings.Sketch(
            "Flag",
            60,
            40,
            $"""
            <path d="M3 4 L56 12 Q40 20 56 28 L3 36 Z" fill="#FFB92E" stroke="{Ink}" stroke-width="5" stroke-linejoin="round"/>
            """
        );

    /// <summary>
    /// The cap is drawn last and is wider than the shaft, 26 against 22, so it hides the shaft's
    /// rounded top. The shaft's outline ends at 157 + 2.5 = 159.5, which puts its foot on the
    /// bottom edge of the canvas.
    /// </summary>
    public static Sprite Post =>
        Drawings.Sketch(
            "Post",
            30,
            160,
            $"""
            <rect x="4" y="10" width="22" height="147" rx="6" fill="#84532F" stroke="{Ink}" stroke-width="5"/>
            <rect x="9" y="14" width="6" height="138" rx="3" fill="#A36D42"/>
            <rect x="2" y="3" width="26" height="14" rx="5" fill="#64402A" stroke="{Ink}" stroke-width="4"/>
            """
        );

    /// <summary>
    /// The backing and the net are partly transparent, so whatever stands behind the gate shows
    /// through. The net's lines run from x = 14 to 136, beneath the posts, which cover 4 to 18 and
    /// 132 to 146; drawn after the net, the posts and then the bar hide its loose ends.
    /// </summary>
    public static Sprite Gate =>
        Drawings.Sketch(
            "Gate",
            150,
            150,
            $"""
            <rect x="6" y="14" width="138" height="132" rx="8" fill="#FFFFFF" fill-opacity="0.16"/>
            <path d="M14 22 L136 140 M44 22 L136 110 M74 22 L136 80 M104 22 L136 50 M14 52 L104 140 M14 82 L74 140 M14 112 L44 140 M136 22 L14 140 M106 22 L14 110 M76 22 L14 80 M46 22 L14 50 M136 52 L46 140 M136 82 L76 140 M136 112 L106 140" stroke="#FFFFFF" stroke-opacity="0.7" stroke-width="3"/>
            <rect x="4" y="12" width="14" height="136" rx="5" fill="#F2485B" stroke="{Ink}" stroke-width="4"/>
            <rect x="132" y="12" width="14" height="136" rx="5" fill="#F2485B" stroke="{Ink}" stroke-width="4"/>
            <rect x="4" y="6" width="142" height="16" rx="7" fill="#FFFDF7" stroke="{Ink}" stroke-width="4"/>
            <path d="M75 0 L79 9 L88 10 L81 15 L83 22 L75 18 L67 22 L69 15 L62 10 L71 9 Z" fill="#FFB92E" stroke="{Ink}" stroke-width="2" transform="translate(0 -2)"/>
            """
        );

    /// <summary>
    /// The humps are curves whose middle points pull the line without lying on it: the one at 84, 0
    /// touches the canvas's top, yet the leaves rise only to about y = 9. The closing line makes
    /// the flat base at y = 66.
    /// </summary>
    public static Sprite Bush =>
        Drawings.Sketch(
            "Bush",
            120,
            70,
            $"""
            <path d="M8 66 Q0 34 30 32 Q36 4 62 14 Q84 0 96 26 Q122 28 112 66 Z" fill="#5FCB42" stroke="{Ink}" stroke-width="5" stroke-linejoin="round"/>
            <circle cx="44" cy="34" r="7" fill="#9BE86F"/>
            """
        );

    /// <summary>
    /// The crown's outline is drawn twice on purpose. The darker right half, split at x = 55,
    /// paints over the inner side of the first outline, and the second restores it. The three
    /// triangles must therefore change together. The crown also covers the trunk's top, from 140 to
    /// 150.
    /// </summary>
    public static Sprite Tree =>
        Drawings.Sketch(
            "Tree",
            110,
            200,
            $"""
            <rect x="46" y="140" width="18" height="56" rx="5" fill="#84532F" stroke="{Ink}" stroke-width="5"/>
            <path d="M55 6 L104 150 L6 150 Z" fill="#3FA34D" stroke="{Ink}" stroke-width="6" stroke-linejoin="round"/>
            <path d="M55 6 L104 150 L55 150 Z" fill="#35904A"/>
            <path d="M55 6 L104 150 L6 150 Z" fill="none" stroke="{Ink}" stroke-width="6" stroke-linejoin="round"/>
            <path d="M22 108 Q55 122 90 104 M34 66 Q55 76 76 62" stroke="#2E7F3E" stroke-width="5" fill="none" stroke-linecap="round"/>
            <path d="M55 30 L40 80" stroke="#6BD44A" stroke-width="7" stroke-linecap="round"/>
            """
        );

    /// <summary>
    /// The stem starts at y = 28, inside the head, which reaches down to 35 and is drawn over it,
    /// so no gap shows between them.
    /// </summary>
    public static Sprite Flower =>
        Drawings.Sketch(
            "Flower",
            40,
            60,
            $"""
            <line x1="20" y1="28" x2="20" y2="58" stroke="#3FA34D" stroke-width="5"/>
            <circle cx="20" cy="20" r="15" fill="#F2485B" stroke="{Ink}" stroke-width="4"/>
            <circle cx="20" cy="20" r="6" fill="#FFB92E"/>
            """
        );

    /// <summary>The child who throws the balls, right hand up where they leave it, feet at the bottom.</summary>
    public static Sprite Thrower =>
        Drawings.Sketch(
            "Thrower",
            Kid.Width,
            Kid.Height,
            Kid.Sketch(
                Tunic,
                "#FFB92E",
                Kid.Arm(Tunic, (26, 68), (16, 86)) + Kid.Arm(Tunic, (54, 64), (68, 44)),
                $"""
                <path d="M56 30 L72 32" stroke="{Ink}" stroke-width="8" stroke-linecap="round"/>
                <path d="M56 30 L71 32" stroke="#F2485B" stroke-width="3" stroke-linecap="round"/>
                """,
                $"""<path d="M36 48 Q40.5 52 45 48" stroke="{Ink}" stroke-width="2.5" fill="none" stroke-linecap="round"/>"""
            )
        );

    /// <summary>
    /// Thrower passes this to the body and to both arms, so they change colour together. The ball's
    /// blue quarter has the same value but its own literal, and does not follow.
    /// </summary>
    private const string Tunic = "#45A8F5";

    /// <summary>
    /// The light stroke at the upper left and the dark one at the lower right give the flat shape
    /// its roundness. The base at y = 53 leaves room for half the outline, down to 55.5 of 56.
    /// </summary>
    public static Sprite Rock =>
        Drawings.Sketch(
            "Rock",
            90,
            56,
            $"""
            <path d="M6 53 Q0 30 22 20 Q34 4 56 10 Q82 12 86 36 Q90 50 84 53 Z" fill="#B9B2C9" stroke="{Ink}" stroke-width="5" stroke-linejoin="round"/>
            <path d="M26 26 Q38 14 54 18" stroke="#E4DFEE" stroke-width="6" fill="none" stroke-linecap="round"/>
            <path d="M60 53 Q66 40 78 38" stroke="#948CA8" stroke-width="4" fill="none" stroke-linecap="round"/>
            """
        );

    /// <summary>A hot-air balloon far off: striped envelope, ropes and a wicker basket.</summary>
    public static Sprite Balloon =>
        Drawings.Sketch(
            "Balloon",
            90,
            130,
            $"""
            <path d="M45 4 C8 4 0 40 14 64 Q26 84 36 92 L54 92 Q64 84 76 64 C90 40 82 4 45 4 Z" fill="#F2485B" stroke="{Ink}" stroke-width="5" stroke-linejoin="round"/>
            <path d="M45 4 C30 4 24 40 30 64 Q34 82 38 92 L52 92 Q56 82 60 64 C66 40 60 4 45 4 Z" fill="#FFE066"/>
            <path d="M45 4 C40 4 38 40 40 64 L42 92 L48 92 L50 64 C52 40 50 4 45 4 Z" fill="#F2485B"/>
            <path d="M45 4 C8 4 0 40 14 64 Q26 84 36 92 L54 92 Q64 84 76 64 C90 40 82 4 45 4 Z" fill="none" stroke="{Ink}" stroke-width="5" stroke-linejoin="round"/>
            <path d="M37 92 L38 108 M53 92 L52 108" stroke="{Ink}" stroke-width="3"/>
            <rect x="33" y="106" width="24" height="18" rx="4" fill="#B9803F" stroke="{Ink}" stroke-width="4"/>
            <path d="M24 26 Q20 40 24 52" stroke="#FFFFFF" stroke-opacity="0.6" stroke-width="5" fill="none" stroke-linecap="round"/>
            """
        );

    /// <summary>Three birds in a loose line, as strokes of ink.</summary>
    public static Sprite Birds =>
        Drawings.Sketch(
            "Birds",
            120,
            50,
            $"""
            <path d="M4 22 Q14 12 22 22 Q30 12 40 22" stroke="{Ink}" stroke-width="4" fill="none" stroke-linecap="round" stroke-linejoin="round"/>
            <path d="M50 8 Q58 0 65 8 Q72 0 80 8" stroke="{Ink}" stroke-width="3.5" fill="none" stroke-linecap="round" stroke-linejoin="round"/>
            <path d="M84 40 Q92 32 99 40 Q106 32 114 40" stroke="{Ink}" stroke-width="3" fill="none" stroke-linecap="round" stroke-linejoin="round"/>
            """
        );
}
