namespace Vantor;

/// <summary>Times an animation as a chain of phases on the fixed-step clock, setting its speed for each.</summary>
[Serializable]
public sealed class AnimationSpliter
{
    [Animation]
    public int animation;
    public Division[] divisions = [];

    public float TotalTime => divisions.Sum(division => division.duration);

    /// <summary><paramref name="startState"/> is the second of the animation from which the first phase is measured.</summary>
    public void Start(int track, AAnimation animation, ref Updater updater, int startState)
    {
        AnimationState state = animation.SetAnimation(track, this.animation, false, 0);
        updater = new Updater
        {
            state = state,
            lastAnimStartTime = startState,
            stateStartTime = Clock.FixedTime,
            animDuration = state.Duration,
        };
        ApplyState(ref updater, divisions[0]);
    }

    /// <summary>True while it runs. Do not call it again once it has returned false.</summary>
    public bool Update(AAnimation animation, ref Updater updater, out bool indexChanged)
    {
        indexChanged = updater.LastStatesTime >= updater.GetLastStatesDuration(this);
        if (!indexChanged)
            return true;
        if (++updater.currentIndex >= divisions.Length)
            return false;

        updater.stateStartTime = Clock.FixedTime;
        ApplyState(ref updater, divisions[updater.currentIndex]);
        return true;
    }

    public void ApplyState(ref Updater updater, Division division)
    {
        float from = updater.lastAnimStartTime;
        updater.lastAnimStartTime = division.aimationProgress * updater.animDuration;
        updater.state.Speed = (updater.lastAnimStartTime - from) / division.duration;
    }

    [Serializable]
    public struct Division
    {
        public float duration;

        /// <summary>The fraction of the animation reached when the phase ends.</summary>
        public float aimationProgress;
    }

    public struct Updater
    {
        public int currentIndex;
        public AnimationState state;
        public float stateStartTime;
        public float lastAnimStartTime;
        public float animDuration;

        public readonly float LastStatesTime => Clock.FixedTime - stateStartTime;

        public readonly float GetLastStatesDuration(AnimationSpliter splitter) =>
            splitter.divisions[currentIndex].duration;

        /// <summary>Makes the next update end the phase.</summary>
        public void FinishCurrentState() => stateStartTime = float.NegativeInfinity;
    }
}
