namespace Vantor;

/// <summary>How a level that was played is taken down, for every loader.</summary>
public static class LevelTeardown
{
    /// <summary>
    /// What follows the destruction of a level's player: its objects go at the end of the frame, then the level's data
    /// is released and what only the level held is collected.
    /// </summary>
    public static IEnumerable<FrameWait> Release(ALevelSet.AddressedLevel? level)
    {
        yield return Wait.EndOfFrame();

        level?.Release();
        yield return Wait.EndOfFrame();

        // What nothing refers to any more goes with the collection below, once this frame has let go of it.
        yield return Wait.EndOfFrame();

        GC.Collect();
    }
}
