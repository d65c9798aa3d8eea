using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Vantor.Engine;

/// <summary>
/// Lets its body move only along one axis of the connected body (or of the board), without turning. Distances along the
/// axis are measured from where the body stood at the joint's first step.
/// </summary>
public sealed class SliderJoint2D : Joint2D
{
    /// <summary>The axis, in anticlockwise degrees from the own object's x axis as it stands at the first step.</summary>
    public float Angle
    {
        get;
        set
        {
            if (FiniteInput.Accept(value, this, "angle"))
                field = value;
        }
    }

    public SliderMotor? Motor { get; set; }
    public (float Min, float Max)? Limits { get; set; }

    /// <summary>How far the body has slid along the axis.</summary>
    public float Translation => Slider?.JointTranslation ?? 0;

    /// <summary>How fast it slides along the axis, in units a second.</summary>
    public float Speed => Slider?.JointSpeed ?? 0;

    private PrismaticJoint? Slider => (PrismaticJoint?)SolverJoint;

    private protected override Joint Create(Body connected, Body own, Vector2 boardAnchor, Vector2 boardConnectedAnchor)
    {
        float degrees = Angle + Placement2D.Of(Transform).Pose.Angle / MathX.Deg2Rad;
        Vector2 axis = Vector2.UnitX.Rotated(degrees);
        return new PrismaticJoint(
            connected,
            own,
            boardConnectedAnchor.ToSolver(),
            boardAnchor.ToSolver(),
            axis.ToSolver(),
            useWorldCoordinates: true
        );
    }

    // Each of the solver's setters wakes both bodies, so only what has changed is written.
    private protected override void ApplySettings()
    {
        PrismaticJoint slider = Slider!;
        float speed = Motor?.Speed ?? 0,
            force = Motor?.MaxForce ?? 0;
        if ((slider.MotorEnabled, slider.MotorSpeed, slider.MaxMotorForce) != (Motor.HasValue, speed, force))
            (slider.MotorEnabled, slider.MotorSpeed, slider.MaxMotorForce) = (Motor.HasValue, speed, force);

        if (slider.LimitEnabled != Limits.HasValue)
            slider.LimitEnabled = Limits.HasValue;
        if (
            Limits is var (min, max)
            && (slider.LowerLimit, slider.UpperLimit) != (Math.Min(min, max), Math.Max(min, max))
        )
            slider.SetLimits(Math.Min(min, max), Math.Max(min, max));
    }
}
