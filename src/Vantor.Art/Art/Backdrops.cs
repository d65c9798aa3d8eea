namespace Vantor.Art;

/// <summary>
/// Flat scenery for the far side of a side-view level, in layers from the horizon forward: the sun, clouds, snowy
/// mountains, rolling hills and a sea with a wave along its top. Distant layers carry no outline and paler paint, so
/// that the outlined things of the level stand in front of them.
/// </summary>
public static class Backdrops
{
    private const string Ink = "#2B1B3D";

    public static Sprite Sun =>
        Svg(
            "Backdrop sun",
            160,
            160,
            """
            <circle cx="80" cy="80" r="78" fill="#FFF3B0" fill-opacity="0.45"/>
            <circle cx="80" cy="80" r="56" fill="#FFE066"/>
            <circle cx="80" cy="80" r="44" fill="#FFEE99"/>
            """
        );

    public static Sprite Cloud =>
        Svg(
            "Backdrop cloud",
            240,
            110,
            $"""
            <path d="M24 100 Q0 100 8 78 Q14 54 44 60 Q52 20 98 24 Q130 2 156 36 Q200 26 214 62 Q240 70 228 92 Q224 100 208 100 Z" fill="#FFFFFF" stroke="{Ink}" stroke-width="5" stroke-linejoin="round"/>
            <path d="M30 96 Q120 84 222 94 L222 98 L28 98 Z" fill="#DDE9FA"/>
            <path d="M60 56 Q76 40 98 44" stroke="#FFFFFF" stroke-width="8" fill="none" stroke-linecap="round"/>
            """
        );

    /// <summary>Three peaks with snow on their tops, blue with distance.</summary>
    public static Sprite Mountains =>
        Svg(
            "Backdrop mountains",
            600,
            260,
            """
            <path d="M0 260 L0 180 L110 60 L190 150 L300 20 L420 140 L480 90 L600 200 L600 260 Z" fill="#A9B8E8"/>
            <path d="M300 20 L420 140 L300 110 Z" fill="#93A3DA"/>
            <path d="M110 60 L190 150 L110 130 Z" fill="#93A3DA"/>
            <path d="M300 20 L338 58 L320 70 L300 56 L282 72 L264 60 Z" fill="#F4F7FF"/>
            <path d="M110 60 L136 88 L120 94 L108 84 L94 94 L84 88 Z" fill="#F4F7FF"/>
            <path d="M480 90 L502 108 L490 116 L478 108 L466 114 L460 110 Z" fill="#F4F7FF"/>
            """
        );

    /// <summary>Rolling hills in two greens, with a few round trees on their backs.</summary>
    public static Sprite Hills =>
        Svg(
            "Backdrop hills",
            600,
            200,
            """
            <path d="M0 200 L0 110 Q80 40 170 90 Q260 140 340 80 Q440 10 520 70 Q570 100 600 90 L600 200 Z" fill="#8FDB6A"/>
            <path d="M0 200 L0 150 Q120 100 240 140 Q360 180 470 130 Q540 100 600 130 L600 200 Z" fill="#6FC957"/>
            <circle cx="150" cy="78" r="16" fill="#4FAE44"/><rect x="147" y="90" width="6" height="12" fill="#6E4A34"/>
            <circle cx="420" cy="40" r="20" fill="#4FAE44"/><rect x="416" y="56" width="8" height="14" fill="#6E4A34"/>
            <circle cx="452" cy="50" r="14" fill="#5DBD4C"/>
            """
        );

    /// <summary>A sea that repeats sideways: a band of foam along a wavy top, a lighter shallow, and deeper water below.</summary>
    public static Sprite Sea =>
        Svg(
            "Backdrop sea",
            400,
            200,
            $"""
            <path d="M0 22 Q25 8 50 22 T100 22 T150 22 T200 22 T250 22 T300 22 T350 22 T400 22 L400 200 L0 200 Z" fill="#55BDF2"/>
            <path d="M0 60 Q100 48 200 60 T400 60 L400 200 L0 200 Z" fill="#3F9FE0"/>
            <path d="M0 130 Q100 120 200 130 T400 130 L400 200 L0 200 Z" fill="#3487CF"/>
            <path d="M0 22 Q25 8 50 22 T100 22 T150 22 T200 22 T250 22 T300 22 T350 22 T400 22" stroke="#FFFFFF" stroke-width="7" fill="none"/>
            <path d="M40 84 L80 84 M220 100 L270 100 M320 70 L350 70" stroke="#8FD6FA" stroke-width="5" stroke-linecap="round"/>
            """
        );

    private static Sprite Svg(string name, int width, int height, string body) =>
        Sprite.FromSvg(
            name,
            $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {width} {height}" width="{width}" height="{height}">{body}</svg>"""
        );
}
