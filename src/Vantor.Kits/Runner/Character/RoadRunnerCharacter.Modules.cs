/*
 * Computes where a road runner's body should go: one struct handles travel along and across the
 * road, the other handles height. MoveModule advances an anchor pose through the road tracker,
 * measures the body's sideways distance from it and steers the body to the anchor plus that
 * offset. JumpModule reads the anchor and side offset from the runner and turns a height curve
 * into a vertical speed and a goal position. Both structs change their own state, so calling them
 * on a copy loses the update.
 */
namespace Vantor.VuvorIdovudEveze.RoadGenerator;

public sealed partial class RoadRunnerCharacter
{
    public enum RotationUpdateMode
    {
        None = 0,
        Update = 2,
    }

    /// <summary>Moves the anchor with forward input only and pulls the body to the anchor plus the side offset.</summary>
    [Serializable]
    public struct MoveModule()
    {
        public float speed = 12;
        public float sideSpeed = 5;
        public float maxSideLimit = 2;
        public float maxForce = 300;
        public float maxTorque = float.PositiveInfinity;

        /// <summary>The share of the sideways speed that the body turns toward.</summary>
        public float turnPercentage;
        public bool rotateAccordingToGround;

        /// <summary>Let the anchor run on however far behind the body lags.</summary>
        public bool dontStuck;
        public RotationUpdateMode rotationUpdateMode = RotationUpdateMode.Update;

        /// <summary>
        /// The tracker's pose as of Init or the last forward step; it stands still while there is
        /// no forward input.
        /// </summary>
        [Transient]
        private Pose _pose = Pose.Identity;

        public float SideOffset { get; set; }

        public readonly Pose CenterPose => _pose;

        public readonly Quaternion Rotation => _pose.Rotation;

        public void Init(Pose localPose, RoadTracker tracker)
        {
            _pose = tracker.Current;
            SideOffset = localPose.Position.X;
        }

        public void UpdatePosition(ref RoadTracker tracker, Vector2 moveInput, IBody body, float deltaTime)
        {
            var at = body.Position;
            if (moveInput.Y > 0)
            {
                var step = moveInput.Y * speed * deltaTime;
                // At speed 12, full input and a 0.02 s step, the anchor would advance 0.24. A body
                // 0.1 behind cuts that to 0.14, and one 0.24 or more behind stops the anchor,
                // which never moves backward here.
                if (!dontStuck)
                {
                    // A body left behind holds the anchor back, so that it does not run away.
                    var lag = Vector3.Dot(at - _pose.Position, _pose.Rotation * Vector3.Forward);
                    if (lag < 0)
                        step += lag;
                }
                if (step > 0)
                {
                    tracker.MoveForwardSmallAmount(step);
                    _pose = tracker.Current;
                }
            }
            var forward = _pose.Rotation * Vector3.Forward;
            var up = _pose.Rotation * Vector3.Up;
            var right = Vector3.Cross(up, forward);
            // Measured afresh from the body, so a sideways shove counts. ClampSides relies on this
            // value, and input is added only afterwards: 1.95 plus 5 * 0.02 gives 2.05, which is
            // clamped to 2.
            SideOffset = Vector3.Dot(right, at - _pose.Position);
            ClampSides(body, right, ref at);
            SideOffset = MathX.Clamp(SideOffset + moveInput.X * sideSpeed * deltaTime, -maxSideLimit, maxSideLimit);
            body.MoveTo(_pose.Position + right * SideOffset, maxForce);
            if (rotationUpdateMode == RotationUpdateMode.Update && TryCalculateLookRotation(body, right, out var turn))
                body.RotateTo(turn, maxTorque);
        }

        /// <summary>Puts a body past a side limit back on it and takes away its outward sideways speed.</summary>
        public void ClampSides(IBody body, Vector3 right, ref Vector3 pos)
        {
            // The excess keeps its sign, so one subtraction serves both sides: with a limit of 2,
            // an offset of 2.5 moves the body 0.5 against right, and -2.5 moves it 0.5 along
            // right.
            float excess;
            bool outward;
            var lateral = Vector3.Dot(right, body.Velocity);
            if (SideOffset > maxSideLimit)
            {
                excess = SideOffset - maxSideLimit;
                SideOffset = maxSideLimit;
                outward = lateral > 0;
            }
            else if (SideOffset < -maxSideLimit)
            {
                excess = SideOffset + maxSideLimit;
                SideOffset = -maxSideLimit;
                outward = lateral <= 0;
            }
            else
                return;
            pos -= right * excess;
            body.Position = pos;
            // Only the sideways part is removed, so speed along the road and vertical speed
            // survive.
            if (outward)
                body.Velocity -= right * lateral;
        }

        /// <summary>Faces the body's velocity along the road, keeping its rotation when it barely moves.</summary>
        public readonly bool TryCalculateLookRotation(IBody body, Vector3 axis, out Quaternion rotation)
        {
            var velocity = body.Velocity;
            var forward = _pose.Rotation * Vector3.Forward;
            // With a forward speed of 12, a sideways speed of 5 and a share of 0.5, the direction
            // is 12 to 2.5, a turn of about 12 degrees. Vertical speed is left out.
            var direction =
                axis * (Vector3.Dot(velocity, axis) * turnPercentage) + forward * Vector3.Dot(velocity, forward);
            // Removing the part along the ground normal lays the direction in the ground plane, so
            // the body pitches with the slope.
            if (rotateAccordingToGround && body.OnGround)
                direction -= body.GroundNormal * Vector3.Dot(direction, body.GroundNormal);
            // Below a twentieth of the running speed, 0.6 at speed 12, the direction is too short
            // to give a steady facing.
            var still = speed * 0.05f;
            rotation =
                direction.LengthSquared() <= still * still
                    ? body.Rotation
                    : Quaternion.LookRotation(direction, _pose.Rotation * Vector3.Up);
            return true;
        }
    }

    /// <summary>A jump that follows a curve of height by seconds since take-off.</summary>
    [Serializable]
    public struct JumpModule()
    {
        private const float Cooldown = 0.2f;

        public HermiteCurve jumpCurve = new();
        public float maxJumpHeight = 1;
        public float jumpEndSpeedMultiplayer = 1;

        /// <summary>Whether letting go of the button early ends the rise.</summary>
        public bool variableJumpHeight;

        [Transient]
        private float _verticalVelocity;

        /// <summary>
        /// Negative infinity means no jump is under way: the time since take-off becomes infinite,
        /// past both the curve's end and the cooldown.
        /// </summary>
        [Transient]
        private float _jumpTime = float.NegativeInfinity;

        /// <summary>
        /// The height that the curve is added to, refreshed on each grounded step, so a jump rises
        /// from where the body stood and not from the anchor.
        /// </summary>
        [Transient]
        private float _lastGroundUpOffset;

        [Transient]
        private bool _jumping;

        public float UpOffset { get; set; }

        public readonly bool GroundDisabled => Clock.FixedTime - _jumpTime < Cooldown;

        public readonly float VerticalVelocity => _verticalVelocity;

        public void Init() => _jumpTime = float.NegativeInfinity;

        /// <summary>Where the body should be after this step of the jump, from where it is.</summary>
        public void Update(RoadRunnerCharacter runner, ref Vector3 position, float deltaTime)
        {
            var anchor = runner.AnchorPose;
            var up = anchor.Rotation * Vector3.Up;
            var right = anchor.Rotation * Vector3.Right;
            UpOffset = Vector3.Dot(up, position - anchor.Position);
            var button = runner.input.Jump.Value;
            if (runner.OnGround)
            {
                _verticalVelocity = 0;
                _lastGroundUpOffset = UpOffset;
                if (button && Clock.FixedTime - _jumpTime >= Cooldown)
                    _jumpTime = Clock.FixedTime;
            }
            else
                _verticalVelocity += Physics3D.Gravity.Y * deltaTime;
            // Runs after the ground and gravity branches because, during a jump, it replaces the
            // speed they set.
            HandleJump(button, deltaTime);
            position =
                anchor.Position + right * runner.SideOffset + up * UpOffset + up * (_verticalVelocity * deltaTime);
        }

        public void HandleJump(bool jumpInput, float deltaTime)
        {
            var t = Clock.FixedTime - _jumpTime;
            // An empty curve ends at 0, so the time since take-off is never below it and a press
            // gives no rise.
            var end = jumpCurve.Count == 0 ? 0 : jumpCurve[jumpCurve.Count - 1].Time;
            if (t < end && (jumpInput || !variableJumpHeight))
            {
                // The speed that lands exactly on the curve after this step: ground 0, curve
                // height 0.5, current height 0.4 and a step of 0.02 s give 5. The step must be
                // above zero.
                _verticalVelocity =
                    (_lastGroundUpOffset + jumpCurve.Evaluate(t) * maxJumpHeight - UpOffset) / deltaTime;
                _jumping = true;
            }
            else if (_jumping)
            {
                // On leaving the curve, by its end or by an early release, the body keeps the
                // slope of the last step, scaled, and gravity acts on it from the next airborne
                // step. The _jumping flag makes this happen once per jump.
                var last = MathF.Min(t, end);
                var slope = jumpCurve.Evaluate(last) - jumpCurve.Evaluate(last - deltaTime);
                _verticalVelocity = slope * jumpEndSpeedMultiplayer * maxJumpHeight / deltaTime;
                // This also clears the cooldown, so a button still held on landing can start
                // another jump at once.
                _jumpTime = float.NegativeInfinity;
                _jumping = false;
            }
        }
    }
}
