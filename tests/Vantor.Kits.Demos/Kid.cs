using Vantor.Art;

namespace Vantor.Kits.Demos;

/// <summary>
/// The child the flat demos draw, on an 80 by 120 sheet with its feet at the bottom: legs, a tunic with a belt, a round
/// face under a red cap, and the arms, cap trim and mouth that each picture gives it.
/// </summary>
internal static class Kid
{
    private const string Ink = Drawings.Ink;
    public const int Width = 80;
    public const int Height = 120;

    public static string Sketch(string tunic, string belt, string arms, string trim, string mouth) =>
        $"""
            <rect x="27" y="88" width="11" height="26" rx="5" fill="#3D2C66" stroke="{Ink}" stroke-width="4"/>
            <rect x="42" y="88" width="11" height="26" rx="5" fill="#3D2C66" stroke="{Ink}" stroke-width="4"/>
            <ellipse cx="31" cy="115" rx="9" ry="4.5" fill="{Ink}"/><ellipse cx="49" cy="115" rx="9" ry="4.5" fill="{Ink}"/>
            {arms}
            <rect x="21" y="56" width="38" height="38" rx="13" fill="{tunic}" stroke="{Ink}" stroke-width="4"/>
            <rect x="21" y="80" width="38" height="6" fill="{belt}"/>
            <circle cx="40" cy="36" r="21" fill="#FFD2AA" stroke="{Ink}" stroke-width="4"/>
            <path d="M19 33 Q20 12 40 12 Q60 12 61 33 Z" fill="#F2485B" stroke="{Ink}" stroke-width="4" stroke-linejoin="round"/>
            {trim}
            <circle cx="40" cy="14" r="4" fill="#FFFDF7" stroke="{Ink}" stroke-width="2"/>
            <ellipse cx="33" cy="39" rx="3" ry="4.5" fill="{Ink}"/><ellipse cx="48" cy="39" rx="3" ry="4.5" fill="{Ink}"/>
            <circle cx="34" cy="37.5" r="1.2" fill="#FFFFFF"/><circle cx="49" cy="37.5" r="1.2" fill="#FFFFFF"/>
            <ellipse cx="28" cy="46" rx="4" ry="2.5" fill="#FFA695"/><ellipse cx="53" cy="46" rx="4" ry="2.5" fill="#FFA695"/>
            {mouth}
            """;

    /// <summary>An arm in the tunic's colour from the shoulder, and the hand just past its end, out and up or down.</summary>
    public static string Arm(string tunic, (int X, int Y) shoulder, (int X, int Y) hand)
    {
        var path = $"M{shoulder.X} {shoulder.Y} L{hand.X} {hand.Y}";
        return $"""
            <path d="{path}" stroke="{Ink}" stroke-width="12" stroke-linecap="round"/>
            <path d="{path}" stroke="{tunic}" stroke-width="5" stroke-linecap="round"/>
            <circle cx="{hand.X - (hand.X > shoulder.X ? -2 : 2)}" cy="{hand.Y
                + (hand.Y > shoulder.Y ? 2 : -3)}" r="6" fill="#FFD2AA" stroke="{Ink}" stroke-width="3"/>
            """;
    }
}
