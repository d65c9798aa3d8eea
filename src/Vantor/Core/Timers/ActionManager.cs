namespace Vantor;

/// <summary>The older timer list: timed actions and endless routines, advanced by the owner.</summary>
/// <remarks>Callbacks may grow the slot lists, so no reference to a slot is used after a callback.</remarks>
[Obsolete("Use RoutineManager instead", DiagnosticId = "VANTOR001")]
public sealed partial class ActionManager
{
    private readonly ExposedList<InternalAction> _actions = new();
    private readonly ExposedList<InternalRoutine> _routines = new();
    private readonly ExposedList<int> _exists = new();
    private int _indexToAdd;
    private int _routineToAdd;
    private int _nextId;
    private int _nextRoutine;

    public delegate void ActionUpdate(UpdateParams parameters);

    /// <summary>Called once; <paramref name="completed"/> is false when the action was stopped.</summary>
    public delegate void ActionComplete(object? data, bool completed);

    /// <summary>Counts slots, not live actions: an ended action stays counted until an update trims its slot.</summary>
    public int ActionCount => _actions.Count;

    /// <summary>Counts slots, as <see cref="ActionCount"/> does.</summary>
    public int RoutineCount => _routines.Count;

    public int TotalCount => ActionCount + RoutineCount;

    public Action DoTimedAction(
        float time,
        ActionUpdate? updateProgress,
        ActionComplete? onFinish = null,
        object? data = null
    )
    {
        var index = GetIndexToAdd(_actions, ref _indexToAdd);
        _actions.array[index] = new InternalAction
        {
            id = ++_nextId,
            time = time,
            updateProgress = updateProgress,
            onFinish = onFinish,
            data = data,
        };
        return new Action(index, _nextId, this);
    }

    /// <summary>Calls <paramref name="updateProgress"/> with the elapsed seconds at every update, until stopped.</summary>
    public Routine DoRoutine(Action<float> updateProgress)
    {
        var index = GetIndexToAdd(_routines, ref _routineToAdd);
        _routines.array[index] = new InternalRoutine { id = ++_nextRoutine, updateProgress = updateProgress };
        return new Routine(index, _nextRoutine, this);
    }

    /// <summary>Advances by the scaled frame time.</summary>
    public void Update() => Update(Clock.Delta);

    public void Update(float deltaTime)
    {
        CollectLiveSlots(_actions, ref _indexToAdd);
        foreach (var index in _exists)
            UpdateAction(index, deltaTime);

        CollectLiveSlots(_routines, ref _routineToAdd);
        foreach (var index in _exists)
            UpdateRoutine(index, deltaTime);
    }

    /// <summary>Ends everything. Entries that the finish callbacks start are ended too, without being called.</summary>
    public void StopAllActions()
    {
        var newestId = _nextId;
        for (var index = 0; index < _actions.Count; index++)
        {
            if (_actions.array[index].id <= newestId)
                StopAction(index);
        }
        _actions.Clear();
        _routines.Clear();
        _indexToAdd = _routineToAdd = 0;
    }

    private static int GetIndexToAdd<T>(ExposedList<T> slots, ref int cursor)
        where T : struct, ISlot
    {
        var index = cursor;
        if (index == slots.Count)
            slots.AddFast();
        do cursor++;
        while (cursor < slots.Count && slots.array[cursor].IsLive);
        return index;
    }

    private void CollectLiveSlots<T>(ExposedList<T> slots, ref int cursor)
        where T : struct, ISlot
    {
        _exists.ClearFast();
        for (var index = 0; index < slots.Count; index++)
        {
            if (slots.array[index].IsLive)
                _exists.Add(index);
            else
                cursor = Math.Min(cursor, index);
        }
        slots.SetCountFast(_exists.Count == 0 ? 0 : _exists.Last + 1);
    }

    private void UpdateAction(int index, float deltaTime)
    {
        ref var slot = ref _actions.array[index];
        if (!slot.IsLive)
            return;
        slot.currentTime += deltaTime;
        var action = slot;
        if (action.IsFinished)
            slot = default;
        action.ReportProgress();
        if (action.IsFinished)
            action.onFinish?.Invoke(action.data, true);
    }

    private void UpdateActionImmediate(int index) => _actions.array[index].ReportProgress();

    private void UpdateRoutine(int index, float deltaTime)
    {
        ref var slot = ref _routines.array[index];
        if (!slot.IsLive)
            return;
        slot.currentTime += deltaTime;
        slot.updateProgress?.Invoke(slot.currentTime);
    }

    private void StopAction(int index)
    {
        var action = _actions.array[index];
        _actions.array[index].onFinish = null;
        try
        {
            // The slot stays taken during the call, so that an action started by it cannot land there.
            action.onFinish?.Invoke(action.data, false);
        }
        finally
        {
            if (_actions.array[index].id == action.id)
                _actions.array[index] = default;
        }
    }
}
