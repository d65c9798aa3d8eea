namespace Vantor.Core.Components;

/// <summary>
/// Moves 2D bodies by velocity between designer poses: logic sends all, or one selected, body towards a pose over a set
/// time along an easing curve, and a pose can hand a body on to another pose when it gets there.
/// </summary>
public sealed class PoseToPoseMovementComponent : ComponentDefinition<PoseToPoseMovementComponent.Data>
{
    public static class Inputs
    {
        /// <summary>Moves the selection to the pose whose index arrives.</summary>
        public const int MoveTo = 0;

        /// <summary>Puts the selection on the pose whose index arrives at once.</summary>
        public const int JumpTo = 1;
        public const int Stop = 2;

        /// <summary>Selects the body whose index arrives; a negative one selects them all.</summary>
        public const int Select = 3;

        /// <summary>Answers the number of poses.</summary>
        [Answers(typeof(float))]
        public const int PoseCount = 10;
    }

    public static class Outputs
    {
        /// <summary>Asked, at the first physics step, for the bodies to move.</summary>
        [Asks]
        public const int Bodies = 0;
    }

    public enum SpeedMode
    {
        ConstantTime = 0,

        /// <summary>Bodies given a target hold it; no motion is defined for this mode.</summary>
        AccelerationSpeed = 1,
    }

    [Serializable]
    public struct Pose
    {
        public Vector2 position;
        public float angle;

        public int _autoPlay;

        /// <summary>The pose to go on to once this one is reached, -1 for none; stored as its complement, so 0 is none.</summary>
        public int AutoPlay
        {
            readonly get => ~_autoPlay;
            set => _autoPlay = ~value;
        }

        public static Pose LerpUnclamped(Pose p1, Pose p2, float t) =>
            new()
            {
                position = p1.position + (p2.position - p1.position) * t,
                angle = p1.angle + (p2.angle - p1.angle) * t,
            };
    }

    [Serializable]
    public struct SpeedModule()
    {
        public SpeedMode mode;
        public float value = 1;
        public float value2;

        /// <summary>Maps the leg's normalised time to how far along it the body is aimed.</summary>
        public Curve easeMode = new([new Keyframe(0, 0, 1, 1), new Keyframe(1, 1, 1, 1)]);

        public float Time
        {
            readonly get => value;
            set => this.value = Refuse.NotFinite(value, nameof(Time));
        }

        public float Speed
        {
            readonly get => value;
            set => this.value = Refuse.NotFinite(value, nameof(Speed));
        }

        public float Acceleration
        {
            readonly get => value2;
            set => value2 = Refuse.NotFinite(value, nameof(Acceleration));
        }
    }

    [Serializable]
    public sealed class Data : LogicComponentData, IRotationOwner, ICheckedData
    {
        public Pose[] poses = [];
        public SpeedModule speedModule = new();

        public Quaternion _rotation = Quaternion.Identity;

        /// <summary>The pose bodies start at; below 0 they stay where they are.</summary>
        [IndexInto(nameof(poses), anyBelowZero: true)]
        public int initialPoseIndex;

        [Transient]
        private int _selectedIndex = -1;

        [Transient]
        private ActionManager.Routine _routine;

        [Transient]
        private MovingObject[] _objects = [];

        [Transient]
        private float _cachedAngle;

        public MovingObject[] Objects => _objects;

        public Quaternion Rotation
        {
            get => _rotation;
            set => _rotation = Refuse.NotFinite(value, nameof(Rotation));
        }

        public override void Start(InitArgs initData)
        {
            base.Start(initData);
            speedModule.easeMode.EnsureInit(forced: true);
            _cachedAngle = MovementModule.ConvertToAngle(_rotation);
            AtNextPhysicsStep(
                (_, completed) =>
                {
                    if (completed)
                        SetUpBodies();
                }
            );
        }

        /// <summary>A pose placed by the component's position and rotation.</summary>
        public Pose GetRealPos(int index)
        {
            var pose = Vantor.Utilities.Lookup.At(poses, index, "The poses of the PoseToPoseMovementComponent");
            return pose with
            {
                position = (_rotation * new Vector3(pose.position, 0)).XY + position.XY,
                angle = _cachedAngle + pose.angle,
            };
        }

        // A pose handing bodies on to a pose past the last would be followed there in the first step that reaches it.
        public string? FindFault()
        {
            for (int i = 0; i < poses.Length; i++)
            {
                if (poses[i].AutoPlay >= poses.Length)
                    return $"poses[{i}]._autoPlay is {poses[i]._autoPlay}, which leads on to pose {poses[i].AutoPlay}, "
                        + $"but poses holds {poses.Length}";
            }
            return null;
        }

        public override object? HandleInput(ILogicComponent? sender, int index, object? input)
        {
            switch (index)
            {
                case Inputs.MoveTo when PoseIndex(index, input) is { } target:
                    EnsureRoutine();
                    ForSelection((ref o) => o.StartMoving(target));
                    break;
                case Inputs.JumpTo when PoseIndex(index, input) is { } target:
                    var pose = GetRealPos(target);
                    ForSelection((ref o) => o.MoveImmediate(pose));
                    break;
                case Inputs.Stop:
                    ForSelection((ref o) => o.Stop());
                    break;
                case Inputs.Select when TryRead(index, input, out int selected):
                    _selectedIndex = selected;
                    break;
                case Inputs.PoseCount:
                    return (float)poses.Length;
            }
            return null;
        }

        private int? PoseIndex(int port, object? input) =>
            TryRead(port, input, out int pose) && pose >= 0 && pose < poses.Length ? pose : null;

        private void ForSelection(ObjectAction action)
        {
            if (_selectedIndex < 0)
            {
                for (var i = 0; i < _objects.Length; i++)
                    action(ref _objects[i]);
            }
            else if (_selectedIndex < _objects.Length)
                action(ref _objects[_selectedIndex]);
        }

        private void SetUpBodies()
        {
            List<MovingObject> found = [];
            foreach (var answer in Ask(Outputs.Bodies))
            {
                if (answer is Body2D body)
                    found.Add(new MovingObject(body));
            }
            _objects = [.. found];
            if (initialPoseIndex < 0 || initialPoseIndex >= poses.Length)
                return;
            var start = GetRealPos(initialPoseIndex);
            for (var i = 0; i < _objects.Length; i++)
            {
                _objects[i].SetPoseForced(start);
                if (start.AutoPlay >= 0)
                {
                    _objects[i].StartMoving(start.AutoPlay);
                    // The body has not been moved by the physics yet: its leg starts from the pose itself.
                    _objects[i].startPose = start with
                    {
                        _autoPlay = 0,
                    };
                }
            }
            EnsureRoutine();
        }

        private void EnsureRoutine()
        {
            if (_routine.IsFinished)
                _routine = Player.FixedActionManager.DoRoutine(_ => Step());
        }

        private void Step()
        {
            var anyTarget = false;
            for (var i = 0; i < _objects.Length; i++)
            {
                ref var o = ref _objects[i];
                if (o.targetIndex < 0)
                {
                    if (o.updated)
                        o.Stop();
                    continue;
                }
                anyTarget = true;
                if (speedModule.mode != SpeedMode.AccelerationSpeed)
                    StepTowardsTarget(ref o);
            }
            if (!anyTarget)
                _routine.Stop();
        }

        private void StepTowardsTarget(ref MovingObject o)
        {
            var u = (Clock.FixedTime - o.startTime) / speedModule.value;
            var target = GetRealPos(o.targetIndex);
            if (u >= 1)
            {
                o.MoveToPose(target);
                if (target.AutoPlay >= 0)
                    o.StartMoving(target.AutoPlay);
                else
                    o.targetIndex = -1;
                return;
            }
            o.MoveToPose(Pose.LerpUnclamped(o.startPose, target, speedModule.easeMode.Evaluate(u)));
        }

        private delegate void ObjectAction(ref MovingObject o);

        /// <summary>One moved body and the leg it is on.</summary>
        public struct MovingObject(Body2D body)
        {
            public Body2D body = body;
            public int targetIndex = -1;
            public Pose startPose = new() { position = body.Position, angle = body.Angle };
            public float startTime;
            public bool updated;

            public void StartMoving(int target)
            {
                startPose = new Pose { position = body.Position, angle = body.Angle };
                targetIndex = target;
                startTime = Clock.FixedTime;
            }

            /// <summary>A velocity that brings the body onto the pose in one step; angles are not wrapped.</summary>
            public void MoveToPose(Pose pose)
            {
                body.Velocity = (pose.position - body.Position) / Clock.FixedDelta;
                body.AngularVelocity = (pose.angle - body.Angle) / Clock.FixedDelta;
                updated = true;
            }

            public readonly void SetPose(Pose pose)
            {
                body.MoveTo(pose.position);
                body.TurnTo(pose.angle);
            }

            public void MoveImmediate(Pose pose)
            {
                SetPose(pose);
                updated = false;
                targetIndex = -1;
            }

            public readonly void SetPoseForced(Pose pose)
            {
                body.Transform.Position = new Vector3(pose.position, 0);
                body.Transform.Rotation = Quaternion.AngleAxis(pose.angle, Vector3.UnitZ);
            }

            public void Stop()
            {
                targetIndex = -1;
                body.Velocity = Vector2.Zero;
                body.AngularVelocity = 0;
            }
        }
    }
}
