/*
 * Keeps states in two collections: a stack of free ones and a list of active ones. NewState moves
 * a state to the list, ReleaseState moves it back and raises its id, and the TryGetState overloads
 * search the active list from its oldest entry.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vantor;

/// <summary>Recycles animation states, and keeps those that are out in the order they were handed out.</summary>
public sealed class AnimationStatePool<T>
    where T : AnimationState, new()
{
    private readonly Stack<T> _list = new();
    private readonly List<T> _activeList = [];

    public IReadOnlyList<T> ActiveList => _activeList;

    /// <summary>
    /// The state joins no list here, and a recycled one still carries its old track and animation
    /// id; NewState sets both.
    /// </summary>
    public T Pop() => _list.TryPop(out T? state) ? state : new T();

    public T NewState(object? realState, int track, int animationId)
    {
        T state = Pop();
        state.RealState = realState;
        state.Track = track;
        state.AnimationId = animationId;
        _activeList.Add(state);
        return state;
    }

    public void ReleaseState(int index, T state)
    {
        // An inactive state arrives with index -1 and throws here, before it could be pushed
        // twice. Later states move down one place.
        _activeList.RemoveAt(index);
        // Makes every AnimationStateSafe taken earlier stale, since it compares its stored id with
        // this one.
        state.id++;
        state.RealState = null;
        _list.Push(state);
    }

    /// <summary>The state must be active.</summary>
    public void ReleaseState(T state) => ReleaseState(_activeList.IndexOf(state), state);

    /// <summary>Releases the state whose <see cref="AnimationState.RealState"/> is the given object, if there is one.</summary>
    public void ReleaseState(object o)
    {
        if (TryGetState(o, out int index, out T? state))
            ReleaseState(index, state);
    }

    public bool TryGetState(object o, out int index, [NotNullWhen(true)] out T? state)
    {
        index = 0;
        // Compares by reference, not Equals.
        while (index < _activeList.Count && _activeList[index].RealState != o)
            index++;
        state = index < _activeList.Count ? _activeList[index] : null;
        return state is not null;
    }

    public bool TryGetState(object o, [NotNullWhen(true)] out T? state) => TryGetState(o, out _, out state);

    public bool TryGetState(int track, [NotNullWhen(true)] out T? state)
    {
        foreach (T active in _activeList)
        {
            if (active.Track != track)
                continue;
            state = active;
            return true;
        }
        state = null;
        return false;
    }
}
