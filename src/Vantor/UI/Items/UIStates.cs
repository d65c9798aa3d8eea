namespace Vantor;

/// <summary>A view whose looks (normal, selected, locked and so on) are chosen by index.</summary>
public class UIStates : UIAnimatorController
{
    public int[] states = [];

    public int CurrentState { get; private set; }

    // The states asked for and missing, each named once.
    private HashSet<int>? _missingStatesReported;

    public void SetState(int stateIndex) => SetState(stateIndex, stateTransitionTime);

    /// <summary>
    /// Shows the look of <paramref name="stateIndex"/>. One that the designer's <see cref="states"/> lack is named once
    /// for each index and leaves the look and <see cref="CurrentState"/> as they are, since the view that asks for it expects the
    /// designer to have given it: a caller that reads the state back reads the one shown.
    /// </summary>
    public void SetState(int stateIndex, float overrideTransitionTime)
    {
        // A designer may clear the list outright; that reads as a view with no states.
        var count = states?.Length ?? 0;
        if ((uint)stateIndex < (uint)count)
        {
            CurrentState = stateIndex;
            SetStateHash(states![stateIndex], overrideTransitionTime, 0);
        }
        else if ((_missingStatesReported ??= []).Add(stateIndex))
        {
            Log.Error(
                $"{SceneObject.Path}: the {GetType().Name} was asked for state {stateIndex}, but its states hold "
                    + $"{(states is null ? "nothing (states is null)" : count)}; its look stays as it is."
            );
        }
    }
}
