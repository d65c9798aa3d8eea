namespace Vantor.VuvorIdovudEveze.RoadGenerator;

/// <summary>Something placed on a road that keeps its own tracker from the spot it was put on.</summary>
public interface IRoadElement
{
    /// <summary>
    /// Gives the element a tracker at its spot, which it copies, and its pose relative to the tracker's pose (its x is
    /// the sideways offset).
    /// </summary>
    void SetTracker(LevelPlayer player, RoadTracker tracker, Pose localOffset);
}
