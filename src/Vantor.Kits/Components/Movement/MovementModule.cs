namespace Vantor.Core.Components;

/// <summary>
/// Drives any number of 2D bodies along one path, each with its own time and speed, by setting their velocities at
/// every physics step so that the physics carries what stands on them.
/// </summary>
public sealed class MovementModule : BaseMovementModule<MovementModule.Data>
{
    /// <summary>Any other input moves the selection forward.</summary>
    public static class Inputs
    {
        public const int Forward = 0;
        public const int Backward = 1;
        public const int Pause = 2;

        /// <summary>Selects the body whose index arrives; -1 selects them all.</summary>
        public const int Select = 3;

        /// <summary>Moves to the time, in seconds, that arrives.</summary>
        public const int SetTime = 4;

        /// <summary>Answers the module, for a spawner or a body to join.</summary>
        [Answers]
        public const int Module = IMovementModule.c_moduleInput;
    }

    public static class Outputs
    {
        /// <summary>Asked, at the first physics step, for the bodies to move.</summary>
        [Asks]
        public const int Bodies = 0;

        /// <summary>Carries the index of the body that reached the path's end.</summary>
        public const int ReachedEnd = 1;

        /// <summary>Carries the index of the body that came back to the start.</summary>
        public const int ReachedStart = 2;
    }

    [Serializable]
    public sealed class Data : BaseData, IMovementModule
    {
        public Mode _mode;

        public bool autoStart;

        /// <summary>Kept for the designers; the module moves its bodies by velocity, not by force.</summary>
        public float motorForce;
        public bool startFromInitialPosition = true;

        [Transient]
        private ExposedList<MovingObject> _objects = new();

        [Transient]
        private ActionManager.Routine _routine;

        [Transient]
        private int _selectedIndex = -1;

        [Transient]
        private int _nextAddIndex;

        public Mode Mode => _mode;

        public int BodyCount => _objects.Count;

        public override void Start(InitArgs initData)
        {
            base.Start(initData);
            EnsureData();
            _objects = new ExposedList<MovingObject>();
            _nextAddIndex = 0;
            _selectedIndex = -1;
            AtNextPhysicsStep(
                (_, completed) =>
                {
                    if (completed)
                        FindBodies();
                }
            );
        }

        public int AddBody(Body2D body, float normalizedTime = 0)
        {
            ArgumentNullException.ThrowIfNull(body);
            EnsureRoutine();
            var moving = new MovingObject { time = poseCurve.duration * normalizedTime, body = body };
            if (startFromInitialPosition)
                UpdatePose(moving);
            var id = _nextAddIndex;
            _objects.Add(moving);
            _nextAddIndex = _objects.Count;
            return id;
        }

        public void SetSpeed(int index, float speed) => Moving(index, nameof(index)).velocity = speed;

        /// <summary>Empties the slot without reusing it, so that the other bodies keep their ids.</summary>
        public void RemoveBody(int id)
        {
            ref var moving = ref Moving(id, nameof(id));
            moving.body = null;
            moving.velocity = 0;
        }

        public void SetBody(int id, Body2D body)
        {
            Moving(id, nameof(id)).body = body;
            UpdatePose(_objects.array[id]);
        }

        public float GetNormalizedTime(int id) => Moving(id, nameof(id)).time / poseCurve.duration;

        // A body's id that the module never gave is refused at the call, saying which it gave: one past them was
        // ignored unsaid, or threw from inside.
        private ref MovingObject Moving(int id, string parameter)
        {
            Utilities.Lookup.Check(id, _objects.Count, this, static self => $"{self.Where}'s body list", parameter);
            return ref _objects.array[id];
        }

        protected override void AddPorts(ComponentPorts ports) =>
            ports.Inputs.AddAnyOther("moves the selection forward");

        public override object? HandleInput(ILogicComponent? sender, int index, object? input)
        {
            switch (index)
            {
                case IMovementModule.c_moduleInput:
                    return this;
                case Inputs.Backward:
                    EnsureRoutine();
                    ForSelected((ref moving) => moving.velocity = -1);
                    break;
                case Inputs.Pause:
                    ForSelected((ref moving) => moving.velocity = 0);
                    break;
                case Inputs.Select:
                    if (TryRead(index, input, out int selected))
                        _selectedIndex = selected;
                    break;
                case Inputs.SetTime:
                    if (!TryRead(index, input, out float time))
                        break;
                    EnsureRoutine();
                    ForSelected((ref moving) => moving.time = time);
                    break;
                default:
                    EnsureRoutine();
                    ForSelected((ref moving) => moving.velocity = 1);
                    break;
            }
            return null;
        }

        private delegate void Change(ref MovingObject moving);

        private void ForSelected(Change change)
        {
            if (_selectedIndex == -1)
            {
                for (var i = 0; i < _objects.Count; i++)
                    change(ref _objects.array[i]);
            }
            else if ((uint)_selectedIndex < (uint)_objects.Count)
                change(ref _objects.array[_selectedIndex]);
        }

        private void FindBodies()
        {
            foreach (var answer in Ask(Outputs.Bodies))
            {
                if (answer is Body2D body)
                    AddBody(body);
            }
            if (!autoStart)
                return;
            EnsureRoutine();
            for (var i = 0; i < _objects.Count; i++)
                _objects.array[i].velocity = 1;
        }

        private void EnsureRoutine()
        {
            if (_routine.IsFinished)
                _routine = Player.FixedActionManager.DoRoutine(_ => Step());
        }

        private void Step()
        {
            var anyMoving = false;
            for (var i = 0; i < _objects.Count; i++)
                anyMoving |= StepObject(i);
            if (!anyMoving)
                _routine.Stop();
        }

        /// <summary>Moves one body a step; false when it stood still at the start of the step.</summary>
        private bool StepObject(int index)
        {
            ref var moving = ref _objects.array[index];
            if (moving.body is not { } body || !body.IsAlive())
                return false;
            if (moving.velocity == 0)
            {
                if (moving.updated)
                {
                    moving.updated = false;
                    body.Velocity = Vector2.Zero;
                    if (poseCurve.hasAngle)
                        body.AngularVelocity = 0;
                }
                return false;
            }
            moving.updated = true;
            var step = Clock.FixedDelta;
            var t = moving.time + moving.velocity * step;
            // The ends are judged by the old time, so a body passes an end by up to a step before the mode acts.
            var duration = poseCurve.duration;
            if (moving.velocity >= 0 && moving.time > duration)
                t = PassedEnd(ref moving, t, index, forward: true);
            else if (moving.velocity < 0 && moving.time < 0)
                t = PassedEnd(ref moving, t, index, forward: false);
            moving = ref _objects.array[index];
            moving.time = t;
            var target = EvaluatePosition(t, moving.offset);
            body.Velocity = (target - body.Position) / step;
            if (poseCurve.hasAngle)
                body.AngularVelocity = MathExtensions.DeltaDegree(EvaluateAngle(t) - body.Angle) / step;
            return true;
        }

        private float PassedEnd(ref MovingObject moving, float t, int index, bool forward)
        {
            var duration = poseCurve.duration;
            var sign = forward ? 1 : -1;
            switch (_mode)
            {
                case Mode.Loop:
                    return t - sign * duration;
                case Mode.ContinueFromEnd:
                    moving.offset += sign * (poseCurve.EvaluatePosition(duration) - poseCurve.EvaluatePosition(0));
                    return t - sign * duration;
                case Mode.ResetOnFinish:
                    moving.velocity = 0;
                    Fire(forward ? Outputs.ReachedEnd : Outputs.ReachedStart, (float)index);
                    return forward ? 0 : duration;
                default:
                    moving.velocity = 0;
                    Fire(forward ? Outputs.ReachedEnd : Outputs.ReachedStart, (float)index);
                    return forward ? duration : 0;
            }
        }
    }
}

/// <summary>A movement path whose bodies the physics moves on its own: its start does nothing.</summary>
public sealed class PhysicalMovementModule : BaseMovementModule<PhysicalMovementModule.Data>
{
    [Serializable]
    public sealed class Data : BaseData
    {
        public override void Start(InitArgs initData) { }
    }
}
