using System.Collections.Concurrent;

namespace Vantor.Velmora.Content;

/// <summary>The SVG files embedded in this assembly, as sprites. File names are unique across folders.</summary>
public static class Drawings
{
    private const string Extension = ".svg";

    // A file in a colour is painted once, for every sprite of it; each border has a sprite of its own, so that
    // whichever load comes first, even one on a worker that loads every file ahead, no other loses its border.
    private static readonly ConcurrentDictionary<(string Name, Color? Color), SvgTexture> Textures = new();
    private static readonly ConcurrentDictionary<(string Name, Color? Color, Borders Border), Sprite> Sprites = new();

    /// <summary>
    /// Readies every file's texture on a worker thread, for <see cref="Load"/> to take: the content's assembly loads
    /// about 180 drawings, and expanding each from the house style and reading its size took the worker that assembles
    /// it 25-30 ms of the start. A file that the worker has not reached yet, or could not ready, is readied where it is
    /// loaded.
    /// </summary>
    public static void ReadAhead() =>
        AheadOfUse.ReadyEach(
            typeof(Drawings)
                .Assembly.GetManifestResourceNames()
                .Where(static resource => resource.EndsWith(Extension, StringComparison.Ordinal)),
            static resource => Texture(resource[..^Extension.Length], null)
        );

    /// <summary>The drawing of a file, with <paramref name="color"/> wherever it says currentColor.</summary>
    public static Sprite Load(string name, Color? color = null, Borders border = default) =>
        Sprites.GetOrAdd(
            (name, color, border),
            static key => new Sprite(Texture(key.Name, key.Color)) { Name = key.Name, Border = key.Border }
        );

    private static SvgTexture Texture(string name, Color? color) =>
        Textures.GetOrAdd((name, color), static key => new SvgTexture(Source(key.Name, key.Color)) { Name = key.Name });

    private static string Source(string name, Color? color)
    {
        using var stream =
            typeof(Drawings).Assembly.GetManifestResourceStream(name + Extension)
            ?? throw new FileNotFoundException($"There is no drawing named {name}.svg.");
        using var reader = new StreamReader(stream);
        return InkStyle.Apply(reader.ReadToEnd()).Replace("currentColor", $"#{(color ?? Color.White).ToHex()}");
    }
}
