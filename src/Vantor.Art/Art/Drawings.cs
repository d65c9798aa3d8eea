namespace Vantor.Art;

/// <summary>The house's SVG files, as sprites, and drawings written in code.</summary>
public static class Drawings
{
    /// <summary>The colour of the house's outline, for a drawing's strokes.</summary>
    public const string Ink = "#2B1B3D";

    /// <summary>The book that a game's own drawings lie over.</summary>
    public static DrawingBook Book { get; } = new(typeof(Drawings).Assembly);

    /// <inheritdoc cref="DrawingBook.ReadAhead"/>
    public static void ReadAhead() => Book.ReadAhead();

    /// <inheritdoc cref="DrawingBook.Load"/>
    public static Sprite Load(string name, Color? color = null, Borders border = default) =>
        Book.Load(name, color, border);

    /// <summary>
    /// A drawing written in code: <paramref name="body"/> is the inside of an SVG whose view box is
    /// <paramref name="width"/> by <paramref name="height"/>, painted <paramref name="scale"/> pixels to each of its
    /// units. A sprite whose size the scene does not set stands 100 pixels to a metre.
    /// </summary>
    public static Sprite Sketch(string name, int width, int height, string body, int scale = 1) =>
        Sprite.FromSvg(name, Svg(width, height, body, scale));

    /// <inheritdoc cref="Sketch"/>
    public static string Svg(int width, int height, string body, int scale = 1) =>
        $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {width} {height}" width="{width * scale}" height="{height * scale}">{body}</svg>""";
}
