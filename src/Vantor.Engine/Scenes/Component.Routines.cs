/*
 * Keeps the routines a component has started, so that Refresh and TearDown can stop them all when
 * its object is inactive or the component is torn down.
 */
namespace Vantor.Engine;

public abstract partial class Component
{
    private List<ComponentRoutine>? _routines;

    /// <summary>Runs the first step at once. The routine dies when the object is deactivated.</summary>
    public ComponentRoutine StartRoutine(IEnumerator<FrameWait> steps)
    {
        var routine = new ComponentRoutine(this, steps);
        if (!SceneObject.ActiveInHierarchy)
        {
            Log.Warning($"A routine cannot start on the inactive object \"{SceneObject.Path}\".");
            routine.Stop();
            return routine;
        }

        _routines ??= [];
        // StopRoutine leaves its entry in the list; ended routines are dropped here, at the next
        // start.
        _routines.RemoveAll(static other => !other.IsRunning);
        // Listed before its first step runs, so that a step which deactivates the object gets this
        // routine stopped too.
        _routines.Add(routine);
        routine.Advance();
        return routine;
    }

    public void StopRoutine(ComponentRoutine? routine) => routine?.Stop();

    public void StopAllRoutines()
    {
        if (_routines is null)
            return;

        foreach (var routine in _routines)
            routine.Stop();
        _routines.Clear();
    }
}
