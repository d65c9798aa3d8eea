namespace Vantor.VuvorIdovudEveze.RoadGenerator;

/// <summary>A trigger that carries runners over a jump curve: their height follows the curve by the distance covered.</summary>
public sealed class RunnerRamp : Component, TriggerListener, RunnerController.IModifier
{
    public Configuration configuration = new();
    public Collider3D? trigger;

    /// <summary>Kept for designers' data; the ramp itself plays nothing.</summary>
    public Animator? animator;
    public int jumpAnimation;

    private Dictionary<RunnerController, JumpProgress> _jumpProgresses = [];

    public bool Modify(
        float modifierTime,
        ref RunnerController.MoveData data,
        ref Pose pose,
        RunnerController controller
    )
    {
        var distance = _jumpProgresses.GetValueOrDefault(controller).lastDistance + CalculateStep(controller.Velocity);
        if (distance > configuration.TotalDistance)
        {
            _jumpProgresses.Remove(controller);
            return false;
        }
        _jumpProgresses[controller] = new JumpProgress { lastDistance = distance };
        data.gravityMode = RunnerController.GravityMode.None;
        pose = pose with
        {
            Position = pose.Position with { Y = configuration.EvaluateHeight(distance) + Transform.Position.Y },
        };
        return true;
    }

    /// <summary>The distance covered this frame at the runner's speed along the ramp, kept within the curve's range.</summary>
    public float CalculateStep(Vector3 velocity) =>
        RunnerController.DeltaTime * configuration.accurateForSpeeds.Clamp(Vector3.Dot(velocity, Transform.Forward));

    public void TriggerEntered(TriggerCallbacks sender, Collider3D collider)
    {
        if (!RunnerController.TryGet(collider, out var runner) || !runner.AddModifier(this))
            return;
        runner.DisableGround(0.15f);
        _jumpProgresses[runner] = new JumpProgress();
    }

    public void TriggerExited(TriggerCallbacks sender, Collider3D collider) { }

    protected override void OnCreate()
    {
        _jumpProgresses = [];
        if (trigger is not null)
            trigger.SceneObject.GetOrAdd<TriggerCallbacks>().listener = this;
    }

    /// <summary>The jump's shape: height by distance, both scaled, and the speeds the distance is measured within.</summary>
    [Serializable]
    public sealed class Configuration
    {
        public HermiteCurve heightByDistance = new();
        public float curveDistanceMultiplayer = 10;
        public float curveHeightMultiplayer = 4;
        public Range accurateForSpeeds = new() { min = 3, max = 12 };

        public float TotalDistance =>
            (heightByDistance.Count == 0 ? 0 : heightByDistance[heightByDistance.Count - 1].Time)
            * curveDistanceMultiplayer;

        public float EvaluateHeight(float distance) =>
            heightByDistance.Evaluate(distance / curveDistanceMultiplayer) * curveHeightMultiplayer;
    }

    [Serializable]
    public struct Range
    {
        public float min;
        public float max;

        public readonly float Clamp(float value) => MathX.Clamp(value, min, max);
    }

    public struct JumpProgress
    {
        public float lastDistance;
    }
}
