namespace Vantor;

/// <summary>A view whose looks (normal, selected, locked and so on) are chosen by index.</summary>
public class UIStates : UIAnimatorController
{
    public int[] states = [];

    public int CurrentState { get; private set; }

    public void SetState(int stateIndex) => SetState(stateIndex, stateTransitionTime);

    public void SetState(int stateIndex, float overrideTransitionTime)
    {
        CurrentState = stateIndex;
        SetStateHash(states[stateIndex], overrideTransitionTime, 0);
    }
}
