namespace Vantor;

/// <summary>A reference to a state that notices when the state has been released or reused.</summary>
public readonly struct AnimationStateSafe(AnimationState state)
{
    public readonly AnimationState? state = state;
    public readonly int id = state.id;

    public bool IsPlaying(AAnimation animation) => state is not null && state.id == id && animation.IsPlaying(state);
}
