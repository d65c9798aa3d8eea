namespace Vantor.Core.Components;

/// <summary>
/// A 2D joint between the object that output 0 answers with and the body that output 1 answers with (the world when it
/// answers none), made at the first physics step, when both exist.
/// </summary>
[Serializable]
public abstract class JointComponentData : LogicComponentData
{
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
        if (Fire(0) is not Component owner || !owner.IsAlive())
            return;
        var connected = Fire(1) as Body2D;
        var anchor = owner.Transform.InverseTransformPoint(position).XY;
        var joint = AddJoint(owner.SceneObject, connected, anchor);
        joint.ConnectedBody = connected;
        joint.Anchor = anchor;
        Created(joint);
    }

    protected abstract void Created(Joint2D joint);

    /// <summary>Input 10 sets a motor's speed and 11 its strength, as floats; any other input keeps them.</summary>
    protected static (float Speed, float Strength) ChangeMotor(int index, object? input, float speed, float strength) =>
        index switch
        {
            10 => ((float)input!, strength),
            11 => (speed, (float)input!),
            _ => (speed, strength),
        };
}
