using Vantor.Core.Components;
using Vantor.Platformer;

namespace Vantor.VuvorIdovudEveze.RoadGenerator;

/// <summary>
/// A follower that drives one camera from its own frame routine: it keeps the placement the designer gave it relative
/// to the runner once the runner runs, and closes in by the shared braking rule.
/// </summary>
public sealed partial class RunnerCameraComponent : ComponentDefinition<RunnerCameraComponent.Data>
{
    public static class Inputs
    {
        /// <summary>Answers the camera.</summary>
        public const int This = 0;
    }

    public static class Outputs
    {
        /// <summary>Asked, at the first physics step, for the object whose runner the camera follows.</summary>
        [Asks]
        public const int Runner = 0;
    }

    [Serializable]
    public sealed partial class Data : LogicComponentData, IRotationOwner
    {
        public float moveForce = 150;
        public float angularMoveForce = 12;
        public float sideMoveRate = 0.3f;
        public float upMoveRate = 0.2f;
        public Quaternion rotation = Quaternion.Identity;
        public bool updateMainCamera = true;

        [Transient]
        private UpdateRoutines _updateRoutines;

        [Transient]
        private Target _target;

        [Transient]
        private Camera? _camera;

        [Transient]
        private Body3D? _cameraTarget;

        [Transient]
        private bool _goTargetImmediately;

        public Quaternion Rotation
        {
            get => rotation;
            set => rotation = Refuse.NotFinite(value, nameof(Rotation));
        }

        public Camera? CameraToUpdate
        {
            get => _camera;
            set => _camera = value;
        }

        public Pose FollowOffset { get; set; } = Pose.Identity;

        public Pose OldPose { get; set; } = Pose.Identity;

        public Pose CurrentCameraPose { get; set; } = Pose.Identity;

        /// <summary>The rigid body on the "camera target" object made at start.</summary>
        public Body3D? CameraTarget => _cameraTarget;

        public override void Start(InitArgs initData)
        {
            base.Start(initData);
            Player.FixedActionManager.DoTimedAction(0, null, (_, _) => DelayedStart());
            var own = new Pose(position, rotation);
            if (updateMainCamera)
            {
                _camera = Camera.Main;
                CurrentCameraPose = _camera is null
                    ? own
                    : new Pose(_camera.Transform.Position, _camera.Transform.Rotation);
            }
            OldPose = own;
            var target = new SceneObject("camera target", initData.parentTr.SceneObject);
            _cameraTarget = target.Add<Body3D>();
        }

        /// <summary>Logic: 0 answers the component.</summary>
        public override object? HandleInput(ILogicComponent? sender, int slot, object? input) =>
            slot == Inputs.This ? this : null;

        /// <summary>Follows a runner, or none; the first update after a runner is given snaps when asked to.</summary>
        public void SetTarget(RoadCameraComponent.IRunner? character, bool goTargetImmediately)
        {
            _goTargetImmediately = goTargetImmediately;
            _target.SetCharacter(character);
            if (character is not null)
                _updateRoutines.EnsureStart(this);
            else
                _updateRoutines.Stop();
        }

        /// <summary>The routine's step.</summary>
        public void UpdateCamera()
        {
            if (!_target.HasCharacter)
            {
                _updateRoutines.Stop();
                return;
            }
            if (!_target.TryGetTargetPose(this, out var targetPose))
                return;
            var destination = FollowOffset.GetTransformedBy(targetPose);
            var current = CurrentCameraPose;
            var next = current;
            var dt = Clock.Delta;
            if (_goTargetImmediately)
            {
                _goTargetImmediately = false;
                next = destination;
            }
            else if (dt > 0)
            {
                next = new Pose(
                    Side2DCamera.CameraApproach(
                        destination.Position,
                        current.Position,
                        new Vector3(moveForce),
                        OldPose.Position,
                        dt
                    ),
                    ACameraComponentData.ApproachRotation(
                        destination.Rotation,
                        current.Rotation,
                        angularMoveForce,
                        OldPose.Rotation,
                        dt
                    )
                );
            }
            OldPose = current;
            CurrentCameraPose = next;
            _camera?.Transform.SetPositionAndRotation(next.Position, next.Rotation);
        }

        /// <summary>Carries a pose on by its velocities over the part of a physics step that the frame stands past the last.</summary>
        public Pose Interpolate(Pose pose, Vector3 velocity, Vector3 angularVelocity)
        {
            var steps = (InterpolationCalculator.CurrentFraction - 1) * Clock.FixedDelta;
            var turn = pose.Rotation;
            turn.ApplyAngularVelocity(steps, angularVelocity);
            return new Pose(pose.Position + velocity * steps, turn);
        }

        private void DelayedStart()
        {
            if (Fire(Outputs.Runner) is Component found)
            {
                if (found.FindInChildren<RoadCameraComponent.IRunner>() is { } runner)
                    SetTarget(runner, true);
            }
        }

        private RoutineManager.Routine StartRoutine() => Player.RoutineManager.DoRoutine((_, _) => UpdateCamera());
    }
}
