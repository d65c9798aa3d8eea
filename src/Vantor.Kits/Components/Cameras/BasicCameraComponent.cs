/*
 * Smooths a level camera's way to its goal and writes the result to the scene camera. While this
 * camera is the active one, CameraManager calls UpdateCamera each frame: it refreshes the target
 * pose from the followed transform, takes one braking step and keeps the outcome in
 * CurrentCameraPose. In the target-based mode the step moves a virtual target and the camera sits
 * rigidly at its offset; otherwise the camera's own pose takes the step. Reseat and
 * TeleportToTarget set the state of both modes together, so either goes on from the same place.
 * Load must run before Start, which needs LevelPlayer.
 */
using Vantor.Platformer;
using Vantor.Utilities;

namespace Vantor.Core.Components;

/// <summary>The standard level camera: it follows a target transform or a fixed pose with smoothed motion.</summary>
public sealed class BasicCameraComponent : ComponentDefinition<BasicCameraComponent.Data>
{
    public static class Outputs
    {
        /// <summary>Asked, without a target yet, for a transform to follow.</summary>
        [Asks]
        public const int Target = 0;
    }

    /// <summary>The smoothed virtual target that the camera is held to, and where it was a frame before.</summary>
    public struct MovingTargetData
    {
        public Pose prevPose;
        public Pose currentPose;
    }

    [Serializable]
    public sealed class Data : ACameraComponentData
    {
        public bool activateOnStart;

        /// <summary>Smooth a virtual target and hold the camera rigidly at its offset, rather than smooth the camera.</summary>
        public bool targetBasedCameraMovement = true;

        [Transient]
        private Transform? _target;

        /// <summary>
        /// Set by both SetTarget overloads and by DelayedStart; it keeps Start from replacing a
        /// target given earlier with the component's own pose.
        /// </summary>
        [Transient]
        private bool _targetSet;

        /// <summary>
        /// Outlives the followed transform: once that is destroyed, the camera keeps heading for
        /// the pose last read here.
        /// </summary>
        [Transient]
        private Pose _lastTargetPose = Pose.Identity;

        [Transient]
        private Pose _oldPose;

        [Transient]
        private MovingTargetData _movingTargetData;

        [Transient]
        private Camera? _camera;

        /// <summary>
        /// The last frame in which UpdateCamera still carries out a postponed teleport: asked for
        /// in frame 100, it holds 102.
        /// </summary>
        [Transient]
        private int _teleportRequestEndFrame;

        /// <summary>The pose last given to the scene camera.</summary>
        [Transient]
        public Pose CurrentCameraPose { get; private set; }

        [Transient]
        public bool CurrentlyActive { get; private set; }

        public bool UseUnscaledTime { get; set; }

        public Pose TargetPose => _lastTargetPose;

        public Pose CameraTargetPose => GetCameraPose(data);

        public override Camera? CameraToUpdate
        {
            get => _camera;
            set
            {
                // Starts the smoothing from the new scene camera's place, or the next update would
                // carry on from the old one's pose.
                if (Setter.Changed(ref _camera, value))
                    Reseat();
            }
        }

        public override void Start(InitArgs initData)
        {
            base.Start(initData);
            if (_camera is null)
                CameraToUpdate = Camera.Main;
            if (!_targetSet)
                _lastTargetPose = new Pose(position, rotation);
            if (activateOnStart)
                Active = true;
            LevelPlayer.FixedRoutineManager.DoAction((_, _) => DelayedStart());
        }

        public void SetTarget(Transform transform, bool activate)
        {
            _target = transform;
            if (activate)
                Active = true;
            _targetSet = true;
        }

        public void SetTarget(Pose pose, bool activate)
        {
            _target = null;
            _lastTargetPose = pose;
            if (activate)
                Active = true;
            _targetSet = true;
        }

        public void SetActive(bool teleportCamera)
        {
            // Comes first because activation reseats the camera where it stands, which would undo
            // a teleport made before it.
            Active = true;
            if (teleportCamera)
                TeleportToTarget();
        }

        public override void Activated()
        {
            Reseat();
            CurrentlyActive = true;
        }

        public override void Deactivated()
        {
            CurrentlyActive = false;
            // A postponed teleport must not fire when the camera is activated again.
            _teleportRequestEndFrame = 0;
        }

        public override void UpdateCamera(CameraManager.CameraData data)
        {
            if (_target.IsAlive())
                _lastTargetPose = new Pose(_target.Position, _target.Rotation);
            var dt = UseUnscaledTime ? Clock.UnscaledDelta : Clock.Delta;
            if (targetBasedCameraMovement && dt > 0)
            {
                var moved = Approach(_lastTargetPose, _movingTargetData.currentPose, _movingTargetData.prevPose, dt);
                _movingTargetData.prevPose = _movingTargetData.currentPose;
                _movingTargetData.currentPose = moved;
            }
            if (_camera is null)
                return;
            if (_teleportRequestEndFrame >= Clock.Frame)
            {
                TeleportToTarget();
                return;
            }
            var pose = CurrentCameraPose;
            if (dt > 0)
            {
                if (targetBasedCameraMovement)
                    pose = Place(data.offset, _movingTargetData.currentPose);
                else
                {
                    pose = Approach(GetCameraPose(data), CurrentCameraPose, _oldPose, dt);
                    _oldPose = CurrentCameraPose;
                }
                CurrentCameraPose = pose;
            }
            _camera.Transform.SetPositionAndRotation(pose.Position, pose.Rotation);
        }

        public override Pose GetCameraPose(CameraManager.CameraData data) => Place(data.offset, _lastTargetPose);

        /// <summary>Puts the camera at its target at once; without a scene camera it tries again for two frames.</summary>
        public override void TeleportToTarget()
        {
            if (_camera is null)
            {
                _teleportRequestEndFrame = Clock.Frame + 2;
                return;
            }
            var pose = GetCameraPose(data);
            CurrentCameraPose = _oldPose = pose;
            // While another camera is active only the stored poses change, since that one may be
            // driving the same scene camera.
            if (CurrentlyActive)
                _camera.Transform.SetPositionAndRotation(pose.Position, pose.Rotation);
            _teleportRequestEndFrame = 0;
            ResetVirtualTarget(pose);
        }

        /// <summary>Without a target yet, output 0 is asked for a transform to follow.</summary>
        private void DelayedStart()
        {
            if (_target is not null)
                return;
            if (connections?.InvokeSimple(this, Outputs.Target, null, Components) is Transform target)
            {
                _target = target;
                _targetSet = true;
            }
        }

        /// <summary>
        /// Position brakes on each axis alone, rotation by its whole angle. With a force of 10, 5
        /// units to go and a dt of 0.02, the speed is sqrt(2 * 10 * 5) = 10, a step of 0.2; near
        /// the goal distance / dt caps the speed, so the step lands on it.
        /// </summary>
        private Pose Approach(Pose target, Pose current, Pose previous, float dt) =>
            new(
                Side2DCamera.CameraApproach(target.Position, current.Position, data.moveForce, previous.Position, dt),
                ApproachRotation(target.Rotation, current.Rotation, data.angularMoveForce, previous.Rotation, dt)
            );

        /// <summary>Holds the camera where it stands, with the virtual target placed to match.</summary>
        private void Reseat()
        {
            if (_camera is null)
                return;
            var pose = new Pose(_camera.Transform.Position, _camera.Transform.Rotation);
            CurrentCameraPose = _oldPose = pose;
            ResetVirtualTarget(pose);
        }

        /// <summary>
        /// Undoes Place, so that placing the offset on the result gives back cameraPose: with no
        /// rotation, a camera at (5, 2, -10) and an offset of (0, 2, -10) put the target at (5, 0,
        /// 0).
        /// </summary>
        private void ResetVirtualTarget(Pose cameraPose)
        {
            Pose offset = data.offset;
            var turn = cameraPose.Rotation * Quaternion.Inverse(offset.Rotation);
            var target = new Pose(cameraPose.Position - turn * offset.Position, turn);
            _movingTargetData.prevPose = _movingTargetData.currentPose = target;
        }

        /// <summary>
        /// The offset lies in the target's own axes, so turning the target swings the camera around
        /// it.
        /// </summary>
        private static Pose Place(Pose offset, Pose relativeTo) =>
            new(relativeTo.Position + relativeTo.Rotation * offset.Position, relativeTo.Rotation * offset.Rotation);
    }
}
