/*
 * Supplies a hinge to JointComponentData, which creates it at the first physics step and hands it
 * back through Created. Later logic inputs change the motor of that stored hinge.
 */
namespace Vantor.Core.Components;

/// <summary>
/// A hinge about the component's place, with a motor that logic can drive (input 10 speed, 11 torque).
/// </summary>
public sealed class HingeJointComponent : ComponentDefinition<HingeJointComponent.Data>
{
    [Serializable]
    public sealed class Data : JointComponentData
    {
        public bool collideConnected;
        public bool useMotor;
        public float motorSpeed;
        public float maxMotorTorque;

        [Transient]
        private Hinge2D? _joint;

        public override Joint2D? Joint => _joint;

        protected override Joint2D AddJoint(SceneObject owner, Body2D? connected, Vector2 anchor) =>
            owner.Add<Hinge2D>(hinge =>
            {
                hinge.CollideConnected = collideConnected;
                if (useMotor)
                    hinge.Motor = new HingeMotor(motorSpeed, maxMotorTorque);
            });

        protected override void Created(Joint2D joint) => _joint = (Hinge2D)joint;

        public override object? HandleInput(ILogicComponent? sender, int index, object? input)
        {
            // Inputs that arrive before the joint exists, or after its creation failed, are
            // dropped.
            if (_joint is null)
                return null;
            // A hinge without a motor counts as speed 0 and torque 0, so a speed input alone
            // leaves the torque at 0.
            var motor = _joint.Motor ?? default;
            var (speed, torque) = ChangeMotor(index, input, motor.Speed, motor.MaxTorque);
            _joint.Motor = new HingeMotor(speed, torque);
            return null;
        }
    }
}
