using System.Runtime;

namespace Vantor.Velmora.Content;

/// <summary>
/// Everything that a start readies ahead of its first use, in the order in which the launcher meets it, and why. Work
/// on a worker goes through <see cref="AheadOfUse"/>, so that a worker's fault is met, and reported, where the thing
/// is first used. Once a roll has gone through, the board's idle frames ready its menus and squares
/// (<see cref="MenuPreparation"/>); while the board is built, the host readies its graphics states
/// (<see cref="Stage.BeforeLongWork"/>).
/// </summary>
public static class Preloads
{
    private const string JitProfileName = "start.jitprofile";
    private const long StartAllocationBytes = 128L << 20;

    /// <summary>First thing at launch, before the data folder and the window.</summary>
    public static void AtLaunch()
    {
        RecordCompiledMethods();
        // The typeface, the SVG painter and the printable glyphs: see there.
        Warmup.Begin();
        // The tables' lines, which the content's assembly reads: see there.
        Table.ReadAhead();
    }

    /// <summary>
    /// Starts assembling the content on a worker, while the main thread opens the window, and with it readies on
    /// workers the drawings that it loads and the JSON writer of the offers' overrides (see each).
    /// </summary>
    public static GameContent.Ahead AssembleContent()
    {
        Offers.WriteAhead();
        Drawings.ReadAhead();
        return GameContent.AssembleAhead();
    }

    /// <summary>
    /// Readies, while the main thread waits for the content anyway, what the start meets first that no content goes
    /// into: the device's preferences, the dice history's format and the title screen's pictures (painted on workers).
    /// Met on the main thread once the content was assembled, the first two took about 10 ms there, and the title
    /// screen's pictures 25-30 ms of the context's making.
    /// </summary>
    public static void WhileContentAssembles()
    {
        _ = Preferences.Has(BaseGameContext.SaveFileNamePreferenceKey);
        DiceHistory.ReadAhead();
        LoadingScreen.PaintAhead();
    }

    /// <summary>
    /// Works out on a worker which fields a copy of each kind of component takes. Only after the content: worked out at
    /// launch, beside the worker that assembles the content, it put off the content by 40-100 ms (both look through
    /// every type of the content's assembly, and the cores are busy then); a player's first menus come long after.
    /// </summary>
    public static void OnceContentIsTaken() =>
        CopyPlan.PrepareAhead(
            typeof(Component).Assembly,
            typeof(BaseMenu).Assembly,
            typeof(GameComponent).Assembly,
            typeof(PressFeedback).Assembly,
            typeof(GameBoot).Assembly
        );

    /// <summary>
    /// Holds off garbage collection from launch until the first world is on screen, and says whether it could. The
    /// start allocates about 80 MB, and most of what it makes lives on; collected as it went, in four to six collections
    /// that moved it to the old generation, it paused the main thread for 70-90 ms between the assembled content and the
    /// world-start greeting, and the content worker for another 10. Collected once, in the first frame of the greeting's
    /// entrance, whose length is set in seconds, the same work no longer holds up the start.
    /// </summary>
    public static bool HoldCollections()
    {
        try
        {
            return GC.TryStartNoGCRegion(StartAllocationBytes);
        }
        catch (Exception refusal) when (refusal is ArgumentOutOfRangeException or InvalidOperationException)
        {
            return false;
        }
    }

    /// <summary>Lets collections go again once the first world of the context is on screen.</summary>
    public static async Task ResumeCollectionsOnceOnScreen(VelmoraGameContext? context)
    {
        await Wait.Until(() => !context.IsAlive() || GameComponent.Find(context) is { WorldView: not null });
        // The world's frame has been drawn by the next one.
        await Wait.NextFrame();
        // A start that allocated more than was held for has already been collected.
        if (GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
            GC.EndNoGCRegion();
        GC.Collect(1, GCCollectionMode.Forced, blocking: true);
    }

    /// <summary>
    /// Has the runtime note which methods this start compiles, and compile those that the last start noted on idle
    /// cores ahead of the main thread. Generic code over the framework's collections has no precompiled form, and
    /// compiling it on first call took the main thread 500 of the 2,400 ms from launch to a working roll. The profile
    /// lies beside the build that it describes, so that another build's start never reads it; where that folder cannot
    /// be written, the runtime goes without.
    /// </summary>
    private static void RecordCompiledMethods()
    {
        ProfileOptimization.SetProfileRoot(AppContext.BaseDirectory);
        ProfileOptimization.StartProfile(JitProfileName);
    }
}
