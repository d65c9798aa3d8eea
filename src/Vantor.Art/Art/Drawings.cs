namespace Vantor.Art;

/// <summary>The house's SVG files, as sprites.</summary>
public static class Drawings
{
    /// <summary>The book that a game's own drawings lie over.</summary>
    public static DrawingBook Book { get; } = new(typeof(Drawings).Assembly);

    /// <inheritdoc cref="DrawingBook.ReadAhead"/>
    public static void ReadAhead() => Book.ReadAhead();

    /// <inheritdoc cref="DrawingBook.Load"/>
    public static Sprite Load(string name, Color? color = null, Borders border = default) =>
        Book.Load(name, color, border);
}
