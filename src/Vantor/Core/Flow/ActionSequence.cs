namespace Vantor;

/// <summary>Runs steps one after another; each step calls its continuation when it is done.</summary>
public class ActionSequence<T>
{
    private readonly List<Action<T, Action>> _actions = [];

    /// <summary>Asked before every step; false skips to the finish callback.</summary>
    public Func<T, bool>? shouldContinue;

    public void AddAction(Action<T, Action> action) => _actions.Add(action);

    public void Clear() => _actions.Clear();

    public void ExecuteActions(T param, Action<T>? onFinish) => ExecuteNextAction(param, 0, onFinish);

    private void ExecuteNextAction(T prms, int i, Action<T>? onFinish)
    {
        if (shouldContinue?.Invoke(prms) != false && i < _actions.Count)
            _actions[i](prms, () => ExecuteNextAction(prms, i + 1, onFinish));
        else
            onFinish?.Invoke(prms);
    }
}

/// <summary>An <see cref="ActionSequence{T}"/> whose steps take two parameters.</summary>
public class ActionSequence<T1, T2>
{
    private readonly ActionSequence<(T1, T2)> _actions = new();

    /// <summary>Asked before every step; false skips to the finish callback.</summary>
    public Func<T1, T2, bool>? shouldContinue;

    public ActionSequence() => _actions.shouldContinue = pair => shouldContinue?.Invoke(pair.Item1, pair.Item2) ?? true;

    public void AddAction(Action<T1, T2, Action> action) =>
        _actions.AddAction((pair, next) => action(pair.Item1, pair.Item2, next));

    public void Clear() => _actions.Clear();

    public void ExecuteActions(T1 param1, T2 param2, Action<T1, T2>? onFinish) =>
        _actions.ExecuteActions((param1, param2), _ => onFinish?.Invoke(param1, param2));
}
