using nkast.Aether.Physics2D.Dynamics;
using SolverJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;

namespace Vantor.Engine;

/// <summary>Ties the body on its object to another body, or to the board, as they stand at its first step.</summary>
public abstract class Joint2D : Component
{
    private SolverJoint? _joint;

    private bool _reportedSelfJoint;

    /// <summary>None ties it to the board.</summary>
    public Body2D? ConnectedBody { get; set; }

    /// <summary>Where the joint is, in its own object's units.</summary>
    public Vector2 Anchor
    {
        get;
        set
        {
            if (FiniteInput.Accept(value, this, "anchor"))
                field = value;
        }
    }

    /// <summary>Where it holds the connected body, in that body's units (the board's without one); none: where the anchor is at the first step.</summary>
    public Vector2? ConnectedAnchor
    {
        get;
        set
        {
            if (value is not { } anchor || FiniteInput.Accept(anchor, this, "connected anchor"))
                field = value;
        }
    }

    public bool CollideConnected { get; set; }

    /// <summary>The pull, in newtons, that breaks the joint at the end of a step.</summary>
    public float BreakForce
    {
        get;
        set
        {
            if (FiniteInput.AcceptUnbounded(value, this, "break force"))
                field = value;
        }
    } = float.PositiveInfinity;

    /// <summary>The twist, in newton metres either way, that breaks the joint at the end of a step.</summary>
    public float BreakTorque
    {
        get;
        set
        {
            if (FiniteInput.AcceptUnbounded(value, this, "break torque"))
                field = value;
        }
    } = float.PositiveInfinity;

    /// <summary>The force that the joint applied to its own body in the last step.</summary>
    public Vector2 ReactionForce => GetReactionForce(Clock.FixedDelta);

    /// <summary>The torque that the joint applied to its own body in the last step, anticlockwise positive.</summary>
    public float ReactionTorque => GetReactionTorque(Clock.FixedDelta);

    /// <summary>Whether the joint holds its bodies now; not before its first step, nor after it broke.</summary>
    public bool IsHolding => _joint is not null && !IsBroken;

    internal bool IsBroken { get; private set; }

    private protected SolverJoint? SolverJoint => _joint;

    /// <summary>The force that holding the bodies as they are took over a step of that length; 0 for a step of 0.</summary>
    public Vector2 GetReactionForce(float seconds) =>
        _joint is null || seconds <= 0 ? Vector2.Zero : Finite(_joint.GetReactionForce(1 / seconds).ToVector2());

    /// <inheritdoc cref="GetReactionForce"/>
    public float GetReactionTorque(float seconds) =>
        _joint is null || seconds <= 0 ? 0 : Finite(_joint.GetReactionTorque(1 / seconds));

    /// <param name="boardAnchor">The anchor on the own body, in board units.</param>
    /// <param name="boardConnectedAnchor">The anchor on the connected body, in board units.</param>
    private protected abstract SolverJoint Create(
        Body connected,
        Body own,
        Vector2 boardAnchor,
        Vector2 boardConnectedAnchor
    );

    private protected abstract void ApplySettings();

    protected override void OnActivate() => World2D.Current.Joints.Add(this);

    protected override void OnDeactivate()
    {
        World2D.Current.Joints.Remove(this);
        Release();
    }

    internal void Synchronise()
    {
        var placement = Placement2D.Of(Transform);
        Body? own = placement.Body?.SolverBody;
        Body? connected =
            ConnectedBody is null ? placement.Simulation.Ground
            : ConnectedBody.IsActiveAndEnabled ? ConnectedBody.SolverBody
            : null;
        if (_joint?.BodyA != connected || _joint?.BodyB != own)
            Release();
        if (own is not null && own == connected)
        {
            ReportSelfJoint();
            return;
        }
        if (own is null || connected is null || own.World != connected.World)
            return;

        if (_joint is null)
        {
            Vector2 anchor = Vector2.Transform(Anchor, placement.ToBoard);
            Vector2 connectedAnchor = ConnectedAnchor is { } local
                ? Vector2.Transform(local, Placement2D.Of(ConnectedBody?.Transform).ToBoard)
                : anchor;
            _joint = Create(connected, own, anchor, connectedAnchor);
            _joint.CollideConnected = CollideConnected;
            own.World.Add(_joint);
        }
        ApplySettings();
    }

    internal void CheckStrain(Simulation2D simulation, float seconds)
    {
        if (
            _joint?.BodyA.World == simulation.World
            && (GetReactionForce(seconds).Length() > BreakForce || MathF.Abs(GetReactionTorque(seconds)) > BreakTorque)
        )
            IsBroken = true;
    }

    internal void ReportBreak()
    {
        if (!IsBroken)
            return;
        Enabled = false;
        SceneObject.Send<IJointBreakHandler2D, Joint2D>(this, static (handler, joint) => handler.OnJointBroke(joint));
        Destroy();
    }

    // Once per joint: the joint waits, holding nothing, in case its connected body is changed.
    private void ReportSelfJoint()
    {
        if (_reportedSelfJoint)
            return;
        _reportedSelfJoint = true;
        Log.Error($"The joint on \"{SceneObject.Path}\" connects its body to itself, so it holds nothing.");
    }

    // A reading that the solver blew up would poison whatever sums or compares it.
    private static float Finite(float value) => float.IsFinite(value) ? value : 0;

    private static Vector2 Finite(Vector2 value) => new(Finite(value.X), Finite(value.Y));

    private void Release()
    {
        // Removing a body has already taken its joints with it.
        if (_joint is { BodyA.World: { } world, BodyB.World: not null })
            world.Remove(_joint);
        _joint = null;
    }
}
