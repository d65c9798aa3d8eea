namespace Vantor.Art;

/// <summary>
/// The house's colours: those of the interface, and the paints that models share, so that everything in a scene looks
/// like one set of toys. Models take ink, red and teal from the interface's colours, and have a white, a gold, a blue
/// and a purple of their own: <see cref="Ivory"/>, <see cref="Gilt"/>, <see cref="Cobalt"/> and <see cref="Amethyst"/>.
/// </summary>
public static class Palette
{
    public static readonly Color Ink = Color.Hex(0x2B1B3D);
    public static readonly Color Night = Color.Hex(0x3D2C66);
    public static readonly Color Violet = Color.Hex(0x7B5BE0);
    public static readonly Color Lavender = Color.Hex(0xD9CCFF);
    public static readonly Color Parchment = Color.Hex(0xFFF3D9);
    public static readonly Color Inset = Color.Hex(0xEBD5A9);
    public static readonly Color Brown = Color.Hex(0x6E4A34);
    public static readonly Color Gold = Color.Hex(0xFFB92E);
    public static readonly Color Sun = Color.Hex(0xFFE066);
    public static readonly Color Confirm = Color.Hex(0x5FCB42);
    public static readonly Color Info = Color.Hex(0x45A8F5);
    public static readonly Color Danger = Color.Hex(0xF2485B);
    public static readonly Color Gem = Color.Hex(0xD850F5);
    public static readonly Color Teal = Color.Hex(0x35D6C3);
    public static readonly Color White = Color.White;

    public static readonly Color Grey = Color.Hex(0xA9B4C4);
    public static readonly Color Green = Color.Hex(0x6BD44A);
    public static readonly Color Blue = Info;
    public static readonly Color Purple = Color.Hex(0xB06BF5);
    public static readonly Color Orange = Color.Hex(0xFFA52E);
    public static readonly Color Red = Danger;

    /// <summary>What lies between a popup and the game.</summary>
    public static readonly Color Dim = Ink.WithAlpha(0.72f);

    /// <summary>The ground of a counter over a scene or a backdrop.</summary>
    public static readonly Color Smoke = Ink.WithAlpha(0.66f);

    /// <summary>From the most common rarity up.</summary>
    public static readonly IReadOnlyList<Color> Rarities = [Grey, Green, Blue, Purple, Orange, Red];

    // Paints for models
    public static readonly Color Ivory = Color.Hex(0xFFFDF7);
    public static readonly Color Skin = Color.Hex(0xFFD2AA);
    public static readonly Color Blush = Color.Hex(0xFFA695);
    public static readonly Color Steel = Color.Hex(0xC9D6EA);
    public static readonly Color Iron = Color.Hex(0x7C88A3);
    public static readonly Color Gilt = Color.Hex(0xFFC53A);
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
    public static readonly Color Cobalt = Color.Hex(0x3F86EE);
    public static readonly Color Amethyst = Color.Hex(0x9361EE);
    public static readonly Color Pink = Color.Hex(0xFF8FC7);
    public static readonly Color Lava = Color.Hex(0xFF7A2E);

    /// <summary>The sky behind a camera, top and bottom; a level's stage gives its cameras the same top.</summary>
    public static readonly Color Sky = LevelStage.SkyTop;
    public static readonly Color SkyBelow = Color.Hex(0x3596DC);
}
