/*
 * Drives the active Animated components from three frame phases, all walking one shared set that
 * components join on activation and leave on deactivation. A component's TimeSource decides
 * whether the physics phase or the animation phase moves it on, so the two never both advance it.
 * The visibility phase then poses those still marked NeedsPose.
 */
namespace Vantor.Engine;

/// <summary>Advances the run's animators and clip players.</summary>
internal sealed class AnimationRunner
{
    private static readonly PerRun<AnimationRunner> Instance = new(() => new AnimationRunner());

    private readonly ActiveSet<Animated> _active = new();

    private AnimationRunner()
    {
        FrameLoop.On(FramePhase.PhysicsContacts, () => _active.ForEach(AdvanceInPhysicsStep));
        FrameLoop.On(FramePhase.Animation, () => _active.ForEach(AdvanceInFrame));

        // What is shown or started after the animation phase must not be drawn unposed for a frame.
        FrameLoop.On(FramePhase.Visibility, () => _active.ForEach(PoseLatecomer));
    }

    public static AnimationRunner Current => Instance.Value;

    public void Add(Animated animated) => _active.Add(animated);

    public void Remove(Animated animated) => _active.Remove(animated);

    private static void AdvanceInPhysicsStep(Animated animated)
    {
        if (animated.TimeSource == TimeSource.PhysicsStep)
            animated.Advance(Clock.FixedDelta);
    }

    private static void AdvanceInFrame(Animated animated)
    {
        // PhysicsStep is already excluded here, so whatever is not Scaled runs on unscaled time.
        if (animated.TimeSource != TimeSource.PhysicsStep)
            animated.Advance(animated.TimeSource == TimeSource.Scaled ? Clock.Delta : Clock.UnscaledDelta);
    }

    private static void PoseLatecomer(Animated animated)
    {
        // Advance clears NeedsPose and, with zero seconds, shows the requested pose without moving
        // time on. Components on physics time are left for their next step.
        if (animated.NeedsPose && animated.TimeSource != TimeSource.PhysicsStep)
            animated.Advance(0);
    }
}
