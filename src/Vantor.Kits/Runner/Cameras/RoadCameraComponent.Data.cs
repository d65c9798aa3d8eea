/*
 * Steers a level camera toward a pose derived from a runner, or toward a fixed pose when there is
 * none. The first physics step looks the runner up through the Runner output; after that,
 * UpdateCamera refreshes the target pose, applies the camera offset, eases toward the result and
 * writes it to the camera. The current and previous camera poses are the motion history for the
 * easing, so code that makes the camera jump must set both.
 */
using Vantor.Core.Components;
using Vantor.Platformer;
using Vantor.Utilities;

namespace Vantor.VuvorIdovudEveze.RoadGenerator;

public sealed partial class RoadCameraComponent
{
    /// <summary>Its inputs are every level camera's (<see cref="ACameraComponentData.Inputs"/>).</summary>
    public static class Outputs
    {
        /// <summary>Asked, at the first physics step, for the object whose runner the camera follows.</summary>
        [Asks]
        public const int Runner = 0;
    }

    /// <summary>
    /// A level camera that the camera manager updates while it is the active one: it holds its offset to the runner's
    /// anchor, turned flat, and closes the distance by the shared braking rule.
    /// </summary>
    [Serializable]
    public sealed class Data : ACameraComponentData
    {
        public bool activateOnStart;
        public float sideMoveRate = 0.3f;
        public float upMoveRate = 0.2f;

        [Transient]
        private IRunner? _target;

        /// <summary>
        /// GetCameraPose reads this and not the runner, so it must be refreshed before a goal is
        /// computed.
        /// </summary>
        [Transient]
        private Pose _lastTargetPose = Pose.Identity;

        [Transient]
        private Camera? _camera;

        /// <summary>
        /// The camera pose one step before CurrentCameraPose; making the two equal means no
        /// movement is carried into the next step.
        /// </summary>
        [Transient]
        private Pose _oldPose = Pose.Identity;

        public Pose CurrentCameraPose { get; set; } = Pose.Identity;

        public IRunner? Target => _target;

        /// <summary>Where the runner stands now, or the fixed pose without one.</summary>
        public Pose CurrentTargetPos => _target is not null ? CalculateRunnerPose() : _lastTargetPose;

        public override Camera? CameraToUpdate
        {
            get => _camera;
            set
            {
                if (Setter.Changed(ref _camera, value))
                    StatusUpdated();
            }
        }

        public override void Start(InitArgs initData)
        {
            base.Start(initData);
            // A camera assigned before Start is kept; the main camera is only the fallback.
            if (_camera is null)
                CameraToUpdate = Camera.Main;
            LevelPlayer.FixedActionManager.DoTimedAction(0, null, (_, completed) => FindRunner(completed));
        }

        public override void Activated() => StatusUpdated();

        public override void Deactivated() { }

        public override void UpdateCamera(CameraManager.CameraData data)
        {
            // Without a runner the stored pose stays as it is, so the camera goes on settling
            // toward a fixed place.
            if (_target is not null)
                _lastTargetPose = CalculateRunnerPose();
            if (_camera is null)
                return;
            var target = GetCameraPose(data);
            var current = CurrentCameraPose;
            var dt = Clock.Delta;
            if (dt > 0)
            {
                var next = new Pose(
                    Side2DCamera.CameraApproach(
                        target.Position,
                        current.Position,
                        data.moveForce,
                        _oldPose.Position,
                        dt
                    ),
                    ApproachRotation(target.Rotation, current.Rotation, data.angularMoveForce, _oldPose.Rotation, dt)
                );
                // The history shifts only when time has passed. Shifting at zero delta would make
                // both poses equal and lose the camera's motion after a pause.
                _oldPose = current;
                CurrentCameraPose = next;
            }
            _camera.Transform.SetPositionAndRotation(CurrentCameraPose.Position, CurrentCameraPose.Rotation);
        }

        public override Pose GetCameraPose(CameraManager.CameraData data) =>
            ((Pose)data.offset).GetTransformedBy(_lastTargetPose);

        public override void TeleportToTarget()
        {
            CurrentCameraPose = _oldPose = GetCameraPose(data);
            _camera?.Transform.SetPositionAndRotation(CurrentCameraPose.Position, CurrentCameraPose.Rotation);
        }

        public void SetTarget(IRunner? runner)
        {
            // Passing null keeps the last target pose, so the camera stays with the place where
            // the runner was last sampled.
            _target = runner;
            if (runner is not null)
                _lastTargetPose = CalculateRunnerPose();
        }

        public void SetTarget(Pose pose)
        {
            // The runner must be dropped, or the next UpdateCamera would overwrite the given pose.
            _target = null;
            _lastTargetPose = pose;
        }

        /// <summary>The runner's anchor turned flat, shifted by shares of its side and up offsets.</summary>
        public Pose CalculateRunnerPose()
        {
            // Callers must have checked that there is a runner. With the default rates, a side
            // offset of 2 shifts the target by 0.6 and an up offset of 1 by 0.2, so the camera
            // follows sidesteps and jumps only in part.
            var runner = _target!;
            var anchor = runner.AnchorPose;
            var flat = FlattenRotation(anchor.Rotation);
            var position =
                anchor.Position
                + flat * Vector3.Right * (runner.SideOffset * sideMoveRate)
                + flat * Vector3.Up * (runner.UpOffset * upMoveRate);
            return new Pose(position, flat);
        }

        /// <summary>Blending starts from where the camera stands.</summary>
        public void StatusUpdated()
        {
            if (_camera is null)
                return;
            CurrentCameraPose = _oldPose = new Pose(_camera.Transform.Position, _camera.Transform.Rotation);
        }

        private void FindRunner(bool completed)
        {
            // A runner set before this step wins over the wired one. A fixed pose does not,
            // because it leaves the target null and the search goes on.
            if (!completed || _target is not null)
                return;
            // Missing connections, an answer that is not a Component and an object without a
            // runner all end in the warning below, with the camera not activated even if
            // activateOnStart is set.
            var found = connections?.InvokeSimple(this, Outputs.Runner, null, Components) as Component;
            if (found?.FindInChildren<IRunner>() is not { } runner)
            {
                // Unwired, the camera stood where it was made as the runner ran off, unsaid.
                var wired =
                    connections?.GetConnectionCount(Outputs.Runner) is not > 0 ? "is wired to nothing"
                    : found is null ? "leads to nothing"
                    : $"leads to {found.SceneObject.Path}, which holds no runner";
                Log.Warning(
                    $"{Where}'s output {Outputs.Runner} (Runner) {wired}, so the camera follows "
                        + "no one. Wire it to the runner's spawner (TemplateSpawnerComponent.Inputs.Transform)."
                );
                return;
            }
            _target = runner;
            _lastTargetPose = CalculateRunnerPose();
            if (!activateOnStart)
                return;
            // Activated takes its poses from where the camera stands, so the teleport comes last
            // and its pose is the one that remains.
            Active = true;
            TeleportToTarget();
        }
    }
}
