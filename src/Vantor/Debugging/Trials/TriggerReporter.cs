/*
 * Runs three trials in turn, each spawning spheres under this transform and logging the flags that
 * their TriggerSniffer gathered. Steps paces the trials by physics steps, giving the overlap
 * callbacks time to arrive before the flags are read. RunAll destroys the children after each
 * trial, so that the next does not meet the earlier bodies.
 */
namespace Vantor.Test;

/// <summary>Logs which trigger messages arrive when a body passes through, is switched, or is made and destroyed.</summary>
public sealed class TriggerReporter : Component
{
    private const float Pause = 0.5f;

    protected override void OnBegin() => RunAll().Forget();

    private async Task RunAll()
    {
        Func<Task>[] tests = [EnterExit, EnableDisable, SpawnDestroy];
        foreach (var test in tests)
        {
            await test();
            // The array is a snapshot, so destroying a child cannot disturb the walk. Children
            // that were not spawned here go too.
            foreach (var child in Transform.Children.ToArray())
                child.SceneObject.Destroy();
            await Steps(Pause);
        }
    }

    private async Task EnterExit()
    {
        var start = new Vector3(0, 0, 10);
        var trigger = CreateBody(Vector3.Zero, radius: 1, isTrigger: true);
        var solid = CreateBody(start, radius: 1, isTrigger: false);
        // The solid goes from z = 10 to z = -10 in local space. With radii of 1 the spheres touch
        // from z = 2 to z = -2, so entry and exit both fall within the run.
        await Steps(1, progress => solid.rb.MoveTo(Transform.TransformPoint(Vector3.Lerp(start, -start, progress))));
        Log.Info($"standart enter: {trigger.entered}, {solid.entered}");
        Log.Info($"standart exit: {trigger.exited}, {solid.exited}");
    }

    private async Task EnableDisable()
    {
        var trigger = CreateBody(Vector3.Zero, radius: 2, isTrigger: true);
        var solid = CreateBody(Vector3.Forward, radius: 2, isTrigger: false);
        // Switched off before the first physics step is awaited, so that the later activation
        // finds the spheres already overlapping.
        solid.SceneObject.SetActive(false);
        await Steps(Pause);
        solid.SceneObject.SetActive(true);
        await Steps(Pause);
        Log.Info($"activate inside collider: {trigger.entered}, {solid.entered}");
        // Clears what the activation set, so that the next line logs the deactivation alone.
        trigger.Reset();
        solid.Reset();
        solid.SceneObject.SetActive(false);
        await Steps(Pause);
        Log.Info($"deactivate inside collider: {trigger.exited}, {solid.exited}");
    }

    private async Task SpawnDestroy()
    {
        var trigger = CreateBody(Vector3.Zero, radius: 2, isTrigger: true);
        await Steps(Pause);
        var solid = CreateBody(Vector3.Forward, radius: 2, isTrigger: false);
        await Steps(Pause);
        Log.Info($"spawn inside collider: {trigger.entered}, {solid.entered}");
        trigger.Reset();
        solid.Reset();
        solid.SceneObject.Destroy();
        await Steps(Pause);
        // The solid's sniffer is destroyed with its object, so only the trigger's flag is read.
        Log.Info($"destroy inside collider: {trigger.exited}");
    }

    private async Task Steps(float seconds, Action<float>? eachStep = null)
    {
        // Rounded to whole steps: with a fixed delta of 0.02, 0.5 seconds make 25. Progress then
        // runs from 1/25 to exactly 1, so a movement reaches its end point.
        int count = MathX.RoundToInt(seconds / Clock.FixedDelta);
        for (int step = 1; step <= count; step++)
        {
            eachStep?.Invoke((float)step / count);
            await Wait.PhysicsStep(TeardownToken);
        }
    }

    private TriggerSniffer CreateBody(Vector3 localPosition, float radius, bool isTrigger)
    {
        var body = Scene.Spawn("rb", Transform);
        body.Transform.LocalPosition = localPosition;
        var sniffer = body.Add(new TriggerSniffer { rb = body.Add<Body3D>() });
        body.Add(new SphereVolume { Radius = radius, IsTrigger = isTrigger });
        return sniffer;
    }

    /// <summary>Notes the trigger messages that its body gets.</summary>
    public sealed class TriggerSniffer : Component, ITriggerHandler3D
    {
        public bool entered;
        public bool exited;
        public Body3D rb = null!;

        public void OnOverlapBegan(Collider3D other)
        {
            Log.Info("enter");
            entered = true;
        }

        public void OnOverlapEnded(Collider3D other)
        {
            Log.Info("exit");
            exited = true;
        }

        public void Reset() => entered = exited = false;
    }
}
