using System.Collections.Concurrent;
using System.Reflection;

namespace Vantor.Art;

/// <summary>
/// The SVG files embedded in one assembly, as sprites. File names are unique across its folders; a name that it does
/// not hold is looked up in the book beneath, so that a game's drawings and the house's are found alike.
/// </summary>
public sealed class DrawingBook
{
    private const string Extension = ".svg";

    private readonly Assembly _assembly;
    private readonly DrawingBook? _beneath;
    private readonly HashSet<string> _names;

    // A file in a colour is painted once, for every sprite of it; each border has a sprite of its own, so that
    // whichever load comes first, even one on a worker that loads every file ahead, no other loses its border.
    private readonly ConcurrentDictionary<(string Name, Color? Color), SvgTexture> _textures = new();
    private readonly ConcurrentDictionary<(string Name, Color? Color, Borders Border), Sprite> _sprites = new();

    public DrawingBook(Assembly assembly, DrawingBook? beneath = null)
    {
        (_assembly, _beneath) = (assembly, beneath);
        _names =
        [
            .. assembly
                .GetManifestResourceNames()
                .Where(static resource => resource.EndsWith(Extension, StringComparison.Ordinal))
                .Select(static resource => resource[..^Extension.Length]),
        ];
    }

    /// <summary>
    /// Readies every file's texture on a worker thread, for <see cref="Load"/> to take: a game loads about 180
    /// drawings, and expanding each from the house style and reading its size took the worker that assembles it
    /// 25-30 ms of the start. A file that the worker has not reached yet, or could not ready, is readied where it is
    /// loaded.
    /// </summary>
    public void ReadAhead()
    {
        _beneath?.ReadAhead();
        AheadOfUse.ReadyEach(_names, name => Texture(name, null));
    }

    /// <summary>The drawing of a file, with <paramref name="color"/> wherever it says currentColor.</summary>
    public Sprite Load(string name, Color? color = null, Borders border = default) =>
        _beneath is not null && !_names.Contains(name)
            ? _beneath.Load(name, color, border)
            : _sprites.GetOrAdd(
                (name, color, border),
                static (key, book) =>
                    new Sprite(book.Texture(key.Name, key.Color)) { Name = key.Name, Border = key.Border },
                this
            );

    private SvgTexture Texture(string name, Color? color) =>
        _textures.GetOrAdd(
            (name, color),
            static (key, book) => new SvgTexture(book.Source(key.Name, key.Color)) { Name = key.Name },
            this
        );

    private string Source(string name, Color? color)
    {
        using var stream =
            _assembly.GetManifestResourceStream(name + Extension)
            ?? throw new FileNotFoundException($"There is no drawing named {name}.svg.");
        using var reader = new StreamReader(stream);
        return InkStyle.Apply(reader.ReadToEnd()).Replace("currentColor", $"#{(color ?? Color.White).ToHex()}");
    }
}
