/*
 * Steers one Body2D along the world path by velocity, while a cursor does the travelling on the
 * path itself. Forward, Backward and SetDirection go through Go, which sets the target speed,
 * clears the pause and wakes the component's routine; that calls Update on each unpaused body.
 * Update advances the cursor, lets Steer or ReachEnd act on the result, and ends in Accelerate.
 * The struct lives by value in the component's list, so it must be changed by ref in the array; a
 * change to a copy is lost.
 */
using Vantor.Geometry;

namespace Vantor.VuvorIdovudEveze;

public partial class BezierMovementComponent
{
    public partial class Data
    {
        /// <summary>One driven body: its cursor on the path, its speeds, and what it was last told.</summary>
        public struct ConnectedBody
        {
            public int _bodyIndex;
            public Data _data;
            public Body2D _rb;
            public BezierPath3D _path;
            public BezierPath3D.SegmentEnumerator _pathEnumerator;
            public IntendedDirection _lastIntendedDirection;
            public PlayState _state;

            /// <summary>Added to every point of the path: how far passes of continue-from-end have carried it.</summary>
            public Vector3 _offset;
            public float _maxSpeed;
            public float _targetSpeed;

            /// <summary>Signed: positive is forward.</summary>
            public float _speed;
            public float _direction;
            public float _damping;
            public bool _pause;

            /// <summary>At the path's start, stopped and paused.</summary>
            public ConnectedBody(Data data, int index, Body2D body, float maxSpeed, float damping)
            {
                _bodyIndex = index;
                _data = data;
                _rb = body;
                _path = data._path;
                _pathEnumerator = _path.GetEnumerator(1);
                _pathEnumerator.MoveForward(0);
                _lastIntendedDirection = IntendedDirection.None;
                _state = PlayState.Stopped;
                _maxSpeed = maxSpeed;
                _targetSpeed = maxSpeed;
                _direction = 1;
                _damping = damping;
                _pause = true;
                PlaceBody();
            }

            public readonly bool IsPlaying => !_pause;

            public readonly Body2D Body => _rb;

            public readonly PlayState State => _state;

            public readonly BezierPath3D.SegmentEnumerator Cursor => _pathEnumerator;

            public readonly float Speed => _speed;

            /// <summary>Setting it also sets the requested way, by its sign, and the target speed.</summary>
            public float Direction
            {
                readonly get => _direction;
                set
                {
                    // With a _maxSpeed of 3, a value of -0.5 gives a target of -1.5 and the
                    // backward way; 0 counts as forward.
                    _direction = value;
                    _lastIntendedDirection = value >= 0 ? IntendedDirection.Forward : IntendedDirection.Backward;
                    _targetSpeed = _maxSpeed * value;
                }
            }

            private readonly int PointCount => _path.Points.Count;

            private readonly bool AtStart => _pathEnumerator.Current is { index: 0, progress: 0 };

            public void Forward(float v = 1)
            {
                // ResetOnFinish starts each forward run at the path's start, wherever the cursor
                // is. In Normal mode a cursor at the end of a closed path goes back to 0, so that
                // it has path ahead of it.
                if (_data.mode == Mode.ResetOnFinish)
                {
                    _speed = 0;
                    ToStart();
                }
                else if (_data.mode == Mode.Normal && _path.closed && _pathEnumerator.Current.index >= PointCount)
                    ToStart();
                Go(v);
            }

            public void Backward(float v = -1)
            {
                if (_data.mode == Mode.ResetOnFinish)
                {
                    _speed = 0;
                    _pathEnumerator.RollForth();
                }
                else if (_data.mode == Mode.Normal && _path.closed && AtStart)
                    _pathEnumerator.RollForth();
                Go(v);
            }

            public void SetDirection(float v)
            {
                if (v > 0)
                    Forward(v);
                else if (v < 0)
                    Backward(v);
                else
                    Pause();
            }

            /// <summary>
            /// Brakes rather than halts: the state stays Stopping until Accelerate has brought
            /// _speed to 0 and pauses the body.
            /// </summary>
            public void Stop()
            {
                _state = PlayState.Stopping;
                _targetSpeed = 0;
            }

            public void Pause()
            {
                _targetSpeed = _speed = 0;
                _rb.Velocity = Vector2.Zero;
                _rb.AngularVelocity = 0;
                _lastIntendedDirection = IntendedDirection.None;
                _pause = true;
            }

            public void Reset()
            {
                _pathEnumerator = _path.GetEnumerator(1);
                _pathEnumerator.MoveForward(0);
                PlaceBody();
            }

            public void ResetToEnd()
            {
                _pathEnumerator.RollForth();
                PlaceBody();
            }

            public void SwapBody(Body2D body)
            {
                _rb = body;
                if (_pathEnumerator.Current.index >= (_path.closed ? PointCount - 1 : PointCount))
                    _pathEnumerator.RollForth();
                PlaceBody();
            }

            /// <summary>One physics step: along the path by the speed, then the ends, then the acceleration.</summary>
            public void Update(float dt)
            {
                // At rest the cursor is moved by 0, which still tells whether it is on the path,
                // on the side last asked for; None counts as backward.
                var stayed = _speed switch
                {
                    > 0 => _pathEnumerator.MoveForward(_speed * dt),
                    < 0 => _pathEnumerator.MoveBackward(-_speed * dt),
                    _ => _lastIntendedDirection == IntendedDirection.Forward
                        ? _pathEnumerator.MoveForward(0)
                        : _pathEnumerator.MoveBackward(0),
                };
                if (stayed)
                    Steer(dt);
                else
                    ReachEnd();
                // Runs last, so a new speed first moves the cursor in the next step.
                Accelerate(dt);
            }

            private void Go(float v)
            {
                Direction = v;
                // The state follows the present speed, not the new target, so a body told to turn
                // round stays Forward while it slows. This also ends Stopping, which would make
                // Accelerate pause the body.
                TakeStateFromSpeed();
                _pause = false;
                _data.Resume();
            }

            private void Steer(float dt)
            {
                var target = _pathEnumerator.CurrentPoint + _offset;
                var displacement = target.XY - _rb.Position;
                // Closes the whole gap in one step, so a body pushed off the path is drawn back
                // too: 0.06 units at a dt of 0.02 give a speed of 3.
                _rb.Velocity = displacement / dt;
                if (!_data.applyRotation || _speed == 0)
                    return;
                // Travelling backward turns the heading by 180 degrees, and the default offsets
                // make up for it: 0 + 270 forward and 180 + 90 backward both give 270.
                var angle =
                    MathF.Atan2(displacement.Y, displacement.X) * MathX.Rad2Deg
                    + (_speed < 0 ? _data.backwardAngleOffset : _data.forwardAngleOffset);
                var delta = angle - MathX.Repeat(_rb.Angle, 360);
                // A target of 360 with the body at 10 gives 350, which becomes -10, so the body
                // turns back a little instead of nearly all the way round.
                _rb.AngularVelocity = (delta > 180 ? delta - 360 : delta) / dt;
            }

            private void ReachEnd()
            {
                var state = _state;
                _data.FireEnd(state == PlayState.Forward ? Outputs.ReachedEnd : Outputs.ReachedStart, _bodyIndex);
                // True when the body was asked to go the other way but is still slowing down, as
                // in state 1 against direction -1; such a body must not be stopped at this end.
                var turnedBack = (int)state == -(int)_lastIntendedDirection;
                switch (_data.mode)
                {
                    case Mode.Normal:
                        _speed = 0;
                        // With _speed already 0, Accelerate finishes this stop within the same
                        // Update.
                        if (!turnedBack)
                            Stop();
                        break;
                    case Mode.Loop when _path.closed:
                        if (_speed > 0)
                            ToStart();
                        else if (_speed < 0)
                            _pathEnumerator.RollForth();
                        break;
                    case Mode.Loop:
                        _speed = 0;
                        // Bounces off the end of an open path; a body that is Stopping is not sent
                        // back and comes to rest here.
                        if (state is PlayState.Forward or PlayState.Backward)
                            SetDirection(-_direction);
                        break;
                    case Mode.ContinueFromEnd:
                        // Moving the cursor and adding the span cancel out, so the target does not
                        // jump: on a path from x 0 to 10, the second forward pass runs from 10 to
                        // 20.
                        var span = _path.Points.array[PointCount - 1].position - _path.Points.array[0].position;
                        if (state == PlayState.Forward)
                        {
                            ToStart();
                            _offset += span;
                        }
                        else
                        {
                            _pathEnumerator.RollForth();
                            _offset -= span;
                        }
                        break;
                    default:
                        // The target speed is left alone, so the body gathers speed again from the
                        // cursor's new place; the next Steer brings it there in one step.
                        if (!turnedBack)
                            _speed = 0;
                        if (state == PlayState.Forward)
                            ToStart();
                        else
                            _pathEnumerator.RollForth();
                        break;
                }
            }

            private void Accelerate(float dt)
            {
                if (_targetSpeed != _speed)
                {
                    _speed = MathX.MoveTowards(_speed, _targetSpeed, _damping * dt);
                    // Stopping must last until _speed is 0: it tells a real stop from a speed that
                    // passes 0 on its way to the other direction.
                    if (_state != PlayState.Stopping)
                        TakeStateFromSpeed();
                }
                if (_state == PlayState.Stopping && _speed == 0)
                {
                    _state = PlayState.Stopped;
                    _pause = true;
                    // A paused body is no longer steered: left with its last velocity it would drift on.
                    _rb.Velocity = Vector2.Zero;
                    _rb.AngularVelocity = 0;
                }
            }

            private void TakeStateFromSpeed() =>
                SetState(
                    _speed switch
                    {
                        0 => PlayState.Stopped,
                        > 0 => PlayState.Forward,
                        _ => PlayState.Backward,
                    }
                );

            private void SetState(PlayState state)
            {
                _state = state;
                // ReachEnd does not wrap a closed path in Normal mode, so a body setting off from
                // the join is carried to its other side here, to have path ahead of it.
                if (_data.mode != Mode.Normal || !_path.closed)
                    return;
                if (state == PlayState.Backward && AtStart)
                    _pathEnumerator.RollForth();
                else if (state == PlayState.Forward && _pathEnumerator.Current.index >= PointCount)
                    ToStart();
            }

            private void ToStart() => _pathEnumerator.SetCurrentProgress(0, 0);

            private readonly void PlaceBody() => _rb.Transform.Position = _pathEnumerator.CurrentPoint + _offset;
        }
    }
}
