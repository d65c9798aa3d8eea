/*
 * Supplies a slider joint to JointComponentData, which creates it at the first physics step and
 * returns it through Created for HandleInput to drive.
 */
namespace Vantor.Core.Components;

/// <summary>
/// A slider along an angle, with optional limits and a motor that logic can drive (input 10 speed, 11 force).
/// </summary>
public sealed class SliderJointComponent : ComponentDefinition<SliderJointComponent.Data>
{
    [Serializable]
    public sealed class Data : JointComponentData
    {
        public bool collideConnected;
        public bool useMotor;
        public float motorSpeed;
        public float motorForce;
        public float angle;
        public float maxLimit;
        public float minLimit;

        [Transient]
        private SliderJoint2D? _joint;

        /// <summary>
        /// Limits need a range wider than zero: 1 to 5 gives 4 and applies, while equal or reversed
        /// limits leave the slider's own setting untouched.
        /// </summary>
        public bool UseLimits => maxLimit - minLimit > 0;

        public override Joint2D? Joint => _joint;

        protected override Joint2D AddJoint(SceneObject owner, Body2D? connected, Vector2 anchor) =>
            owner.Add<SliderJoint2D>(slider =>
            {
                slider.CollideConnected = collideConnected;
                slider.Angle = angle;
                slider.ConnectedAnchor = ConnectedAnchor(connected);
                if (UseLimits)
                    slider.Limits = (minLimit, maxLimit);
                if (useMotor)
                    slider.Motor = new SliderMotor(motorSpeed, motorForce);
            });

        protected override void Created(Joint2D joint) => _joint = (SliderJoint2D)joint;

        public override object? HandleInput(ILogicComponent? sender, int index, object? input)
        {
            // There is no slider before the first physics step, or when output 0 answered no live
            // object, so the input is dropped.
            if (_joint is null)
                return null;
            var motor = _joint.Motor ?? default;
            // Only the addressed half changes: from speed 1 and force 50, input 10 carrying 3
            // gives 3 and 50.
            var (speed, force) = ChangeMotor(index, input, motor.Speed, motor.MaxForce);
            _joint.Motor = new SliderMotor(speed, force);
            return null;
        }
    }
}
