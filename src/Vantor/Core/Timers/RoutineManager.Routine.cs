namespace Vantor;

public sealed partial class RoutineManager
{
    /// <summary>A handle to a routine. Once the routine has ended it is stale for good: reads give defaults.</summary>
    public struct Routine
    {
        internal readonly int _uniqueId;
        internal readonly int _index;
        private RoutineManager? _manager;

        internal Routine(int uniqueId, int index, RoutineManager manager)
        {
            _uniqueId = uniqueId;
            _index = index;
            _manager = manager;
        }

        public readonly RoutineManager? Manager => _manager;

        /// <summary>The time of the manager's latest update, or 0 when the handle has lost its manager.</summary>
        public readonly float DeltaTime => _manager?._deltaTime ?? 0;

        /// <summary>True from the moment the time is up, even before the finish callback has run.</summary>
        public bool IsFinished => !TryGetRunning(out _);

        public float Progress => TryGetInternalRoutine(out var routine) ? routine.Progress : 0;

        /// <summary>The finish callback; out of reach once <see cref="IsFinished"/>.</summary>
        public RoutineFinish? OnFinish
        {
            get => TryGetRunning(out var routine) ? routine.onFinish : null;
            set
            {
                if (TryGetRunning(out var routine))
                    routine.routineManager._routines[_index] = routine with { onFinish = value };
            }
        }

        /// <summary>Ends the routine and calls its finish callback with false.</summary>
        public void Stop()
        {
            if (!TryGetInternalRoutine(out var routine))
                return;
            _manager = null;
            routine.Stop(completed: false);
        }

        private bool TryGetRunning(out InternalRoutine routine) =>
            TryGetInternalRoutine(out routine) && !routine.IsFinished;

        private bool TryGetInternalRoutine(out InternalRoutine routine)
        {
            if (_manager is not null && _manager.TryFind(_index, _uniqueId, out routine))
                return true;
            _manager = null;
            routine = default;
            return false;
        }
    }
}
