/*
 * Each member asks Drawings.Load for an SVG by name and pairs it with its border; the book caches
 * by name, colour and border, so repeated reads share one Sprite, and changing it changes it for
 * every user.
 */
namespace Vantor.Art;

/// <summary>The stretchable shapes that widgets are made of. Those without a colour are white, to be tinted.</summary>
public static class Chrome
{
    /// <summary>
    /// Draws the same file as CardFace(Color); a null colour paints currentColor white, but is
    /// cached apart from an explicit Color.White.
    /// </summary>
    public static Sprite Card => Drawings.Load("CardFace", border: new(18));
    public static Sprite Rounded => Drawings.Load("Rounded", border: new(15));
    public static Sprite Highlight => Drawings.Load("Highlight", border: new(16));
    public static Sprite Pill => Drawings.Load("Pill", border: new(16));
    public static Sprite BarFill => Drawings.Load("BarFill", border: new(10, 9, 10, 9));
    public static Sprite Circle => Drawings.Load("Circle");

    /// <summary>Clear at the top, solid at the bottom.</summary>
    public static Sprite Fade => Drawings.Load("Fade");

    /// <summary>
    /// Each new colour adds a texture and a sprite that the book keeps, so a continuously changing
    /// colour would keep growing the cache.
    /// </summary>
    public static Sprite ButtonFace(Color color) => Drawings.Load("ButtonFace", color, new(20, 23, 20, 25));

    public static Sprite CardFace(Color color) => Drawings.Load("CardFace", color, new(18));

    public static Sprite TabFace(Color color) => Drawings.Load("TabFace", color, new(20, 2, 20, 20));

    public static Sprite Panel(Color color) => Drawings.Load("Panel", color, new(30, 38, 30, 30));

    public static Sprite Ribbon(Color color) => Drawings.Load("Ribbon", color, new(66, 0, 66, 0));

    public static Sprite BarTrack(Color color) => Drawings.Load("BarTrack", color, new(12, 11, 12, 11));

    public static Sprite Disc(Color color) => Drawings.Load("Disc", color);
}
