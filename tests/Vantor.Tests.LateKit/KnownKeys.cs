using System.Runtime.CompilerServices;

namespace Vantor.Tests.LateKit;

// As a kit does, tells every save the key its tally keeps by default as the assembly's code first runs, which nothing
// of the library's tests asks for.
internal static class KnownKeys
{
    /// <summary>The key the kit keeps its tally's raw bytes under by default.</summary>
    internal const string Tally = "late_tally";

#pragma warning disable CA2255 // The save must know the key before the game's first write, which may come first of all.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Tell() =>
        BaseGameProgress.KnowFeatureKey(Tally, "Vantor.Tests.LateKit", _ => true, record: false);
}
