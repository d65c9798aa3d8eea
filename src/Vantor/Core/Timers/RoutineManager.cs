namespace Vantor;

/// <summary>Timed and endless routines on a clock that the owner advances.</summary>
public sealed partial class RoutineManager
{
    private readonly AutoIndexedMap<InternalRoutine> _routines = new();
    private int _uniqueIdCounter;
    private float _currentTime;
    private float _deltaTime;

    /// <summary>Receives progress from 0 to 1, or the elapsed seconds when the duration is not positive.</summary>
    public delegate void RoutineUpdate(float progress, object? data);

    /// <summary>Called once; <paramref name="complete"/> is false when the routine was stopped.</summary>
    public delegate void RoutineFinish(bool complete, object? data);

    public int RoutineCount => _routines.NumberOfElements;

    /// <summary>Starts a routine, endless when <paramref name="duration"/> is negative. No callback runs yet.</summary>
    public Routine DoRoutine(
        RoutineUpdate? updateProgress,
        float duration = -1,
        RoutineFinish? onFinish = null,
        object? data = null
    )
    {
        var index = _routines.AddElement(default);
        var uniqueId = _uniqueIdCounter++;
        _routines[index] = new InternalRoutine
        {
            id = index,
            uniqueId = uniqueId,
            startTime = _currentTime,
            duration = duration,
            updateProgress = updateProgress,
            onFinish = onFinish,
            data = data,
            routineManager = this,
        };
        return new Routine(uniqueId, index, this);
    }

    /// <summary>Calls <paramref name="onFinish"/> after <paramref name="time"/> seconds, by default at the next update.</summary>
    public Routine DoAction(
        RoutineFinish? onFinish,
        float time = 0,
        RoutineUpdate? updateProgress = null,
        object? data = null
    ) => DoRoutine(updateProgress, time, onFinish, data);

    /// <summary>Advances by the scaled frame time.</summary>
    public void Update() => Update(Clock.Delta);

    public void Update(float deltaTime)
    {
        _currentTime += deltaTime;
        _deltaTime = deltaTime;
        foreach (var (_, routine) in _routines)
            routine.Update();
    }

    public void StopAllRoutines()
    {
        foreach (var (_, routine) in _routines)
            routine.Stop(completed: false);
    }

    private bool TryFind(int index, int uniqueId, out InternalRoutine routine) =>
        _routines.TryGetElement(index, out routine) && routine.uniqueId == uniqueId;

    private struct InternalRoutine
    {
        public int id;
        public int uniqueId;
        public float startTime;
        public float duration;
        public RoutineUpdate? updateProgress;
        public RoutineFinish? onFinish;
        public object? data;
        public RoutineManager routineManager;

        public readonly bool IsFinished => duration >= 0 && CurrentTime >= duration;

        public readonly float Progress => duration > 0 ? MathX.Clamp01(CurrentTime / duration) : CurrentTime;

        private readonly float CurrentTime => routineManager._currentTime - startTime;

        public readonly void Update()
        {
            updateProgress?.Invoke(Progress, data);

            // The callback may have stopped this routine, or given its slot to another.
            if (IsFinished && routineManager.TryFind(id, uniqueId, out var stored))
                stored.Stop(completed: true);
        }

        public readonly void Stop(bool completed)
        {
            routineManager._routines.RemoveElement(id);
            onFinish?.Invoke(completed, data);
        }
    }
}
