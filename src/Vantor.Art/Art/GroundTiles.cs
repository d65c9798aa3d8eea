namespace Vantor.Art;

/// <summary>
/// The ground of a side-view level, drawn a metre square a tile at 100 pixels to the metre so that a tile map lays them
/// edge to edge: turf over soil for the top row, soil beneath, and a block of stone. A plank rides on top.
/// </summary>
public static class GroundTiles
{
    private const string Ink = Drawings.Ink;

    /// <summary>A tufted band of grass over soil; the soil's bottom meets <see cref="Dirt"/>'s top.</summary>
    public static Sprite Grass =>
        Drawings.Sketch(
            "Grass",
            100,
            100,
            """
            <rect x="0" y="0" width="100" height="100" fill="#9A6540"/>
            <rect x="0" y="62" width="100" height="38" fill="#8A5A3C"/>
            <circle cx="22" cy="72" r="6" fill="#6E4A34"/><circle cx="70" cy="58" r="4" fill="#6E4A34"/>
            <circle cx="84" cy="84" r="5" fill="#6E4A34"/><circle cx="44" cy="90" r="3" fill="#B07A50"/>
            <rect x="0" y="0" width="100" height="30" fill="#5FCB42"/>
            <path d="M0 30 Q8 42 17 31 Q25 44 34 31 Q42 40 50 31 Q58 44 67 31 Q75 42 84 31 Q92 44 100 30 L100 28 L0 28 Z" fill="#5FCB42"/>
            <path d="M0 30 Q8 42 17 31 Q25 44 34 31 Q42 40 50 31 Q58 44 67 31 Q75 42 84 31 Q92 44 100 30" fill="none" stroke="#3FA34D" stroke-width="3"/>
            <rect x="0" y="0" width="100" height="9" fill="#9BE86F"/>
            <path d="M12 18 L15 9 L18 18 M46 20 L50 10 L53 20 M78 17 L81 8 L84 17" stroke="#3FA34D" stroke-width="3" fill="none" stroke-linecap="round"/>
            """
        );

    public static Sprite Dirt =>
        Drawings.Sketch(
            "Dirt",
            100,
            100,
            """
            <rect x="0" y="0" width="100" height="100" fill="#8A5A3C"/>
            <rect x="0" y="50" width="100" height="50" fill="#7E5236"/>
            <circle cx="24" cy="30" r="7" fill="#6E4A34"/><circle cx="70" cy="72" r="9" fill="#6E4A34"/>
            <circle cx="78" cy="22" r="4" fill="#6E4A34"/><circle cx="36" cy="78" r="4" fill="#A8744A"/>
            <path d="M52 40 Q58 36 64 40" stroke="#6E4A34" stroke-width="4" fill="none" stroke-linecap="round"/>
            """
        );

    /// <summary>A sandstone block with a rounded, outlined edge, so that a row of them reads as laid stones.</summary>
    public static Sprite Stone =>
        Drawings.Sketch(
            "Stone",
            100,
            100,
            $"""
            <rect x="3" y="3" width="94" height="94" rx="14" fill="#C9B48E" stroke="{Ink}" stroke-width="6"/>
            <rect x="9" y="9" width="82" height="70" rx="10" fill="#EBD5A9"/>
            <path d="M18 28 Q30 16 48 22" stroke="#FFF3D9" stroke-width="8" fill="none" stroke-linecap="round"/>
            <path d="M64 56 L72 64 L70 76" stroke="#B39B74" stroke-width="4" fill="none" stroke-linecap="round"/>
            """
        );

    /// <summary>A wooden plank 1.6 m long for a platform, bolted at its ends.</summary>
    public static Sprite Plank =>
        Drawings.Sketch(
            "Plank",
            160,
            32,
            $"""
            <rect x="3" y="3" width="154" height="26" rx="10" fill="#C98A45" stroke="{Ink}" stroke-width="6"/>
            <rect x="8" y="7" width="144" height="10" rx="5" fill="#E6A85E"/>
            <path d="M52 8 L52 26 M106 8 L106 26" stroke="#9B6534" stroke-width="3"/>
            <circle cx="16" cy="16" r="3" fill="{Ink}"/><circle cx="144" cy="16" r="3" fill="{Ink}"/>
            <path d="M24 22 Q40 19 56 22 M112 21 Q126 18 140 21" stroke="#9B6534" stroke-width="2" fill="none"/>
            """
        );
}
