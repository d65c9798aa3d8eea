using Vantor.Art;

namespace Vantor.Kits.Demos;

/// <summary>
/// The platforms demo's pictures, flat shapes in the theme's colours with the ink outline: one atlas for the platform
/// skin (edges on the first row, outer corners on the second, inner corners on the third, each cell drawn as it stands
/// in the world, outside up), the fill and wall textures, the rope and the vine.
/// </summary>
internal static partial class PlatformsArt
{
    public const string Ink = Drawings.Ink;
    public const string Grass = "#6BD44A";
    public const string GrassShade = "#4FAE34";
    public const string Stone = "#EBD5A9";
    public const string StoneShade = "#D9BD8A";

    private const int Cell = 100;

    /// <summary>
    /// The skin atlas, four cells by three. The skin turns the bottom corners' cells, outer and inner, half round, so
    /// those are drawn as the top corner of the other side.
    /// </summary>
    public static readonly PerRun<Texture> SkinAtlas = new(() =>
        new SvgTexture(Drawings.Svg(4 * Cell, 3 * Cell, SkinCells())) { Name = "Platform skin" }
    );

    /// <summary>A cell of the skin atlas, cut a hair inside its borders so that filtering never reaches its neighbours.</summary>
    public static Sprite SkinCell(int column, int row, string name) =>
        new(SkinAtlas.Value)
        {
            Name = name,
            Uv = new Rect(column / 4f + Inset, 1 - (row + 1) / 3f + Inset, 1 / 4f - 2 * Inset, 1 / 3f - 2 * Inset),
            Size = new Vector2(Cell, Cell),
        };

    private const float Inset = 0.003f;

    public static Texture Dirt() =>
        new SvgTexture(
            Drawings.Svg(
                Cell,
                Cell,
                """
                <rect width="100" height="100" fill="#A8754C"/>
                <circle cx="24" cy="30" r="8" fill="#8A5A3C"/><circle cx="70" cy="72" r="10" fill="#8A5A3C"/>
                <circle cx="80" cy="20" r="5" fill="#8A5A3C"/><circle cx="30" cy="80" r="4" fill="#C48F62"/>
                """
            )
        )
        {
            Name = "Dirt",
            Repeat = true,
        };

    public static Texture Wall() =>
        new SvgTexture(
            Drawings.Svg(
                Cell,
                Cell,
                """<rect width="100" height="100" fill="#6E4A34"/><rect y="0" width="100" height="18" fill="#4FAE34"/>"""
            )
        )
        {
            Name = "Wall",
            Repeat = true,
        };

    /// <summary>A rope texture of three cells side by side: bottom cap, middle and top cap.</summary>
    public static readonly PerRun<Texture> RopeAtlas = new(() =>
        new SvgTexture(
            Drawings.Svg(
                300,
                100,
                $"""
                <rect x="20" y="0" width="60" height="70" rx="10" fill="#C48F62" stroke="{Ink}" stroke-width="6"/>
                <rect x="125" y="-6" width="50" height="112" fill="#C48F62"/>
                <path d="M125 20 L175 45 M125 70 L175 95" stroke="#8A5A3C" stroke-width="8"/>
                <line x1="125" y1="-6" x2="125" y2="106" stroke="{Ink}" stroke-width="6"/>
                <line x1="175" y1="-6" x2="175" y2="106" stroke="{Ink}" stroke-width="6"/>
                <rect x="220" y="30" width="60" height="70" rx="10" fill="#C48F62" stroke="{Ink}" stroke-width="6"/>
                """
            )
        )
        {
            Name = "Rope",
        }
    );

    public static Sprite RopeCell(int column) =>
        new(RopeAtlas.Value)
        {
            Name = $"Rope {column}",
            Uv = new Rect(column / 3f, 0, 1 / 3f, 1),
            Size = new Vector2(100, 100),
        };

    /// <summary>A vine: a leafy middle and a pink flower at its tip, in the flowers' colours.</summary>
    public static readonly PerRun<Texture> VineAtlas = new(() =>
        new SvgTexture(
            Drawings.Svg(
                200,
                100,
                $"""
                <rect x="35" y="-6" width="30" height="112" fill="{Grass}"/>
                <line x1="35" y1="-6" x2="35" y2="106" stroke="{Ink}" stroke-width="5"/>
                <line x1="65" y1="-6" x2="65" y2="106" stroke="{Ink}" stroke-width="5"/>
                <path d="M65 40 Q90 25 95 45 Q80 60 65 52 Z" fill="{GrassShade}" stroke="{Ink}" stroke-width="4"/>
                <ellipse cx="150" cy="32" rx="13" ry="19" transform="rotate(0 150 55)" fill="#FF8FC7" stroke="{Ink}" stroke-width="5"/><ellipse cx="150" cy="32" rx="13" ry="19" transform="rotate(72 150 55)" fill="#FF8FC7" stroke="{Ink}" stroke-width="5"/><ellipse cx="150" cy="32" rx="13" ry="19" transform="rotate(144 150 55)" fill="#FF8FC7" stroke="{Ink}" stroke-width="5"/><ellipse cx="150" cy="32" rx="13" ry="19" transform="rotate(216 150 55)" fill="#FF8FC7" stroke="{Ink}" stroke-width="5"/><ellipse cx="150" cy="32" rx="13" ry="19" transform="rotate(288 150 55)" fill="#FF8FC7" stroke="{Ink}" stroke-width="5"/>
                <circle cx="150" cy="55" r="12" fill="#FFD23F" stroke="{Ink}" stroke-width="5"/>
                """
            )
        )
        {
            Name = "Vine",
        }
    );

    public static Sprite VineCell(int column) =>
        new(VineAtlas.Value)
        {
            Name = $"Vine {column}",
            Uv = new Rect(column / 2f, 0, 1 / 2f, 1),
            Size = new Vector2(100, 100),
        };

    /// <summary>
    /// The heavy crate: boards in a thick frame with a brace across them, its corners shod in riveted iron. A flat
    /// square with a cross read as a placeholder, or a window's close button.
    /// </summary>
    public static Sprite Crate =>
        Drawings.Sketch(
            "Heavy crate",
            100,
            100,
            $"""
            <rect x="5" y="5" width="90" height="90" rx="7" fill="#A8683C" stroke="{Ink}" stroke-width="7"/>
            <rect x="17" y="17" width="66" height="66" fill="#C48F62" stroke="{Ink}" stroke-width="4"/>
            <path d="M19 39 H81 M19 61 H81" stroke="#8A5A3C" stroke-width="3"/>
            <path d="M17 71 L71 17 L83 17 L83 29 L29 83 L17 83 Z" fill="#A8683C" stroke="{Ink}" stroke-width="4" stroke-linejoin="round"/>
            <path d="M10 10 H90" stroke="#D9A877" stroke-width="3" stroke-linecap="round"/>
            """
                + string.Concat(
                    new[] { 0, 90, 180, 270 }.Select(turn =>
                        $"""
                            <g transform="rotate({turn} 50 50)">
                            <path d="M5 32 L5 12 Q5 5 12 5 L32 5 L32 17 L17 17 L17 32 Z" fill="#7D8797" stroke="{Ink}" stroke-width="4" stroke-linejoin="round"/>
                            <circle cx="11" cy="11" r="3" fill="#D8DEE6"/>
                            </g>
                            """
                    )
                )
        );

    public static Sprite Plank =>
        Drawings.Sketch(
            "Bridge plank",
            100,
            24,
            $"""
            <rect x="3" y="3" width="94" height="18" rx="6" fill="#FFA52E" stroke="{Ink}" stroke-width="5"/>
            <line x1="14" y1="10" x2="86" y2="10" stroke="#FFC873" stroke-width="4" stroke-linecap="round"/>
            """
        );

    /// <summary>A tall timber trestle, 1 wide and 8.5 high, its two legs braced crosswise all the way up.</summary>
    public static Sprite Trestle =>
        Drawings.Sketch(
            "Trestle",
            40,
            340,
            string.Concat(
                Enumerable
                    .Range(0, 8)
                    .Select(i =>
                        $"""<path d="M9 {8 + 40 * i} L31 {48 + 40 * i} M31 {8 + 40 * i} L9 {48 + 40 * i}" stroke="#A8683C" stroke-width="4"/>"""
                    )
            )
                + $"""
                <rect x="3" y="2" width="8" height="336" rx="3" fill="#C48F62" stroke="{Ink}" stroke-width="3"/>
                <rect x="29" y="2" width="8" height="336" rx="3" fill="#C48F62" stroke="{Ink}" stroke-width="3"/>
                <rect x="0" y="0" width="40" height="9" rx="3" fill="#8A5A3C" stroke="{Ink}" stroke-width="3"/>
                """
        );

    /// <summary>The hero: a climber in a red cap and a green tunic, hands up for a catch, feet at the bottom.</summary>
    public static Sprite Hero => HeroPose("Hero", (12, 46), (68, 46));

    /// <summary>The hero walking or standing, arms down at his sides.</summary>
    public static Sprite HeroWalking => HeroPose("Hero walking", (15, 84), (65, 84));

    /// <summary>The hero hanging by both hands, arms straight up over his cap.</summary>
    public static Sprite HeroHanging => HeroPose("Hero hanging", (25, 5), (55, 5));

    /// <summary>The hero climbing hand over hand: one arm up over his cap, the other reaching out.</summary>
    public static Sprite HeroClimbing => HeroPose("Hero climbing", (24, 5), (68, 50));

    /// <summary>One drawing of the hero, his arms from the shoulders to the hands given.</summary>
    private static Sprite HeroPose(string name, (int X, int Y) left, (int X, int Y) right) =>
        Drawings.Sketch(
            name,
            Kid.Width,
            Kid.Height,
            Kid.Sketch(
                HeroTunic,
                "#8A5A3C",
                Kid.Arm(HeroTunic, (26, 64), left) + Kid.Arm(HeroTunic, (54, 64), right),
                $"""<rect x="36" y="79" width="8" height="8" rx="2" fill="#FFB92E" stroke="{Ink}" stroke-width="2"/>""",
                $"""<path d="M34 47 Q40.5 54 47 47 Z" fill="{Ink}"/>"""
            )
        );

    private const string HeroTunic = "#4CC26B";

    public static Sprite Ball(string colour) =>
        Drawings.Sketch(
            $"Ball {colour}",
            50,
            50,
            $"""
            <circle cx="25" cy="25" r="22" fill="{colour}" stroke="{Ink}" stroke-width="5"/>
            <circle cx="17" cy="17" r="6" fill="#FFFFFF" fill-opacity="0.6"/>
            """
        );

    /// <summary>An old tyre hung on the rope as a swing, seen from the side: a tread ring round its hole.</summary>
    public static Sprite Tyre =>
        Drawings.Sketch(
            "Tyre",
            50,
            50,
            $"""
            <path d="M25 3 A22 22 0 1 1 24.9 3 Z M25 14 A11 11 0 1 0 25.1 14 Z" fill="#4A5066" fill-rule="evenodd" stroke="{Ink}" stroke-width="4"/>
            <path d="M25 8 A17 17 0 0 1 42 25" stroke="#7C849E" stroke-width="3" fill="none" stroke-linecap="round"/>
            """
        );

    public static Sprite Gem =>
        Drawings.Sketch(
            "Gem",
            60,
            60,
            $"""
            <path d="M12 22 L22 8 L38 8 L48 22 L30 54 Z" fill="#D850F5" stroke="{Ink}" stroke-width="5" stroke-linejoin="round"/>
            <path d="M12 22 L48 22 M22 8 L30 22 L38 8" stroke="#F0B6FF" stroke-width="3" fill="none"/>
            """
        );

    public static Sprite Spark =>
        Drawings.Sketch(
            "Spark",
            80,
            80,
            $"""
            <path d="M40 4 L48 32 L76 40 L48 48 L40 76 L32 48 L4 40 L32 32 Z" fill="#FFB92E" stroke="{Ink}" stroke-width="4"/>
            """
        );

    /// <summary>A band along an edge: its colour, the shade along its inner side, and both widths in cell pixels.</summary>
    private readonly record struct Band(string Fill, string Shade, int Width, int ShadeWidth);

    private static readonly Band GrassBand = new(Grass, GrassShade, 40, 14);
    private static readonly Band StoneBand = new(Stone, StoneShade, 32, 10);

    /// <summary>
    /// Every cell's outline lies 30 in from the cell's outer side, and a band keeps its width and its shade round the
    /// corners, so that edges and corners join without a step.
    /// </summary>
    private static string SkinCells()
    {
        static string Edge(Band band) =>
            $"""
                <rect x="0" y="30" width="100" height="{band.Width}" fill="{band.Fill}"/>
                <rect x="0" y="{30
                    + band.Width
                    - band.ShadeWidth}" width="100" height="{band.ShadeWidth}" fill="{band.Shade}"/>
                <rect x="0" y="27" width="100" height="6" fill="{Ink}"/>
                """;
        var grassCorner = GrassBand with { Width = StoneBand.Width, ShadeWidth = StoneBand.ShadeWidth };
        return $"""
            {At(0, 0, Edge(GrassBand))}
            {At(1, 0, Edge(StoneBand))}
            {At(0, 1, Outer(GrassBand, grassCorner))}
            {At(1, 1, Mirrored(Outer(GrassBand, grassCorner), x: true, y: false))}
            {At(2, 1, Mirrored(Outer(StoneBand, StoneBand), x: true, y: false))}
            {At(3, 1, Outer(StoneBand, StoneBand))}
            {At(0, 2, Mirrored(Inner(GrassBand, StoneBand), x: true, y: false))}
            {At(1, 2, Inner(GrassBand, StoneBand))}
            {At(2, 2, Inner(StoneBand, StoneBand))}
            {At(3, 2, Mirrored(Inner(StoneBand, StoneBand), x: true, y: false))}
            """;
    }

    /// <summary>
    /// An outer top-left corner: the top's band comes in from the right and turns down round the cell's middle into a
    /// side's band, the shade following the inside of the turn.
    /// </summary>
    private static string Outer(Band top, Band side)
    {
        var (x, y) = (30 + side.Width, 30 + top.Width);
        var (shadeX, shadeY) = (x - side.ShadeWidth, y - top.ShadeWidth);
        return $"""
            <path d="M100 30 L50 30 A20 20 0 0 0 30 50 L30 100 L{x} 100 L{x} {y} L100 {y} Z" fill="{top.Fill}"/>
            <path d="M100 {shadeY} L{shadeX} {shadeY} L{shadeX} 100 L{x} 100 L{x} {y} L100 {y} Z" fill="{top.Shade}"/>
            <path d="M100 30 L50 30 A20 20 0 0 0 30 50 L30 100" stroke="{Ink}" stroke-width="6" fill="none"/>
            """;
    }

    /// <summary>
    /// An inner top-right corner, the notch up and to the right: a wall's band coming down meets a floor's band going
    /// right, each as wide as its edge and shaded along its inner side.
    /// </summary>
    private static string Inner(Band floor, Band wall)
    {
        var (x, y) = (70 - wall.Width, 30 + floor.Width);
        return $"""
            <rect x="{x}" y="0" width="{wall.Width}" height="{y}" fill="{wall.Fill}"/>
            <rect x="{x}" y="0" width="{wall.ShadeWidth}" height="{y}" fill="{wall.Shade}"/>
            <rect x="{x}" y="30" width="{100 - x}" height="{floor.Width}" fill="{floor.Fill}"/>
            <rect x="{x}" y="{y - floor.ShadeWidth}" width="{100
                - x}" height="{floor.ShadeWidth}" fill="{floor.Shade}"/>
            <path d="M70 0 L70 20 Q70 30 80 30 L100 30" stroke="{Ink}" stroke-width="6" fill="none"/>
            """;
    }

    private static string Mirrored(string body, bool x, bool y) =>
        $"""<g transform="translate({(x ? 100 : 0)} {(y ? 100 : 0)}) scale({(x ? -1 : 1)} {(y ? -1 : 1)})">{body}</g>""";

    private static string At(int column, int row, string body) =>
        $"""<g transform="translate({column * Cell} {row * Cell})">{body}</g>""";
}
