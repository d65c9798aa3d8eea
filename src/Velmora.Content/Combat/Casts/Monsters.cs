namespace Vantor.Velmora.Content;

/// <summary>The enemies' figures, each about 1.5 tall before its rank enlarges it. Tables name them as they are named here.</summary>
public static partial class Monsters
{
    private static readonly FigureShelf Shelf = new(typeof(Monsters));

    public static Monster Named(string name) => Shelf.Named(name);

    /// <inheritdoc cref="FigureShelf.Later"/>
    public static Lazy<Monster> Later(string name) => Shelf.Later(name);

    /// <inheritdoc cref="FigureShelf.Portrait"/>
    public static Sprite Portrait(string name, string title, PortraitFraming framing) =>
        Shelf.Portrait(name, title, framing);
}
