/*
 * Splits one playback of an animator state into consecutive divisions and steers the state's speed
 * so that each division reaches its animationProgress as its duration ends. Start fills the
 * caller's Updater, measures the state and sets the first speed; Update, called repeatedly
 * afterwards, moves on to the next division when the current one's time is up. SetProgress and
 * GetRemainingTime work on the same Updater, so Start must have run on it first. The phases are
 * timed by Clock.Time, not read back from the animator.
 */
namespace Vantor;

/// <summary>Times an animator state as a chain of phases on scaled time, through its speed parameter.</summary>
[Serializable]
public sealed class AnimatorSplitter
{
    [AnimatorState]
    public int animation;

    [AnimatorFloatParameter]
    public int animationSpeed;
    public int layer;
    public Division[] divisions = [];
    public float transitionDuration = 0.07f;

    /// <summary>
    /// Without a state, Start and Update leave the animator alone, yet the phases are still timed.
    /// </summary>
    public bool HasAnimation => animation != StateHash.None;

    /// <summary>
    /// Times <paramref name="animation"/> to last <paramref name="seconds"/> at attack speed 1, in two even phases that
    /// meet half-way through the state: a game acts on what happens there as the first phase ends.
    /// </summary>
    public static AnimatorSplitter TwoPhase(int animation, float seconds) =>
        float.IsFinite(seconds) && seconds > 0
            ? new()
            {
                animation = animation,
                divisions =
                [
                    new() { duration = seconds / 2, animationProgress = 0.5f },
                    new() { duration = seconds / 2, animationProgress = 1 },
                ],
            }
            : throw new ArgumentOutOfRangeException(
                nameof(seconds),
                seconds,
                "Two phases need a length above 0 seconds."
            );

    /// <summary>Seconds at attack speed 1.</summary>
    public float TotalTime => divisions.Sum(division => division.duration);

    public void Start(Animator animator, ref Updater updater, float attackSpeed)
    {
        updater = new Updater
        {
            stateStartTime = Clock.Time,
            speed = attackSpeed,
            animationDuration = 1,
        };
        if (!HasAnimation)
            return;

        animator.Speed = 1;
        animator.FadeTo(animation, transitionDuration, layer);
        // With the parameter at 1 and the animator advanced by 0, the state is measured at neutral
        // speed rather than at one left by an earlier phase.
        animator.SetNumber(animationSpeed, 1);
        animator.Advance(0);
        StateInfo state = animator.GetActiveStateInfo(layer);
        updater.animationDuration = state.Length / state.Speed;
        ApplySpeed(ref updater, animator, divisions[0]);
    }

    /// <summary>True while it runs.</summary>
    public bool Update(Animator animator, ref Updater updater, out bool indexChanged)
    {
        // The index is tested first because GetLastStatesDuration reads the divisions at it; once
        // past the end, indexChanged stays false.
        indexChanged =
            updater.currentIndex < divisions.Length && updater.LastStatesTime >= updater.GetLastStatesDuration(this);
        if (indexChanged && ++updater.currentIndex < divisions.Length)
        {
            // One call ends one phase at most, and the next is timed from now.
            updater.stateStartTime = Clock.Time;
            if (HasAnimation)
                ApplySpeed(ref updater, animator, divisions[updater.currentIndex]);
        }
        return updater.currentIndex < divisions.Length;
    }

    /// <summary>Jumps to the start of a phase.</summary>
    public void SetProgress(Animator animator, ref Updater updater, int divisionIndex)
    {
        float progress = divisionIndex > 0 ? divisions[divisionIndex - 1].animationProgress : 0;
        updater.currentIndex = divisionIndex;
        updater.stateStartTime = Clock.Time;
        // ApplySpeed takes this as the phase's starting point: entering phase 1 of a TwoPhase
        // splitter gives half the state's length.
        updater.nextAnimEndTime = progress * updater.animationDuration;
        if (HasAnimation)
            animator.Play(animation, layer, progress);
        ApplySpeed(ref updater, animator, divisions[divisionIndex]);
    }

    public void ApplySpeed(ref Updater updater, Animator animator, Division division)
    {
        float from = updater.nextAnimEndTime;
        updater.nextAnimEndTime = division.animationProgress * updater.animationDuration;
        // Distance through the state over real time: for half of a 1 s state in a 1 s phase at
        // attack speed 2, 0.5 / (1 / 2) = 1.
        float speed = (updater.nextAnimEndTime - from) / (division.duration / updater.speed);
        // A phase with neither length nor progress divides 0 by 0; the NaN becomes a standstill.
        animator.SetNumber(animationSpeed, float.IsNaN(speed) ? 0 : speed);
    }

    public float GetRemainingTime(ref Updater updater)
    {
        if (updater.currentIndex >= divisions.Length)
            return 0;
        // The clamp covers a phase that is overdue or was ended by FinishCurrentState, which makes
        // its elapsed time infinite.
        float remaining = Math.Max(updater.GetLastStatesDuration(this) - updater.LastStatesTime, 0);
        for (int i = updater.currentIndex + 1; i < divisions.Length; i++)
            remaining += divisions[i].duration / updater.speed;
        return remaining;
    }

    [Serializable]
    public struct Division
    {
        /// <summary>Seconds at attack speed 1.</summary>
        public float duration;

        /// <summary>The fraction of the state reached when the phase ends.</summary>
        public float animationProgress;
    }

    public struct Updater
    {
        public int currentIndex;
        public float stateStartTime;
        public float nextAnimEndTime;
        public float animationDuration;
        public float speed;

        public readonly float LastStatesTime => Clock.Time - stateStartTime;

        public readonly float GetLastStatesDuration(AnimatorSplitter splitter) =>
            splitter.divisions[currentIndex].duration / speed;

        /// <summary>Makes the next update end the phase.</summary>
        public void FinishCurrentState() => stateStartTime = float.NegativeInfinity;
    }
}
