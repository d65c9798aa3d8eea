namespace Vantor.Kits.Demos;

/// <summary>The components demo's pictures: flat shapes in the theme's colours with the ink outline, 100 units a metre.</summary>
internal static class ComponentsArt
{
    private const string Ink = "#2B1B3D";

    public static Sprite Grass =>
        Svg(
            "Grass",
            100,
            100,
            $"""
            <rect x="0" y="0" width="100" height="100" fill="#8A5A3C"/>
            <circle cx="30" cy="70" r="7" fill="#6E4A34"/><circle cx="72" cy="55" r="5" fill="#6E4A34"/>
            <rect x="0" y="0" width="100" height="34" fill="#6BD44A"/>
            <path d="M0 34 Q12 46 25 34 Q38 46 50 34 Q62 46 75 34 Q88 46 100 34" fill="#6BD44A"/>
            <rect x="0" y="0" width="100" height="8" fill="#9BE86F"/>
            <line x1="0" y1="1.5" x2="100" y2="1.5" stroke="{Ink}" stroke-width="3"/>
            """
        );

    public static Sprite Dirt =>
        Svg(
            "Dirt",
            100,
            100,
            """
            <rect x="0" y="0" width="100" height="100" fill="#8A5A3C"/>
            <circle cx="24" cy="30" r="7" fill="#6E4A34"/><circle cx="70" cy="72" r="9" fill="#6E4A34"/>
            <circle cx="78" cy="22" r="4" fill="#6E4A34"/>
            """
        );

    public static Sprite Stone =>
        Svg(
            "Stone",
            100,
            100,
            $"""
            <rect x="3" y="3" width="94" height="94" rx="14" fill="#EBD5A9" stroke="{Ink}" stroke-width="6"/>
            <path d="M16 30 Q30 18 48 26" stroke="#FFF3D9" stroke-width="8" fill="none" stroke-linecap="round"/>
            """
        );

    public static Sprite Plank =>
        Svg(
            "Plank",
            160,
            32,
            $"""
            <rect x="3" y="3" width="154" height="26" rx="10" fill="#FFA52E" stroke="{Ink}" stroke-width="6"/>
            <line x1="14" y1="12" x2="146" y2="12" stroke="#FFC873" stroke-width="5" stroke-linecap="round"/>
            """
        );

    public static Sprite Crate =>
        Svg(
            "Crate",
            50,
            50,
            $"""
            <rect x="3" y="3" width="44" height="44" rx="6" fill="#FFB92E" stroke="{Ink}" stroke-width="5"/>
            <path d="M10 10 L40 40 M40 10 L10 40" stroke="{Ink}" stroke-width="4" stroke-linecap="round"/>
            """
        );

    public static Sprite Ball =>
        Svg(
            "Ball",
            50,
            50,
            $"""
            <circle cx="25" cy="25" r="22" fill="#45A8F5" stroke="{Ink}" stroke-width="5"/>
            <circle cx="17" cy="17" r="6" fill="#A9D6FB"/>
            """
        );

    public static Sprite Wheel =>
        Svg(
            "Wheel",
            140,
            140,
            $"""
            <circle cx="70" cy="70" r="64" fill="#7B5BE0" stroke="{Ink}" stroke-width="6"/>
            <path d="M70 10 L70 130 M10 70 L130 70 M28 28 L112 112 M112 28 L28 112" stroke="#D9CCFF" stroke-width="8" stroke-linecap="round"/>
            <circle cx="70" cy="70" r="16" fill="#FFB92E" stroke="{Ink}" stroke-width="5"/>
            """
        );

    /// <summary>A flag on a short pole, its foot at the picture's centre.</summary>
    public static Sprite Pennant =>
        Svg(
            "Pennant",
            80,
            80,
            $"""
            <line x1="40" y1="40" x2="40" y2="4" stroke="{Ink}" stroke-width="5" stroke-linecap="round"/>
            <path d="M42 5 L74 14 L42 24 Z" fill="#F2485B" stroke="{Ink}" stroke-width="4" stroke-linejoin="round"/>
            """
        );

    public static Sprite Flag =>
        Svg(
            "Flag",
            60,
            40,
            $"""
            <path d="M3 4 L56 12 Q40 20 56 28 L3 36 Z" fill="#FFB92E" stroke="{Ink}" stroke-width="5" stroke-linejoin="round"/>
            """
        );

    public static Sprite Post =>
        Svg(
            "Post",
            30,
            160,
            $"""
            <rect x="4" y="3" width="22" height="154" rx="8" fill="#6E4A34" stroke="{Ink}" stroke-width="5"/>
            """
        );

    public static Sprite Gate =>
        Svg(
            "Gate",
            150,
            150,
            $"""
            <rect x="4" y="4" width="142" height="142" rx="18" fill="#35D6C3" fill-opacity="0.28" stroke="#35D6C3" stroke-width="6" stroke-dasharray="18 12"/>
            """
        );

    public static Sprite Bush =>
        Svg(
            "Bush",
            120,
            70,
            $"""
            <path d="M8 66 Q0 34 30 32 Q36 4 62 14 Q84 0 96 26 Q122 28 112 66 Z" fill="#5FCB42" stroke="{Ink}" stroke-width="5" stroke-linejoin="round"/>
            <circle cx="44" cy="34" r="7" fill="#9BE86F"/>
            """
        );

    public static Sprite Tree =>
        Svg(
            "Tree",
            110,
            200,
            $"""
            <rect x="46" y="140" width="18" height="56" rx="5" fill="#6E4A34" stroke="{Ink}" stroke-width="5"/>
            <path d="M55 6 L104 150 L6 150 Z" fill="#3FA34D" stroke="{Ink}" stroke-width="6" stroke-linejoin="round"/>
            <path d="M55 30 L40 80" stroke="#6BD44A" stroke-width="7" stroke-linecap="round"/>
            """
        );

    public static Sprite Flower =>
        Svg(
            "Flower",
            40,
            60,
            $"""
            <line x1="20" y1="28" x2="20" y2="58" stroke="#3FA34D" stroke-width="5"/>
            <circle cx="20" cy="20" r="15" fill="#F2485B" stroke="{Ink}" stroke-width="4"/>
            <circle cx="20" cy="20" r="6" fill="#FFB92E"/>
            """
        );

    public static Sprite Cloud =>
        Svg(
            "Cloud",
            180,
            90,
            $"""
            <path d="M20 84 Q0 84 6 64 Q10 42 36 48 Q44 12 84 18 Q116 0 132 36 Q176 30 172 66 Q170 84 150 84 Z" fill="#FFFFFF" stroke="{Ink}" stroke-width="5" stroke-linejoin="round"/>
            """
        );

    public static Sprite Hill =>
        Svg(
            "Hill",
            600,
            240,
            """
            <path d="M0 240 Q150 20 300 120 Q430 0 600 240 Z" fill="#9BE86F"/>
            """
        );

    public static Sprite SunDisc =>
        Svg(
            "Sun",
            120,
            120,
            $"""
            <circle cx="60" cy="60" r="54" fill="#FFE066" stroke="#FFB92E" stroke-width="8"/>
            """
        );

    public static Sprite Rock =>
        Svg(
            "Rock",
            90,
            56,
            $"""
            <path d="M6 53 Q0 30 22 20 Q34 4 56 10 Q82 12 86 36 Q90 50 84 53 Z" fill="#B9B2C9" stroke="{Ink}" stroke-width="5" stroke-linejoin="round"/>
            <path d="M26 26 Q38 14 54 18" stroke="#E4DFEE" stroke-width="6" fill="none" stroke-linecap="round"/>
            <path d="M60 53 Q66 40 78 38" stroke="#948CA8" stroke-width="4" fill="none" stroke-linecap="round"/>
            """
        );

    private static Sprite Svg(string name, int width, int height, string body) =>
        Sprite.FromSvg(
            name,
            $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {width} {height}" width="{width}" height="{height}">{body}</svg>"""
        );
}
