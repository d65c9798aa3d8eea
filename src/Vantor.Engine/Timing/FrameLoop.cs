/*
 * Keeps a list of systems per phase and runs them, between the scene's own deliveries and the
 * resumed waits, in one fixed order per frame. Runtime.Step moves the clocks on before calling
 * RunFrame, so the physics loop has time to catch up with.
 */
namespace Vantor.Engine;

/// <summary>Where the engine's systems join the frame, for the rest of the run.</summary>
public static class FrameLoop
{
    private static readonly PerRun<List<Action>[]> Systems = new(() =>
        [.. Enum.GetValues<FramePhase>().Select(_ => new List<Action>())]
    );

    public static void On(FramePhase phase, Action system) => Systems.Value[(int)phase].Add(system);

    internal static void RunFrame(Runtime runtime)
    {
        var (scene, waits) = (Scene.State, WaitScheduler.Current);
        Run(FramePhase.Input);
        // Runs no step when too little time has gathered, or several after a long frame.
        while (runtime.Clocks.NextPhysicsStep())
        {
            scene.PhysicsTicks.Deliver();
            Run(FramePhase.PhysicsSimulate);
            Run(FramePhase.PhysicsContacts);
            waits.Resume(WaitPoint.PhysicsStep);
        }

        scene.Begins.Deliver();
        scene.Ticks.Deliver();
        runtime.MainThread.RunPosted();
        waits.Resume(WaitPoint.Update);
        Run(FramePhase.Tweens);
        Run(FramePhase.Animation);

        // What this frame spawned begins before it is first drawn.
        scene.Begins.Deliver();
        scene.LateTicks.Deliver();
        // Relies on the enum's order; Shutdown comes after Visibility and so stays out.
        for (var phase = FramePhase.Cameras; phase <= FramePhase.Visibility; phase++)
            Run(phase);

        waits.Resume(WaitPoint.EndOfFrame);
        scene.DestroyPending();
    }

    internal static void Run(FramePhase phase)
    {
        var systems = Systems.Value[(int)phase];
        // Indexing lets a system add another to this phase while it runs, where foreach would
        // throw.
        for (var i = 0; i < systems.Count; i++)
            Log.Guard(systems[i]);
    }
}
