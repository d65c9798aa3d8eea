using Vantor.Core.Components;
using Vantor.VuvorIdovudEveze.UI;

namespace Vantor.Castrel;

/// <summary>
/// Walks one object's transform through 3D poses at a steady speed each frame, looping if asked, facing its way or
/// turning to each pose's rotation, and waiting for the player to start the level if asked.
/// </summary>
public sealed class PoseToPose3DComponent : ComponentDefinition<PoseToPose3DComponent.Data>
{
    public static class Inputs
    {
        public const int Play = 0;
        public const int Pause = 1;

        /// <summary>Puts the target on the last pose.</summary>
        public const int ToLast = 2;
    }

    public static class Outputs
    {
        /// <summary>Asked, at the first physics step, for the transform to move.</summary>
        [Asks]
        public const int Target = 0;
    }

    private const float Reached = 0.0001f;

    [Serializable]
    public sealed class Data : LogicComponentData
    {
        public MoveType moveType;
        public StoredPose[] poses = [];
        public bool waitForLevelStart = true;

        /// <summary>Units a second.</summary>
        public float moveSpeed = 5;

        /// <summary>Degrees a second, or units a second of the facing vector when looking along the way.</summary>
        public float rotateSpeed;

        public bool loop;
        public bool startOnCreate = true;
        public bool lookAtTargetPose;

        [Transient]
        private Transform? _target;

        [Transient]
        private Vector3 _basePos;

        [Transient]
        private int _currentPose;

        [Transient]
        private bool _animationStarted;

        public enum MoveType
        {
            /// <summary>Poses are offsets from where the target stood when it was found.</summary>
            TargetBased = 0,
            WorldPose = 1,

            /// <summary>Poses are offsets from the component's position.</summary>
            ComponentBased = 2,
        }

        public int CurrentPose => _currentPose;

        public bool IsMoving => _animationStarted;

        public override void Start(InitArgs initData)
        {
            base.Start(initData);
            Player.RoutineManager.DoAction((_, _) => LateStart());
            if (startOnCreate)
                _animationStarted = true;
        }

        /// <summary>Where the current pose puts the target, by the move type.</summary>
        public Vector3 TargetPosition()
        {
            var pose = poses[_currentPose].position;
            return moveType switch
            {
                MoveType.TargetBased => _basePos + pose,
                MoveType.WorldPose => pose,
                MoveType.ComponentBased => position + pose,
                _ => Vector3.Zero,
            };
        }

        public override object? HandleInput(ILogicComponent? sender, int index, object? input)
        {
            switch (index)
            {
                case Inputs.Play:
                    _animationStarted = true;
                    break;
                case Inputs.Pause:
                    _animationStarted = false;
                    break;
                case Inputs.ToLast when poses.Length > 0:
                    _currentPose = poses.Length - 1;
                    if (_target is not null)
                        _target.Position = TargetPosition();
                    break;
            }
            return null;
        }

        private void LateStart()
        {
            _target =
                Fire(Outputs.Target) as Transform
                ?? throw new InvalidOperationException("The pose-to-pose mover's output 0 answers no transform.");
            _basePos = _target.Position;
            if (poses.Length > 0)
                _target.Position = TargetPosition();
            if (waitForLevelStart)
                LevelStartMenu.OpenMenu(Player, 0, StartMoving);
            else
                StartMoving();
        }

        private void StartMoving() => Player.RoutineManager.DoRoutine((_, _) => FrameStep());

        private void FrameStep()
        {
            if (!_animationStarted || _target is null || poses.Length == 0)
                return;
            var target = TargetPosition();
            var dt = Clock.Delta;
            _target.Position = Vector3.MoveTowards(_target.Position, target, dt * moveSpeed);
            if (lookAtTargetPose)
                _target.Rotation = Quaternion.LookRotation(
                    Vector3.MoveTowards(_target.Rotation * Vector3.Forward, target - _target.Position, dt * rotateSpeed)
                );
            else
            {
                var wanted = poses[_currentPose].rotation;
                _target.Rotation =
                    MathF.Abs(Quaternion.Dot(_target.Rotation, wanted)) > 0.999999f
                        ? wanted
                        : Quaternion.RotateTowards(_target.Rotation, wanted, dt * rotateSpeed);
            }
            var left = Vector3.Abs(_target.Position - target);
            if (left.X > Reached || left.Y > Reached || left.Z > Reached)
                return;
            if (++_currentPose < poses.Length)
                return;
            _currentPose = 0;
            _animationStarted = loop;
        }
    }
}
