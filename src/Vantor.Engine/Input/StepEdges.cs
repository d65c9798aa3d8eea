namespace Vantor.Engine;

/// <summary>
/// Presses and releases gathered over the frames between two physics steps. A frame may run no step or several, so
/// polling the frame's edges from a step would drop some and repeat others; these are seen by exactly one step.
/// </summary>
internal sealed class StepEdges
{
    // The physics step that sees the edges gathered so far.
    private long _step;

    public HashSet<Key> PressedKeys { get; } = [];
    public HashSet<Key> ReleasedKeys { get; } = [];
    public bool PointerPressed { get; set; }
    public bool PointerReleased { get; set; }

    /// <summary>Whether the step running now is the one that sees them.</summary>
    public bool AreSeen => Clock.State is { InPhysicsStep: true } clocks && clocks.PhysicsSteps == _step;

    /// <summary>Before a frame's input: drops what a step has already seen, and keeps gathering for the next one.</summary>
    public void Open(long stepsSoFar)
    {
        if (_step <= stepsSoFar)
        {
            PressedKeys.Clear();
            ReleasedKeys.Clear();
            PointerPressed = PointerReleased = false;
        }
        _step = stepsSoFar + 1;
    }
}
