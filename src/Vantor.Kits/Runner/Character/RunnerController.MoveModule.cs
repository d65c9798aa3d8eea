/*
 * Carries a runner along a road one frame at a time. Update first pulls the tracker to where the
 * runner really stands, then steps it by the forward input, clamps the side offset and builds a
 * target from the resulting anchor pose. ApplyGravity reworks the motion to that target before the
 * controller makes it, and Turn rotates the runner afterwards. In AllignToRoadRoot mode, distances
 * are taken on the plane perpendicular to the road's starting up and converted to road length by
 * Stretch. FrameStep overwrites moveData before each Update, so changes made to it last one frame.
 */
namespace Vantor.VuvorIdovudEveze.RoadGenerator;

public sealed partial class RunnerController
{
    /// <summary>Turns the move input into progress along the road and a clamped offset to its side.</summary>
    [Serializable]
    public struct MoveModule()
    {
        private const float SmallestDrift = 0.001f;

        public CharacterController3D? controller;
        public UpOffsetMode upOffsetMode = UpOffsetMode.AllignToRoad;

        /// <summary>This frame's working copy of the runner's move data.</summary>
        [Transient]
        public MoveData moveData = new();

        [Transient]
        private Pose _anchorPose = Pose.Identity;

        [Transient]
        private float _sideOffset;

        [Transient]
        private float _upOffset;

        /// <summary>
        /// Set by Place and left alone by Update, so the flat plane of AllignToRoadRoot does not
        /// tilt with the road's slopes.
        /// </summary>
        [Transient]
        private Vector3 _roadUpDirection = Vector3.UnitY;

        /// <summary>
        /// Written only by a forward step, so it keeps its value while the runner stands or moves
        /// back.
        /// </summary>
        [Transient]
        private bool _atRoadEnd;

        public readonly float Height => controller?.Height ?? 0;

        public readonly Vector3 Velocity => controller?.Velocity ?? Vector3.Zero;

        public readonly float SideOffset => _sideOffset;

        /// <summary>Whether the last step forward was stopped by the road's end.</summary>
        public readonly bool AtRoadEnd => _atRoadEnd;

        public readonly Pose AnchorePose => _anchorPose;

        public readonly float UpOffset => _upOffset;

        internal void Place(float sideOffset, Vector3 roadUp) => (_sideOffset, _roadUpDirection) = (sideOffset, roadUp);

        /// <summary>Moves the anchor and the runner for one frame; answers the controller's collision flags.</summary>
        public CollisionFlags3D Update(
            ref RoadTracker tracker,
            Vector2 input,
            float dt,
            Vector3 position,
            Transform runner,
            in GroundModule ground
        )
        {
            // The anchor follows the runner where physics pushed it along the road.
            var current = tracker.Current;
            // Negative when the runner is ahead of the anchor: a runner 0.2 ahead gives -0.2, and
            // the tracker moves forward 0.2.
            var drift = AlongRoad(current.Rotation, current.Position - position);
            if (drift < -SmallestDrift)
                tracker.MoveForwardSmallAmount(-drift);
            else if (drift > SmallestDrift)
                tracker.MoveBackwardSmallAmount(drift);
            // Read again because the drift correction may have moved the tracker.
            var anchor = tracker.Current;
            _sideOffset = Vector3.Dot(anchor.Rotation * Vector3.Right, position - anchor.Position);

            var step = input.Y * dt * moveData.speed;
            if (step != 0)
            {
                // Here the input's step is a flat distance, so a slope needs a longer step along
                // the road.
                if (upOffsetMode == UpOffsetMode.AllignToRoadRoot)
                    step = Flattened(anchor.Rotation, step);
                if (step > 0)
                    _atRoadEnd = !tracker.MoveForwardSmallAmount(step);
                else
                    tracker.MoveBackwardSmallAmount(-step);
            }
            // The offset was just measured from the position, so a runner pushed past the limit is
            // brought back too: at 2.9, a side step of 0.5 ends at 3, not 3.4.
            _sideOffset = MathX.Clamp(
                _sideOffset + input.X * moveData.sideSpeed * dt,
                -moveData.maxSideLimit,
                moveData.maxSideLimit
            );

            _anchorPose = tracker.Current;
            if (upOffsetMode == UpOffsetMode.AllignToRoadRoot)
            {
                var flat = FlatForward(_anchorPose.Rotation * Vector3.Forward);
                _anchorPose = _anchorPose with { Rotation = Quaternion.LookRotation(flat, _roadUpDirection) };
            }
            var up = _anchorPose.Rotation * Vector3.Up;
            var right = _anchorPose.Rotation * Vector3.Right;
            // Keeps the position's own height over the new anchor, so following the road adds no
            // motion along up; that part is left to ApplyGravity.
            _upOffset = Vector3.Dot(up, position - _anchorPose.Position);
            var target = _anchorPose.Position + right * _sideOffset + up * _upOffset;
            // Measured from the transform, not from position, so a shift that a modifier made to
            // the pose becomes part of the controller's move.
            var motion = ApplyGravity(target - runner.Position, up, dt, ground);
            // Needs a controller; RestartRoutine starts no frame routine without one.
            var flags = controller!.Move(motion);
            Turn(runner, input, dt);
            return flags;
        }

        /// <summary>The distance along the road that a world offset stands for, in the chosen up mode.</summary>
        private readonly float AlongRoad(Quaternion rotation, Vector3 offset)
        {
            var forward = rotation * Vector3.Forward;
            if (upOffsetMode == UpOffsetMode.AllignToRoad)
                return Vector3.Dot(forward, offset);
            var flat = FlatForward(forward);
            var along = Vector3.Dot(flat, offset);
            return Stretch(flat * along, forward);
        }

        private readonly float Flattened(Quaternion rotation, float step)
        {
            var forward = rotation * Vector3.Forward;
            return Stretch(FlatForward(forward) * step, forward);
        }

        /// <summary>|v|² / (o · v): the length along <paramref name="forward"/> that the flat move <paramref name="flat"/> makes.</summary>
        private static float Stretch(Vector3 flat, Vector3 forward)
        {
            // For a flat step s on a slope of angle a this gives s / cos a, sign kept: 1 at 60
            // degrees becomes 2. A zero step has a zero dot and returns 0 instead of dividing by
            // it.
            var dot = Vector3.Dot(forward, flat);
            return dot == 0 ? 0 : flat.LengthSquared() / dot;
        }

        private readonly Vector3 FlatForward(Vector3 forward) =>
            (forward - _roadUpDirection * Vector3.Dot(forward, _roadUpDirection)).Normalized;

        private readonly Vector3 ApplyGravity(Vector3 motion, Vector3 up, float dt, in GroundModule ground)
        {
            var gravity = Physics3D.Gravity.Y * moveData.gravityScale;
            if (MathF.Abs(gravity) < 0.001f)
                return motion;
            // Disabled ground counts as airborne even while the controller touches it, so upward
            // speed is carried on instead of being replaced by the grounded motion.
            var airborne = ground.IsDisabled || !controller!.IsGrounded;
            var velocity = controller!.Velocity;
            var normal = ground.GroundNormal;
            switch (moveData.gravityMode)
            {
                case GravityMode.Global:
                    // In the air, gravity -10, upward speed 5 and dt 0.1 give a rise of 0.4. On
                    // the ground, moving downhill makes the second value negative and holds the
                    // runner to the slope; uphill it is positive, and Min keeps it from lifting
                    // the runner above motion.Y.
                    motion.Y = airborne
                        ? (gravity * dt + velocity.Y) * dt
                        : MathF.Min(motion.Y, -Vector3.Dot(velocity with { Y = 0 }, normal) * dt);
                    break;
                case GravityMode.LocalToRoad:
                    // The part along up is removed first because the next step supplies it: fall
                    // speed in the air, or a counter to the velocity along the ground normal.
                    motion -= up * Vector3.Dot(motion, up);
                    motion += airborne
                        ? up * ((gravity * dt + Vector3.Dot(up, velocity)) * dt)
                        : -normal * (Vector3.Dot(normal, velocity) * dt);
                    break;
            }
            return motion;
        }

        private readonly void Turn(Transform runner, Vector2 input, float dt)
        {
            var (forward, right, up) = (
                _anchorPose.Rotation * Vector3.Forward,
                _anchorPose.Rotation * Vector3.Right,
                _anchorPose.Rotation * Vector3.Up
            );
            var absent = input.LengthSquared() <= 0.001f;
            Vector3 direction;
            switch (moveData.rotatoinMode)
            {
                // With input (1, 1), speed 10 and side speed 5, this faces about 27 degrees off
                // the road, where InputDirection faces 45. Without input, both modes reach the
                // default and keep the rotation.
                case RotationUpdateMode.InputBySpeed when !absent:
                    direction = input.Y * moveData.speed * forward + input.X * moveData.sideSpeed * right;
                    break;
                case RotationUpdateMode.InputDirection when !absent:
                    direction = input.Y * forward + input.X * right;
                    break;
                case RotationUpdateMode.LookForward:
                    direction = forward;
                    break;
                default:
                    return;
            }
            // A zero dt must not turn the runner even when the lerp amount is 0, and a near-zero
            // direction gives no heading to look along.
            if (dt == 0 || direction.LengthSquared() <= 1e-4f)
                return;
            var target = Quaternion.LookRotation(direction, up);
            // Zero turns at once. Otherwise the power makes the turn independent of frame rate:
            // 0.2 covers 0.2 of the way at 60 frames a second and 1 - 0.8² = 0.36 at 30, the same
            // as two shorter frames.
            runner.Rotation =
                moveData.rotationLerpAmount == 0
                    ? target
                    : Quaternion.Lerp(runner.Rotation, target, 1 - MathF.Pow(1 - moveData.rotationLerpAmount, dt * 60));
        }
    }
}
