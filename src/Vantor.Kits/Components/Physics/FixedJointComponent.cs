/*
 * Pins one object to another body or to the world by supplying the joint that
 * JointComponentData.Create asks for through AddJoint, then keeping it through Created.
 */
namespace Vantor.Core.Components;

/// <summary>Holds the answered object to the connected body, or to the world, where they stand.</summary>
public sealed class FixedJointComponent : ComponentDefinition<FixedJointComponent.Data>
{
    [Serializable]
    public sealed class Data : JointComponentData
    {
        public bool enableCollision;

        [Transient]
        private FixedJoint2D? _joint;

        public override Joint2D? Joint => _joint;

        /// <summary>
        /// The joint is made even when the physics-step callback arrives with completed false.
        /// </summary>
        protected override bool CreatesWhenStopped => true;

        protected override Joint2D AddJoint(SceneObject owner, Body2D? connected, Vector2 anchor) =>
            owner.Add<FixedJoint2D>(joint =>
            {
                joint.CollideConnected = enableCollision;
                // Create sets Anchor afterwards from the same place.
                joint.ConnectedAnchor = ConnectedAnchor(connected);
            });

        protected override void Created(Joint2D joint) => _joint = (FixedJoint2D)joint;
    }
}
