/*
 * Holds fixed colours, each built once from a six-digit hex number when the class is initialised;
 * none is derived from another, so one can change without shifting the rest.
 */
namespace Vantor.Art;

/// <summary>The paints that models share, so that everything on the board looks like one set of toys.</summary>
public static class Hues
{
    /// <summary>
    /// A dark violet, not black: 0x2B1B3D splits into red 43, green 27, blue 61.
    /// </summary>
    public static readonly Color Ink = Color.Hex(0x2B1B3D);
    /// <summary>
    /// Slightly warm, with blue at 247 against red at 255, so it will not match a pure white beside
    /// it.
    /// </summary>
    public static readonly Color White = Color.Hex(0xFFFDF7);
    public static readonly Color Skin = Color.Hex(0xFFD2AA);
    public static readonly Color Blush = Color.Hex(0xFFA695);
    public static readonly Color Steel = Color.Hex(0xC9D6EA);
    public static readonly Color Iron = Color.Hex(0x7C88A3);
    public static readonly Color Gold = Color.Hex(0xFFC53A);
    /// <summary>
    /// Wood, Bark and Leather step down in brightness, with reds of 185, 132 and 100.
    /// </summary>
    public static readonly Color Wood = Color.Hex(0xB9803F);
    public static readonly Color Bark = Color.Hex(0x84532F);
    public static readonly Color Leather = Color.Hex(0x64402A);
    public static readonly Color Stone = Color.Hex(0xB4B6C4);
    public static readonly Color Plaster = Color.Hex(0xFAEEDA);
    public static readonly Color Straw = Color.Hex(0xF0CB72);
    public static readonly Color Lamp = Color.Hex(0xFFDE59);
    public static readonly Color Leaf = Color.Hex(0x5CBF4A);
    public static readonly Color Pine = Color.Hex(0x35A463);
    public static readonly Color Autumn = Color.Hex(0xF4A73C);
    public static readonly Color Water = Color.Hex(0x55BDF2);
    public static readonly Color Red = Color.Hex(0xF2485B);
    public static readonly Color Blue = Color.Hex(0x3F86EE);
    public static readonly Color Purple = Color.Hex(0x9361EE);
    public static readonly Color Pink = Color.Hex(0xFF8FC7);
    public static readonly Color Teal = Color.Hex(0x35D6C3);
}
