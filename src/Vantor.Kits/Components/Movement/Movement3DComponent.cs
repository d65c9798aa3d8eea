/*
 * Plays the curves by keeping a time for each body and advancing that time from step to step.
 * Start picks a time step and a range function from the mode; at the next physics step SetUpBodies
 * asks for the bodies and fills the list. While the routine runs, Step advances each body whose
 * direction is not 0, samples the curves at its time and moves it there. Inputs write direction,
 * time or selection and start or stop the routine, which also ends itself once no body has a
 * direction.
 */
namespace Vantor.Core.Components;

/// <summary>
/// Moves 3D bodies along recorded curves of position and rotation, kinematically at every physics step, with five end
/// behaviours; several bodies can run the same motion, each with a time and position offset.
/// </summary>
public sealed class Movement3DComponent : ComponentDefinition<Movement3DComponent.Data>
{
    public static class Inputs
    {
        public const int Forward = 0;
        public const int Backward = 1;

        /// <summary>Stops, back at the start.</summary>
        public const int Reset = 2;
        public const int Pause = 3;

        /// <summary>Selects the body whose index arrives; a negative one selects them all.</summary>
        public const int Select = 4;

        /// <summary>Moves to the share of the way that arrives, from 0 to 1.</summary>
        public const int SetTime = 5;
    }

    public static class Outputs
    {
        /// <summary>Asked, at start, for the bodies to move.</summary>
        [Asks]
        public const int Bodies = 0;
        public const int ReachedEnd = 1;
        public const int ReachedStart = 2;
    }

    [Serializable]
    public sealed class Data : LogicComponentData
    {
        public Movement3D movement = new();
        public bool autoStart = true;
        public OffsetMode offsetMode;
        public List<OffsetInfo> offsets = [];
        public Mode mode;
        public MovementDirection movementDirection = MovementDirection.Forward;

        /// <summary>
        /// Folds a time that lies past either end back onto the curves before they are read;
        /// Identity in the modes that do not wrap.
        /// </summary>
        [Transient]
        private Func<float, float> _range = Identity;

        [Transient]
        private TimeStep _timeStep = null!;

        [Transient]
        private ActionManager.Routine _updater;

        [Transient]
        private ExposedList<MovingBody3D> _movingBodies = new();

        [Transient]
        private int _selection = -1;

        private delegate void TimeStep(ref MovingBody3D body, float dt);

        public enum Mode
        {
            Normal = 0,
            Loop = 1,
            PingPongLoop = 2,
            ContinueFromEnd = 3,
            ResetOnFinish = 4,
        }

        public enum MovementDirection
        {
            Forward = 1,
            Backward = -1,
        }

        public enum OffsetMode
        {
            None = 0,
            Ordered = 1,
            ManuallySet = 2,
        }

        public ExposedList<MovingBody3D> Bodies => _movingBodies;

        private float Total => movement.totalTime;

        public override void Start(InitArgs initData)
        {
            base.Start(initData);
            AtNextPhysicsStep((_, _) => SetUpBodies());
            _timeStep = mode switch
            {
                Mode.Loop => LoopStep,
                Mode.PingPongLoop => PingPongStep,
                Mode.ContinueFromEnd => ContinueStep,
                Mode.ResetOnFinish => ResetStep,
                _ => OneShotStep,
            };
            // Each fold reaches one Total beyond either end. With a Total of 2, Loop reads 2.5 as
            // 0.5 and -0.5 as 1.5, while PingPongLoop reads them as 1.5 and 0.5.
            _range = mode switch
            {
                Mode.Loop => t =>
                    t > Total ? t - Total
                    : t < 0 ? Total + t
                    : t,
                Mode.PingPongLoop => t =>
                    t > Total ? 2 * Total - t
                    : t < 0 ? -t
                    : t,
                _ => Identity,
            };
        }

        /// <summary>The curves' position and Euler angles for a body at its time.</summary>
        public (Vector3 Position, Vector3 Euler) Sample(in MovingBody3D body)
        {
            // positionOffset is left out: Step and ResetStep add it, and ContinueStep needs the
            // place without it.
            var t = _range(body.time);
            return (movement.positionData.Evaluate(t) + body.offsetInfo.position, movement.rotationData.Evaluate(t));
        }

        /// <summary>A tool's preview: the pose a body would take after a further time.</summary>
        public (Vector3 Position, Quaternion Rotation) Sample(in MovingBody3D body, float time)
        {
            var t = _range(body.offsetInfo.time + time);
            return (
                movement.positionData.Evaluate(t) + body.offsetInfo.position,
                Quaternion.Euler(movement.rotationData.Evaluate(t))
            );
        }

        public override object? HandleInput(ILogicComponent? sender, int index, object? input)
        {
            switch (index)
            {
                case Inputs.Forward or Inputs.Backward:
                    EnsureRoutine();
                    var direction = index == Inputs.Forward ? 1 : -1;
                    // Also kept on the component, so that bodies set up later start the same way.
                    if (_selection < 0)
                        movementDirection = (MovementDirection)direction;
                    ForSelection((ref body) => body.direction = direction);
                    break;
                case Inputs.Reset:
                    // With all bodies selected the routine stops as well, so they keep their pose
                    // until it runs again; a single selected body keeps its direction and, if
                    // moving, goes on from 0.
                    if (_selection < 0)
                        _updater.Stop();
                    ForSelection((ref body) => body.time = 0);
                    break;
                case Inputs.Pause:
                    // loopingDirection is kept, so a ping-pong body resumes the leg it was on;
                    // Step stops the routine once all bodies are paused.
                    ForSelection((ref body) => body.direction = 0);
                    break;
                case Inputs.Select when TryRead(index, input, out int selected):
                    _selection = selected;
                    break;
                case Inputs.SetTime when TryRead(index, input, out float share):
                    // A share of 0.25 with a Total of 4 gives time 1; a paused body shows it only
                    // when it moves again.
                    var time = Total * share;
                    ForSelection((ref body) => body.time = time);
                    break;
            }
            return null;
        }

        private static float Identity(float t) => t;

        /// <summary>
        /// Passes each body by ref into the list's array, since a change to a copy would be lost; a
        /// selection past the last body does nothing.
        /// </summary>
        private void ForSelection(BodyAction action)
        {
            if (_selection < 0)
            {
                for (var i = 0; i < _movingBodies.Count; i++)
                    action(ref _movingBodies.array[i]);
            }
            else if (_selection < _movingBodies.Count)
                action(ref _movingBodies.array[_selection]);
        }

        private void SetUpBodies()
        {
            _movingBodies = new();
            var i = 0;
            foreach (var answer in Ask(Outputs.Bodies))
            {
                if (answer is not Body3D body)
                    continue;
                // i counts only answers that are bodies, so other answers use up no offset.
                // Ordered mode uses just the first entry of the list, multiplied by i; with an
                // empty list there is no offset.
                var offset = offsetMode switch
                {
                    OffsetMode.Ordered when offsets.Count > 0 => OffsetInfo.GetOffsetInfoByIndex(offsets[0], i),
                    // A body beyond the designer's list has no offset of its own.
                    OffsetMode.ManuallySet when i < offsets.Count => offsets[i],
                    _ => OffsetInfo.None,
                };
                var forward = movementDirection == MovementDirection.Forward;
                // loopingDirection must start at 1, because the loop and ping-pong steps multiply
                // by it and 0 would hold the body still. A body that sets off backward begins at
                // the far end: a Total of 2 and an offset of 0.5 give 1.5.
                _movingBodies.Add(
                    new MovingBody3D
                    {
                        rigidbody = body,
                        direction = (int)movementDirection,
                        loopingDirection = 1,
                        offsetInfo = offset,
                        positionOffset = position,
                        time = forward ? offset.time : Total - offset.time,
                    }
                );
                i++;
            }
            if (autoStart)
                EnsureRoutine();
        }

        private void EnsureRoutine()
        {
            // A second routine beside a running one would advance the moving bodies twice in a
            // step.
            if (_updater.IsFinished)
                _updater = Player.FixedActionManager.DoRoutine(_ => Step());
        }

        private void Step()
        {
            var dt = Clock.FixedDelta;
            var any = false;
            for (var i = 0; i < _movingBodies.Count; i++)
            {
                ref var body = ref _movingBodies.array[i];
                if (body.direction == 0)
                    continue;
                any = true;
                _timeStep(ref body, dt);
                // At the end ResetStep has already set the transform, so no move is made; in the
                // other modes the step that ends a run still applies its last pose.
                if (body.direction == 0 && mode == Mode.ResetOnFinish)
                    continue;
                var (at, euler) = Sample(body);
                body.rigidbody.MoveTo(at + body.positionOffset);
                body.rigidbody.TurnTo(Quaternion.Euler(euler));
            }
            if (!any)
                _updater.Stop();
        }

        /// <summary>Running backward it stops at time 0, where it started from, and says nothing.</summary>
        private void OneShotStep(ref MovingBody3D body, float dt)
        {
            body.time += dt * body.direction;
            if (body.time > Total)
            {
                // Cleared before the output fires, so a direction sent in answer is not
                // overwritten. The time keeps its small overshoot, so Backward runs back from
                // there, while another Forward fires the output again at the next step.
                body.direction = 0;
                Fire(Outputs.ReachedEnd);
            }
            else if (body.time < 0)
                (body.time, body.direction) = (0, 0);
        }

        private void LoopStep(ref MovingBody3D body, float dt)
        {
            body.time += dt * body.loopingDirection * body.direction;
            if (body.time > Total)
            {
                // Subtracting keeps the overshoot, so laps do not lose time: 2.01 with a Total of
                // 2 becomes 0.01.
                body.time -= Total;
                Fire(Outputs.ReachedEnd);
            }
            else if (body.time < 0)
            {
                body.time += Total;
                Fire(Outputs.ReachedStart);
            }
        }

        private void PingPongStep(ref MovingBody3D body, float dt)
        {
            body.time += dt * body.loopingDirection * body.direction;
            if (body.time >= 0 && body.time <= Total)
                return;
            // Turns round by flipping loopingDirection and leaves direction to the inputs; the
            // overshoot is dropped, so each new leg begins exactly at 0 or Total.
            body.time = body.time < 0 ? 0 : Total;
            var wasForward = body.loopingDirection == 1;
            body.loopingDirection = -body.loopingDirection;
            Fire(wasForward ? Outputs.ReachedEnd : Outputs.ReachedStart);
        }

        private void ContinueStep(ref MovingBody3D body, float dt)
        {
            body.time += dt * body.direction;
            if (body.time >= 0 && body.time <= Total)
                return;
            // The time must change first, because Sample then gives the place where the new pass
            // begins. The offset is the gap from there to the body: if a pass ended at x 10 on
            // curves that start at 0, it is 10, and the next pass runs on from there.
            body.time = body.time > Total ? 0 : Total;
            body.positionOffset = body.rigidbody.Position - Sample(body).Position;
        }

        /// <summary>At the end the body is put back at its start at once; running backward it stops at time 0.</summary>
        private void ResetStep(ref MovingBody3D body, float dt)
        {
            body.time += dt * body.direction;
            if (body.time < 0)
            {
                (body.time, body.direction) = (0, 0);
                return;
            }
            if (body.time <= Total)
                return;
            body.direction = 0;
            body.time = body.offsetInfo.time;
            var (at, euler) = Sample(body);
            body.rigidbody.Transform.Position = at + body.positionOffset;
            body.rigidbody.Transform.Rotation = Quaternion.Euler(euler);
        }

        private delegate void BodyAction(ref MovingBody3D body);
    }

    [Serializable]
    public struct OffsetInfo
    {
        public float time;
        public Vector3 position;

        /// <summary>Kept for the designer; the motion does not turn bodies by it.</summary>
        public Quaternion rotation;

        /// <summary>
        /// A default Quaternion is all zeros, which is no rotation, so identity is set by hand.
        /// </summary>
        public static OffsetInfo None => new() { rotation = Quaternion.Identity };

        /// <summary>The offset of the body at that place in line: time and position times the index.</summary>
        public static OffsetInfo GetOffsetInfoByIndex(OffsetInfo info, int index) =>
            info with
            {
                time = info.time * index,
                position = info.position * index,
            };
    }

    /// <summary>One driven body: its time on the curves, its direction and its offsets.</summary>
    public struct MovingBody3D
    {
        public Body3D rigidbody;
        public float time;

        /// <summary>1 forward, -1 backward, 0 paused.</summary>
        public int direction;

        /// <summary>1, or -1 on the way back of a ping-pong.</summary>
        public int loopingDirection;
        public OffsetInfo offsetInfo;
        /// <summary>
        /// The component's position at set-up; ContinueStep replaces it after each pass with one
        /// that joins the passes.
        /// </summary>
        public Vector3 positionOffset;
    }
}
