using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Reflection.PortableExecutable;
using System.Text;
using SkiaSharp;

namespace Vantor.Engine;

/// <summary>The one typeface, Inter Bold: advances and outlines, in ems.</summary>
internal static class Typeface
{
    public const float CapHeight = 0.727f;

    private const string PackageResource = "Typeface.package";
    private const string FontPath = "/Assets/Inter-Bold.ttf";
    private const float UnitsPerEm = 1024;

    private static readonly SKFont Font = new(SKTypeface.FromData(SKData.CreateCopy(ReadFontFile())), UnitsPerEm)
    {
        Hinting = SKFontHinting.None,
        LinearMetrics = true,
        Subpixel = true,
    };

    private static readonly ConcurrentDictionary<int, float> Advances = new();

    public static float Advance(int codePoint) => Advances.GetOrAdd(codePoint, MeasureAdvance);

    /// <summary>The glyph's outline at the given size, y down from the baseline, with overlaps merged.</summary>
    public static SKPath Outline(int codePoint, float emSize)
    {
        lock (Font)
        {
            using var path = Font.GetGlyphPath(Font.GetGlyph(codePoint)) ?? new SKPath();
            var merged = path.Simplify() ?? new SKPath(path);
            merged.Transform(SKMatrix.CreateScale(emSize / UnitsPerEm, emSize / UnitsPerEm));
            return merged;
        }
    }

    private static float MeasureAdvance(int codePoint)
    {
        lock (Font)
            return Font.GetGlyphWidths([Font.GetGlyph(codePoint)])[0] / UnitsPerEm;
    }

    /// <summary>
    /// The font package is an assembly with one resource: the length of an index, the index (version, count, then
    /// path, offset and size of each file), and the files. It is read as data, since loading it would need a UI framework.
    /// </summary>
    private static byte[] ReadFontFile()
    {
        using var package = new PEReader(typeof(Typeface).Assembly.GetManifestResourceStream(PackageResource)!);
        var resources = package.GetSectionData(package.PEHeaders.CorHeader!.ResourcesDirectory.RelativeVirtualAddress);
        var archive = resources.GetContent().AsSpan()[sizeof(int)..];
        var indexLength = BinaryPrimitives.ReadInt32LittleEndian(archive);
        var index = archive.Slice(sizeof(int), indexLength);

        var path = Encoding.UTF8.GetBytes(FontPath);
        var entry = index[(index.IndexOf(path) + path.Length)..];
        var offset = BinaryPrimitives.ReadInt32LittleEndian(entry);
        var size = BinaryPrimitives.ReadInt32LittleEndian(entry[sizeof(int)..]);
        return archive.Slice(sizeof(int) + indexLength + offset, size).ToArray();
    }
}
