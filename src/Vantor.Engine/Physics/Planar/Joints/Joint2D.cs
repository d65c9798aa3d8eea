using nkast.Aether.Physics2D.Dynamics;
using SolverJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;

namespace Vantor.Engine;

/// <summary>Ties the body on its object to another body, or to the board, as they stand at its first step.</summary>
public abstract class Joint2D : Component
{
    private SolverJoint? _joint;

    /// <summary>None ties it to the board.</summary>
    public Body2D? ConnectedBody { get; set; }

    /// <summary>Where the joint is, in its own object's units.</summary>
    public Vector2 Anchor { get; set; }
    public bool CollideConnected { get; set; }
    public float BreakForce { get; set; } = float.PositiveInfinity;

    internal bool IsBroken { get; private set; }

    private protected SolverJoint? SolverJoint => _joint;

    private protected abstract SolverJoint Create(Body connected, Body own, Vector2 boardAnchor);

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
        if (own is null || connected is null || own == connected || own.World != connected.World)
            return;

        if (_joint is null)
        {
            _joint = Create(connected, own, Vector2.Transform(Anchor, placement.ToBoard));
            _joint.CollideConnected = CollideConnected;
            own.World.Add(_joint);
        }
        ApplySettings();
    }

    internal void CheckStrain(Simulation2D simulation, float seconds)
    {
        if (_joint?.BodyA.World == simulation.World && _joint.GetReactionForce(1 / seconds).Length() > BreakForce)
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

    private void Release()
    {
        // Removing a body has already taken its joints with it.
        if (_joint is { BodyA.World: { } world, BodyB.World: not null })
            world.Remove(_joint);
        _joint = null;
    }
}
