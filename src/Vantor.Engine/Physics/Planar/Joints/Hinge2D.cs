using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Vantor.Engine;

/// <summary>Lets a body turn about its anchor. Angles are anticlockwise degrees from the pose it started in.</summary>
public sealed class Hinge2D : Joint2D
{
    public HingeMotor? Motor { get; set; }
    public (float Min, float Max)? Limits { get; set; }

    public float Angle => (Hinge?.JointAngle ?? 0) / MathX.Deg2Rad;

    private RevoluteJoint? Hinge => (RevoluteJoint?)SolverJoint;

    private protected override Joint Create(
        Body connected,
        Body own,
        Vector2 boardAnchor,
        Vector2 boardConnectedAnchor
    ) =>
        new RevoluteJoint(
            connected,
            own,
            boardConnectedAnchor.ToSolver(),
            boardAnchor.ToSolver(),
            useWorldCoordinates: true
        );

    // Each of the solver's setters wakes both bodies, so only what has changed is written.
    private protected override void ApplySettings()
    {
        RevoluteJoint hinge = Hinge!;
        float speed = (Motor?.Speed ?? 0) * MathX.Deg2Rad,
            torque = Motor?.MaxTorque ?? 0;
        if ((hinge.MotorEnabled, hinge.MotorSpeed, hinge.MaxMotorTorque) != (Motor.HasValue, speed, torque))
            (hinge.MotorEnabled, hinge.MotorSpeed, hinge.MaxMotorTorque) = (Motor.HasValue, speed, torque);

        if (hinge.LimitEnabled != Limits.HasValue)
            hinge.LimitEnabled = Limits.HasValue;
        if (Limits is var (min, max))
            hinge.SetLimits(Math.Min(min, max) * MathX.Deg2Rad, Math.Max(min, max) * MathX.Deg2Rad);
    }
}
