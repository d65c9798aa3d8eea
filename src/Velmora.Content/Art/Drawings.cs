namespace Vantor.Velmora.Content;

/// <summary>
/// The game's SVG files as sprites, with the house's beneath them: a name the game does not draw itself is the
/// house's. It stands in for the house's own book inside the game, so that every load here finds both sets.
/// </summary>
public static class Drawings
{
    public static DrawingBook Book { get; } = new(typeof(Drawings).Assembly, Art.Drawings.Book);

    public static void ReadAhead() => Book.ReadAhead();

    /// <summary>The drawing of a file, with <paramref name="color"/> wherever it says currentColor.</summary>
    public static Sprite Load(string name, Color? color = null, Borders border = default) =>
        Book.Load(name, color, border);
}
