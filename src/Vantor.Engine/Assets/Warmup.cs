using System.Runtime.CompilerServices;

namespace Vantor.Engine;

/// <summary>Readies the engine's libraries and glyphs on a worker thread while the content assembles.</summary>
public static class Warmup
{
    private const int FirstPrintable = ' ';
    private const int LastPrintable = '~';
    private const string Drawing =
        """<svg xmlns="http://www.w3.org/2000/svg" width="4" height="4"><rect width="4" height="4" fill="#fff"/></svg>""";

    /// <summary>
    /// Loads the typeface and readies the SVG painter, which the first frame otherwise met on the main thread (the
    /// typeface alone took 120 ms there) while the content assembled for 700 ms beside an idle pool. Started first
    /// thing, it took the start to a working roll from 3.2 s to 2.8 s (medians, A/B, same load). A class constructor
    /// that is still running holds back a caller on another thread, so whoever comes first waits for it; a fault is
    /// met again where the main thread uses the library (see <see cref="AheadOfUse"/>). Then it makes the distance
    /// fields of the printable ASCII glyphs, which is most of what the first screens write.
    /// </summary>
    public static void Begin() =>
        AheadOfUse.Ready(static () =>
        {
            RuntimeHelpers.RunClassConstructor(typeof(Typeface).TypeHandle);
            _ = Typeface.Advance('0');
            new SvgTexture(Drawing).Prepare();
            GlyphAtlas.DrawAhead(Enumerable.Range(FirstPrintable, LastPrintable - FirstPrintable + 1));
        });
}
