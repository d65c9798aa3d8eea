/*
 * Supplies a spring joint to JointComponentData, which asks the outputs for both ends, calls
 * AddJoint at the first physics step, then sets the connected body and the owner's anchor before
 * Created stores the spring.
 */
namespace Vantor.Core.Components;

/// <summary>A spring from the answered object to the connected body, or to the world.</summary>
public sealed class SpringJointComponent : ComponentDefinition<SpringJointComponent.Data>
{
    [Serializable]
    public sealed class Data : JointComponentData
    {
        public bool enableCollision;
        public float dampingRatio;
        public float frequencyHertz = 5;
        public float breakForce = float.PositiveInfinity;

        [Transient]
        private SpringJoint2D? _joint;

        public override Joint2D? Joint => _joint;

        protected override Joint2D AddJoint(SceneObject owner, Body2D? connected, Vector2 anchor) =>
            owner.Add<SpringJoint2D>(spring =>
            {
                spring.CollideConnected = enableCollision;
                spring.DampingRatio = dampingRatio;
                spring.Frequency = frequencyHertz;
                // Infinity, the default, means no break force is written and the spring keeps its
                // own; any other value is passed on.
                if (!float.IsPositiveInfinity(breakForce))
                    spring.BreakForce = breakForce;
            });

        protected override void Created(Joint2D joint) => _joint = (SpringJoint2D)joint;
    }
}
