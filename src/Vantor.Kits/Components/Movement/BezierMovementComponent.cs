using Vantor.Core.Components;
using Vantor.Geometry;

namespace Vantor.VuvorIdovudEveze;

/// <summary>
/// Drives 2D bodies along a bezier path by setting their velocities every physics step, with acceleration, four
/// behaviours at the path's ends and optional facing along the way; logic commands all bodies or a selected one. It is
/// a movement module, so spawners hand it their copies.
/// </summary>
public sealed partial class BezierMovementComponent : ComponentDefinition<BezierMovementComponent.Data>
{
    /// <summary>Each input answers the component.</summary>
    public static class Inputs
    {
        /// <summary>Selects the body whose index arrives; -1 selects them all.</summary>
        [Answers]
        public const int Select = 0;

        [Answers]
        public const int Forward = 1;

        [Answers]
        public const int Backward = 2;

        [Answers]
        public const int Stop = 3;

        [Answers]
        public const int Reset = 4;

        [Answers]
        public const int ResetToEnd = 5;

        /// <summary>Moves on in the direction whose sign arrives.</summary>
        [Answers]
        public const int SetDirection = 6;

        [Answers]
        public const int SetDamping = 7;
    }

    public static class Outputs
    {
        /// <summary>Asked, at the first physics step, for the bodies to move.</summary>
        [Asks]
        public const int Bodies = 0;

        /// <summary>Carries the index of the body that reached the path's end.</summary>
        public const int ReachedEnd = 1;

        /// <summary>Carries the index of the body that came back to the path's start.</summary>
        public const int ReachedStart = 2;
    }

    public const string NoBodyError = "There is no rigidbody connected to the BezierMovementComponent";
    public const string NegativeDampingError = "Damping should be positive number!";

    public enum Mode
    {
        Normal = 0,
        Loop = 1,
        ContinueFromEnd = 2,
        ResetOnFinish = 3,
    }

    /// <summary>Which side of the art faces the way of travel; kept for designers beside the angle offsets.</summary>
    public enum AlignAxis
    {
        Right = 0,
        Bottom = 90,
        Left = 180,
        Top = 270,
    }

    public enum IntendedDirection
    {
        Forward = 1,
        Backward = -1,
        None = 0,
    }

    public enum PlayState
    {
        Forward = 1,
        Backward = -1,
        Stopping = 2,
        Stopped = 0,
    }

    [Serializable]
    public sealed partial class Data : LogicComponentData, IMovementModule, IRotationOwner
    {
        /// <summary>Length units a second along the path.</summary>
        public float maxSpeed = 3;

        /// <summary>Length units a second squared; infinity changes speed at once, 0 never.</summary>
        public float damping = float.PositiveInfinity;

        public bool autoStart;
        public Mode mode;
        public bool enableDebugButtons;
        public bool applyRotation;
        public float forwardAngleOffset = 270;
        public float backwardAngleOffset = 90;

        /// <summary>In the component's own space.</summary>
        public BezierPath3D path = new();

        public Quaternion _rotation = Quaternion.Identity;

        [Transient]
        private BezierPath3D _path = new();

        [Transient]
        private ExposedList<ConnectedBody> _connectedBodies = new();

        [Transient]
        private ActionManager.Routine _routine;

        [Transient]
        private int _selectedIndex = -1;

        public Quaternion Rotation
        {
            get => _rotation;
            set => _rotation = Refuse.NotFinite(value, nameof(Rotation));
        }

        /// <summary>The path in the world, as the bodies follow it.</summary>
        public BezierPath3D WorldPath => _path;

        public ExposedList<ConnectedBody> Bodies => _connectedBodies;

        public bool IsRunning => !_routine.IsFinished;

        public override void Start(InitArgs initData)
        {
            base.Start(initData);
            // Made now rather than at the first step, so that a spawner that starts first can already hand bodies in.
            _connectedBodies = new();
            _path = path.Clone();
            for (var i = 0; i < _path.Points.Count; i++)
            {
                ref var point = ref _path.Points.array[i];
                point.position = Place(point.position);
                point.leftControl = Place(point.leftControl);
                point.rightControl = Place(point.rightControl);
            }
            if (enableDebugButtons)
                BezierMovementButtons.Create(this);
            AtNextPhysicsStep((_, _) => DelayedStart());
        }

        public override object? HandleInput(ILogicComponent? sender, int index, object? input)
        {
            switch (index)
            {
                case Inputs.Select when TryRead(index, input, out int selected):
                    _selectedIndex = selected;
                    break;
                case Inputs.Forward:
                    Forward();
                    break;
                case Inputs.Backward:
                    Backward();
                    break;
                case Inputs.Stop:
                    Stop();
                    break;
                case Inputs.Reset:
                    Reset();
                    break;
                case Inputs.ResetToEnd:
                    ResetToEnd();
                    break;
                case Inputs.SetDirection when TryRead(index, input, out float direction):
                    SetDirection(direction);
                    break;
                case Inputs.SetDamping when TryRead(index, input, out float value):
                    SetDamping(value);
                    break;
            }
            return this;
        }

        public void Forward() => ForSelection((ref body) => body.Forward());

        public void Backward() => ForSelection((ref body) => body.Backward());

        public void Stop() => ForSelection((ref body) => body.Stop());

        public void Reset() => ForSelection((ref body) => body.Reset());

        public void ResetToEnd() => ForSelection((ref body) => body.ResetToEnd());

        public void SetDirection(float direction) => ForSelection((ref body) => body.SetDirection(direction));

        public void SetDamping(float value)
        {
            if (value < 0)
            {
                Log.Error(NegativeDampingError);
                return;
            }
            ForSelection((ref body) => body._damping = value);
        }

        public int AddBody(Body2D body, float normalizedTime = 0)
        {
            ArgumentNullException.ThrowIfNull(body);
            _connectedBodies.Add(new ConnectedBody(this, _connectedBodies.Count, body, maxSpeed, damping));
            return _connectedBodies.Count - 1;
        }

        public void SetSpeed(int index, float speed)
        {
            ref var body = ref Connected(index, nameof(index));
            body._maxSpeed = speed;
            body._targetSpeed = speed * body.Direction;
        }

        /// <summary>Stops the body and lets it go; the bodies after it move down one id.</summary>
        public void RemoveBody(int id)
        {
            Connected(id, nameof(id)).Body.Velocity = Vector2.Zero;
            _connectedBodies.RemoveAt(id, keepInstance: false);
        }

        public void SetBody(int id, Body2D body) => Connected(id, nameof(id)).SwapBody(body);

        public float GetNormalizedTime(int id)
        {
            var at = Connected(id, nameof(id)).Cursor.Current;
            return (at.index + at.progress) / _path.Points.Count;
        }

        // A body's id past those the mover holds is refused at the call, saying which it holds: one past them wrote
        // into the list's spare room or threw from inside.
        private ref ConnectedBody Connected(int id, string parameter)
        {
            Utilities.Lookup.Check(
                id,
                _connectedBodies.Count,
                this,
                static self => $"{self.Where}'s body list",
                parameter
            );
            return ref _connectedBodies.array[id];
        }

        public void Resume()
        {
            if (_routine.IsFinished)
                _routine = Player.FixedActionManager.DoRoutine(_ => UpdateBodies());
        }

        public void StopTheRoutine() => _routine.Stop();

        internal void FireEnd(int output, int bodyIndex) => Fire(output, bodyIndex);

        private Vector3 Place(Vector3 local) => _rotation * local + position;

        private void DelayedStart()
        {
            if (!HasConnection(Outputs.Bodies))
            {
                Log.Error(NoBodyError);
                return;
            }
            foreach (var answer in Ask(Outputs.Bodies))
            {
                if (answer is Body2D body)
                    AddBody(body);
            }
            if (autoStart)
                for (var i = 0; i < _connectedBodies.Count; i++)
                    _connectedBodies.array[i].Forward();
        }

        private void ForSelection(BodyCommand command)
        {
            if (_selectedIndex == -1)
            {
                for (var i = 0; i < _connectedBodies.Count; i++)
                    command(ref _connectedBodies.array[i]);
            }
            else if (_selectedIndex >= 0 && _selectedIndex < _connectedBodies.Count)
                command(ref _connectedBodies.array[_selectedIndex]);
        }

        private void UpdateBodies()
        {
            var any = false;
            for (var i = 0; i < _connectedBodies.Count; i++)
            {
                ref var body = ref _connectedBodies.array[i];
                if (!body.IsPlaying)
                    continue;
                any = true;
                body.Update(Clock.FixedDelta);
            }
            if (!any)
                _routine.Stop();
        }

        private delegate void BodyCommand(ref ConnectedBody body);
    }
}
