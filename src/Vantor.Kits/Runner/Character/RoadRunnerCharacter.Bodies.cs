using Vantor.Character3D;

namespace Vantor.VuvorIdovudEveze.RoadGenerator;

public sealed partial class RoadRunnerCharacter
{
    /// <summary>What the runner moves: a rigid body that is steered, or a character controller.</summary>
    public interface IBody
    {
        Vector3 Position { get; set; }

        Quaternion Rotation { get; }

        Vector3 Velocity { get; set; }

        bool UseGravity { get; set; }

        void MoveTo(Vector3 position, float maxForce);

        void RotateTo(Quaternion rotation, float maxTorque);

        void Look(Quaternion rotation);

        void Stop();

        bool OnGround { get; }

        Vector3 GroundNormal { get; }

        /// <summary>Whether the body must be driven from the physics step.</summary>
        bool RequiredFixedUpdate { get; }
    }

    /// <summary>A character body, steered from the physics step.</summary>
    public sealed class CharacterBodyWrapper(CharacterBody body) : IBody
    {
        private readonly CharacterBody _body = body;

        public bool RequiredFixedUpdate => true;

        public Vector3 Position
        {
            get => _body.Rigidbody.Position;
            set => _body.Transform.Position = value;
        }

        public Quaternion Rotation => _body.Rigidbody.Rotation;

        public Vector3 Velocity
        {
            get => _body.Rigidbody.Velocity;
            set => _body.Rigidbody.Velocity = value;
        }

        public bool UseGravity
        {
            get => _body.Rigidbody.UseGravity;
            set => _body.Rigidbody.UseGravity = value;
        }

        public bool OnGround => _body.OnGround;

        public Vector3 GroundNormal => _body.GroundNormal;

        public void MoveTo(Vector3 position, float maxForce) =>
            _body.MoveTo(position, maxForce, _body.OnGround ? _body.GroundNormal : Vector3.UnitY);

        /// <summary>The character body reaches the turn within a step; the torque limit does not apply.</summary>
        public void RotateTo(Quaternion rotation, float maxTorque) => _body.RotateTo(rotation);

        public void Look(Quaternion rotation) => _body.RotateTo(rotation);

        public void Stop()
        {
            _body.Rigidbody.Velocity = Vector3.Zero;
            _body.Rigidbody.AngularVelocity = Vector3.Zero;
        }
    }

    /// <summary>A character controller, moved each frame by the capped acceleration toward the goal.</summary>
    public sealed class CharacterControllerWrapper(CharacterController3D controller) : IBody
    {
        private readonly CharacterController3D _controller = controller;

        [Transient]
        private Vector3 _velocityDelta;

        [Transient]
        private bool _useGravity = true;

        public bool RequiredFixedUpdate => false;

        public Vector3 Position
        {
            get => _controller.Transform.Position;
            set => _controller.Transform.Position = value;
        }

        public Quaternion Rotation => _controller.Transform.Rotation;

        /// <summary>Written, it is kept as a change that the next move adds.</summary>
        public Vector3 Velocity
        {
            get => _controller.Velocity + _velocityDelta;
            set => _velocityDelta = value - _controller.Velocity;
        }

        public bool UseGravity
        {
            get => _useGravity;
            set => _useGravity = value;
        }

        public bool OnGround => _controller.IsGrounded;

        public Vector3 GroundNormal => Vector3.UnitY;

        /// <summary>Only the level part of the acceleration is capped and used; gravity takes the vertical.</summary>
        public void MoveTo(Vector3 position, float maxForce)
        {
            var dt = Clock.Delta;
            if (dt > 0)
            {
                var velocity = _controller.Velocity;
                var push = ((position - _controller.Transform.Position) / dt - velocity) / dt;
                push = (push with { Y = 0 }).ClampLength(maxForce);
                var fall = velocity.Y;
                if (!_controller.IsGrounded && _useGravity)
                    fall += Physics3D.Gravity.Y * dt;
                _controller.Move(dt * (dt * push + velocity with { Y = fall } + _velocityDelta));
            }
            _velocityDelta = Vector3.Zero;
        }

        public void RotateTo(Quaternion rotation, float maxTorque) => _controller.Transform.Rotation = rotation;

        public void Look(Quaternion rotation) => _controller.Transform.Rotation = rotation;

        public void Stop() { }
    }
}
