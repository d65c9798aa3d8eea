/*
 * Supplies the steps that a unit's action queue can run, from walking and turning to waiting on a
 * handle. AddAction hands out an instance, the caller's Init gives it its data, and the queue
 * calls Activated at the head, Update each frame until it returns false, then Finished. A step
 * cleared before its turn gets Finished without Activated. Instances are recycled by type
 * afterwards, so each use needs its own Init, and state that must not reach the next user is
 * dropped in Finished.
 */
using System.Collections;

namespace Vantor.War;

public partial class BaseNavigationCharacter
{
    /// <summary>Walks to a point, given in a parent's space when there is one.</summary>
    public sealed class MoveAction : IAction
    {
        public Vector3 target;
        public Transform? parent;

        public void Init(Vector3 target, Transform? parent) => (this.target, this.parent) = (target, parent);

        /// <summary>
        /// The destination is converted to world space once, here, so a parent that moves during
        /// the walk does not shift it.
        /// </summary>
        public void Activated(BaseNavigationCharacter c) =>
            c.moveModule.Navigate(parent is null ? target : parent.TransformPoint(target), 0);

        public bool Update(BaseNavigationCharacter c) => c.moveModule.IsNavigating;

        public void Finished(BaseNavigationCharacter c, FinishReason reason) { }
    }

    /// <summary>Turns until the unit faces a direction.</summary>
    public sealed class TurnAction : IAction
    {
        public Vector3 direction;
        public Transform? parent;

        public void Init(Vector3 targetDirection, Transform? parent) =>
            (direction, this.parent) = (targetDirection.Normalized, parent);

        /// <summary>
        /// Steers at once; the result is dropped because the queue calls Update for itself.
        /// </summary>
        public void Activated(BaseNavigationCharacter c) => Update(c);

        public bool Update(BaseNavigationCharacter c)
        {
            c.moveModule.Turn(parent is null ? direction : parent.TransformDirection(direction));
            // Judges facing by the steering left in Input after Turn, not by an angle: 0.25 keeps
            // the step running, 0.05 ends it.
            return Math.Abs(c.moveModule.Input.X) >= 0.1f;
        }

        /// <summary>
        /// Clears the remaining sideways input, which may still be just under 0.1, and keeps Y as
        /// it was.
        /// </summary>
        public void Finished(BaseNavigationCharacter c, FinishReason reason) =>
            c.moveModule.Input = c.moveModule.Input with { X = 0 };
    }

    /// <summary>Plays a state for its length, or for a custom duration that also pauses idle and walk.</summary>
    public sealed class PlayAnimation : IAction
    {
        public int animationState;
        public int layer;
        private float _endTime;
        private float _customDuration;

        public void Init(int animationState, int layer) => InitWithCustomDuration(animationState, layer, 0);

        public void InitWithCustomDuration(int animationState, int layer, float customDuration) =>
            (this.animationState, this.layer, _customDuration) = (animationState, layer, customDuration);

        public void Activated(BaseNavigationCharacter c)
        {
            var module = c.animationModule;
            module.Play(animationState, layer, 0, out var duration);
            // Play has already paused idle and walk for the state's length; this replaces that
            // pause. With a 2 second state and a custom 0.5 started at time 10, both step and
            // pause end at 10.5. Unforced, it leaves an infinite pause alone.
            if (_customDuration > 0)
            {
                duration = _customDuration;
                module.UpdateDisableDuration(duration, force: false);
            }
            _endTime = c.Time + duration;
        }

        public bool Update(BaseNavigationCharacter c) => c.Time < _endTime;

        public void Finished(BaseNavigationCharacter c, FinishReason reason)
        {
            // Ends the pause now, so idle and walk return early. A cancelled step never played, so
            // it must not cut short a pause that another animation set.
            if (reason == FinishReason.Interrupted)
                c.animationModule.UpdateDisableDuration(0, force: false);
            _customDuration = 0;
        }
    }

    /// <summary>Turns in place until the unit faces a direction closely; the direction need not be normalised.</summary>
    public sealed class SetDirection : IAction
    {
        public Transform? parent;
        public Vector3 direction;

        public void Init(Vector3 direction, Transform? parent) => (this.direction, this.parent) = (direction, parent);

        public void Activated(BaseNavigationCharacter c) { }

        public bool Update(BaseNavigationCharacter c)
        {
            // Converted anew each frame, so the unit follows a parent that rotates meanwhile.
            var d = parent is null ? direction : parent.TransformDirection(direction);
            var forward = c.moveModule.Forward;
            if ((d.X * forward.X) + (d.Z * forward.Z) > 0.995f)
            {
                c.moveModule.Input = Vector2.Zero;
                return false;
            }
            c.moveModule.Turn(d.WithY(0));
            return true;
        }

        public void Finished(BaseNavigationCharacter c, FinishReason reason) { }
    }

    /// <summary>Calls back once.</summary>
    public sealed class CallAction : IAction
    {
        private Action<BaseNavigationCharacter>? _action;

        public void Init(Action<BaseNavigationCharacter> action) => _action = action;

        public void Activated(BaseNavigationCharacter c)
        {
            // Cleared before the call because the callback may clear the queue, which recycles
            // this instance, and then queue a new call on it; clearing afterwards would wipe that
            // new callback.
            var action = _action;
            _action = null;
            action?.Invoke(c);
        }

        public bool Update(BaseNavigationCharacter c) => false;

        public void Finished(BaseNavigationCharacter c, FinishReason reason) => _action = null;
    }

    /// <summary>Advances a routine a step each frame while it yields.</summary>
    public sealed class CoroutineAction : IAction
    {
        private IEnumerator? _routine;

        public void Init(IEnumerator routine) => _routine = routine;

        public void Activated(BaseNavigationCharacter c) { }

        /// <summary>
        /// One MoveNext a frame; the yielded value is ignored, so yielding a wait object delays
        /// nothing beyond that frame.
        /// </summary>
        public bool Update(BaseNavigationCharacter c) => _routine?.MoveNext() ?? false;

        public void Finished(BaseNavigationCharacter c, FinishReason reason) => _routine = null;
    }

    /// <summary>Waits for a number of seconds of game time.</summary>
    public sealed class DelayAction : IAction
    {
        private float _endTime;
        private float _duration;

        public void Init(float duration) => _duration = duration;

        /// <summary>
        /// Counted from activation, not from queueing: 2 seconds queued at time 10 but reached at
        /// 15 end at 17.
        /// </summary>
        public void Activated(BaseNavigationCharacter c) => _endTime = c.Time + _duration;

        public bool Update(BaseNavigationCharacter c) => c.Time < _endTime;

        public void Finished(BaseNavigationCharacter c, FinishReason reason) { }
    }

    /// <summary>Waits until code stops it through its handle.</summary>
    public sealed class WaitAction : IAction
    {
        /// <summary>
        /// Goes up at each Finished, so a handle matches one use of this instance.
        /// </summary>
        private int _version;
        private bool _isRunning;

        public Handle InitWithHandle() => new(this, _version);

        public void Activated(BaseNavigationCharacter c) => _isRunning = true;

        public bool Update(BaseNavigationCharacter c) => _isRunning;

        public void Finished(BaseNavigationCharacter c, FinishReason reason)
        {
            _isRunning = false;
            // Raised for cancelled waits too: a handle made at version 3 goes dead once this
            // becomes 4.
            _version++;
        }

        /// <summary>A wait as it was queued; a reused wait no longer answers to it.</summary>
        public readonly struct Handle(WaitAction waitAction, int version)
        {
            private readonly WaitAction _waitAction = waitAction;
            private readonly int _version = version;

            /// <summary>
            /// The null test covers a default handle, which holds no wait.
            /// </summary>
            public bool IsRunning =>
                _waitAction is not null && _waitAction._version == _version && _waitAction._isRunning;

            /// <summary>False for a wait that is not active yet, or no longer this one.</summary>
            public bool Stop()
            {
                if (!IsRunning)
                    return false;
                // Only lowers the flag; the queue finishes the step at its next Update.
                _waitAction._isRunning = false;
                return true;
            }
        }
    }
}
