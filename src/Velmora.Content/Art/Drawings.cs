using System.Collections.Concurrent;

namespace Vantor.Velmora.Content;

/// <summary>The SVG files embedded in this assembly, as sprites. File names are unique across folders.</summary>
public static class Drawings
{
    private static readonly ConcurrentDictionary<(string Name, Color? Color), Sprite> Sprites = new();

    /// <summary>The drawing of a file, with <paramref name="color"/> wherever it says currentColor.</summary>
    public static Sprite Load(string name, Color? color = null, Borders border = default) =>
        Sprites.GetOrAdd(
            (name, color),
            static (key, border) => Sprite.FromSvg(key.Name, Source(key.Name, key.Color), border),
            border
        );

    private static string Source(string name, Color? color)
    {
        using var stream =
            typeof(Drawings).Assembly.GetManifestResourceStream($"{name}.svg")
            ?? throw new FileNotFoundException($"There is no drawing named {name}.svg.");
        using var reader = new StreamReader(stream);
        return InkStyle.Apply(reader.ReadToEnd()).Replace("currentColor", $"#{(color ?? Color.White).ToHex()}");
    }
}
