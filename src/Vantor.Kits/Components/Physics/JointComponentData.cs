namespace Vantor.Core.Components;

/// <summary>
/// A 2D joint between the object that output 0 answers with and the body that output 1 answers with (the world when it
/// answers none), made at the first physics step, when both exist.
/// </summary>
[Serializable]
public abstract class JointComponentData : LogicComponentData
{
    /// <summary>A motor's inputs, on the joints that have one; any other input keeps the motor.</summary>
    public static class Inputs
    {
        public const int MotorSpeed = 10;

        /// <summary>The hinge's most torque, the slider's most force.</summary>
        public const int MotorStrength = 11;
    }

    public static class Outputs
    {
        /// <summary>Asked for the object the joint is added to.</summary>
        public const int Owner = 0;

        /// <summary>Asked for the body it joins; the world when none answers.</summary>
        public const int Connected = 1;
    }

    public virtual Joint2D? Joint => null;

    public override void Start(InitArgs initData)
    {
        base.Start(initData);
        AtNextPhysicsStep(
            (_, completed) =>
            {
                if (completed || CreatesWhenStopped)
                    Create();
            }
        );
    }

    /// <summary>Whether the joint is made even when the level stops before its first physics step.</summary>
    protected virtual bool CreatesWhenStopped => false;

    protected abstract Joint2D AddJoint(SceneObject owner, Body2D? connected, Vector2 anchor);

    /// <summary>Where the component stands, in the connected body's units, or the world's without one.</summary>
    protected Vector2 ConnectedAnchor(Body2D? connected) =>
        connected is null ? position.XY : connected.Transform.InverseTransformPoint(position).XY;

    private void Create()
    {
        if (Fire(Outputs.Owner) is not Component owner || !owner.IsAlive())
        {
            var why = HasConnection(Outputs.Owner) ? "answers with no live object" : "is wired to nothing";
            Log.Warning($"{Where} makes no joint: its output 0 (Owner), the object it is added to, {why}.");
            return;
        }
        var connected = Fire(Outputs.Connected) as Body2D;
        var anchor = owner.Transform.InverseTransformPoint(position).XY;
        var joint = AddJoint(owner.SceneObject, connected, anchor);
        joint.ConnectedBody = connected;
        joint.Anchor = anchor;
        Created(joint);
    }

    protected abstract void Created(Joint2D joint);

    /// <summary>The motor's speed and strength after an input; a value that is not a number keeps them.</summary>
    protected (float Speed, float Strength) ChangeMotor(int index, object? input, float speed, float strength) =>
        index switch
        {
            Inputs.MotorSpeed when TryRead(index, input, out float newSpeed) => (newSpeed, strength),
            Inputs.MotorStrength when TryRead(index, input, out float newStrength) => (speed, newStrength),
            _ => (speed, strength),
        };
}
