namespace Vantor.Art;

/// <summary>
/// Flat scenery for the far side of a side-view level, in layers from the horizon forward: the sun, clouds, snowy
/// mountains, rolling hills and a sea with a wave along its top. Distant layers carry no outline and paler paint, so
/// that the outlined things of the level stand in front of them.
/// </summary>
public static class Backdrops
{
    private const string Ink = Drawings.Ink;

    public static Sprite Sun =>
        Drawings.Sketch(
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
        Drawings.Sketch(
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
        Drawings.Sketch(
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
        Drawings.Sketch(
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
        Drawings.Sketch(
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

    /// <summary>A sun with a glow round a ring of orange, 120 across.</summary>
    public static Sprite SunDisc =>
        Drawings.Sketch(
            "Sun",
            120,
            120,
            """
            <circle cx="60" cy="60" r="56" fill="#FFE066" fill-opacity="0.35"/>
            <circle cx="60" cy="60" r="42" fill="#FFE066" stroke="#FFB92E" stroke-width="7"/>
            <circle cx="48" cy="48" r="10" fill="#FFF3B0"/>
            """
        );

    /// <summary>A white cloud with no outline, its underside shaded blue.</summary>
    public static Sprite SoftCloud =>
        Drawings.Sketch(
            "Cloud",
            180,
            90,
            """
            <path d="M20 84 Q0 84 6 64 Q10 42 36 48 Q44 12 84 18 Q116 0 132 36 Q176 30 172 66 Q170 84 150 84 Z" fill="#FFFFFF"/>
            <path d="M22 84 Q40 72 70 80 Q110 70 150 84 Z" fill="#E1EEFB"/>
            """
        );

    /// <summary>Far snow-capped peaks, pale with distance, before a darker ridge; their feet run off the bottom edge.</summary>
    /// <remarks>Painted at twice its size, to stand wide in a side view.</remarks>
    public static Sprite Peaks =>
        Drawings.Sketch(
            "Mountains",
            600,
            260,
            """
            <path d="M0 260 L0 170 L90 70 L150 130 L250 30 L340 140 L400 90 L500 160 L560 110 L600 150 L600 260 Z" fill="#A9B8EE"/>
            <path d="M250 30 L282 68 L266 62 L252 76 L238 62 L220 66 Z M90 70 L114 98 L98 94 L88 104 L76 92 L68 96 Z M400 90 L422 114 L408 110 L398 118 L386 108 Z" fill="#FFFFFF"/>
            <path d="M0 260 L0 210 L120 150 L210 190 L330 130 L450 200 L560 160 L600 180 L600 260 Z" fill="#93A6E6"/>
            """,
            scale: 2
        );

    /// <summary>A band of pale rolling hills nearer than the peaks, their feet off the bottom edge.</summary>
    /// <remarks>Painted at twice its size, to stand wide in a side view.</remarks>
    public static Sprite Downs =>
        Drawings.Sketch(
            "Downs",
            600,
            160,
            """
            <path d="M0 160 L0 90 Q80 30 170 80 Q260 20 360 70 Q450 30 520 60 Q570 40 600 70 L600 160 Z" fill="#B7EC8A"/>
            <path d="M0 160 L0 120 Q100 70 210 110 Q320 60 430 110 Q520 80 600 100 L600 160 Z" fill="#A3E277"/>
            """,
            scale: 2
        );

    /// <summary>Rolling hills in two greens with little pines on their backs, 10 m wide.</summary>
    public static Sprite PineHills =>
        Drawings.Sketch(
            "Hill",
            1000,
            300,
            """
            <path d="M0 300 L0 170 Q120 40 260 130 Q380 30 520 110 Q640 20 780 120 Q900 50 1000 140 L1000 300 Z" fill="#9BE86F"/>
            <path d="M0 300 L0 230 Q180 150 360 210 Q560 140 760 200 Q900 160 1000 210 L1000 300 Z" fill="#7FD65A"/>
            <g fill="#5FB94A">
              <path d="M150 120 L170 60 L190 120 Z"/><path d="M185 115 L200 72 L215 115 Z"/>
              <path d="M600 100 L622 36 L644 100 Z"/><path d="M640 104 L656 58 L672 104 Z"/>
              <path d="M850 118 L868 66 L886 118 Z"/>
            </g>
            """
        );

    /// <summary>Bare hills paler than <see cref="PineHills"/>, for behind them.</summary>
    public static Sprite FarHills =>
        Drawings.Sketch(
            "Far hill",
            1000,
            300,
            """
            <path d="M0 300 L0 150 Q140 60 300 120 Q450 10 620 100 Q780 40 1000 110 L1000 300 Z" fill="#C4EDB0"/>
            <path d="M0 300 L0 200 Q200 130 420 180 Q640 120 1000 170 L1000 300 Z" fill="#B2E39C"/>
            """
        );
}
