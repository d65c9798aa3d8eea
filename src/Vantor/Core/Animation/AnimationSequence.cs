/*
 * Steps through a list by polling. Start fills the caller's Updater and plays the first pick; each
 * Update then asks the AAnimation whether that entry still plays and, once it does not, lets
 * ChooseNextIndex pick another to play. Progress sits only in the Updater, so one sequence can
 * serve several players, each with its own. Call Start first, since an Updater left at its default
 * counts as over.
 */
namespace Vantor;

/// <summary>Plays a list of animations on one track, in order or by chance. The caller holds the progress.</summary>
[Serializable]
public struct AnimationSequence
{
    public OperationMode operationMode;
    public WeightedAnimation[] animations;

    public enum OperationMode
    {
        LoopLast = 0,
        PlayStraight = 1,
        WeightedLoop = 2,
        WeightedOnce = 3,
    }

    private readonly int Count => animations?.Length ?? 0;

    /// <summary>The weighted modes make their first pick evenly.</summary>
    public readonly void Start(int track, AAnimation animation, ref Updater updater)
    {
        bool weighted = operationMode is OperationMode.WeightedLoop or OperationMode.WeightedOnce;
        updater = new Updater
        {
            animation = animation,
            track = track,
            isPlaying = true,
            currentIndex = weighted ? Rng.Range(0, Count) : 0,
        };
        if (Count > 0)
            PlayCurrent(updater);
    }

    /// <summary>True when the sequence is over.</summary>
    public readonly bool Update(ref Updater updater)
    {
        if (!updater.isPlaying || Count == 0)
            return true;
        if (updater.animation.IsPlaying(updater.track, animations[updater.currentIndex].animation))
            return false;
        if (!ChooseNextIndex(ref updater))
            return true;
        PlayCurrent(updater);
        return false;
    }

    public readonly void Stop(ref Updater updater)
    {
        // The index is kept, but Update reports the end until Start is called again. A default
        // Updater has no animation, hence the null check.
        updater.isPlaying = false;
        updater.animation?.StopAnimation(updater.track);
    }

    public readonly bool ChooseNextIndex(ref Updater updater)
    {
        switch (operationMode)
        {
            case OperationMode.LoopLast:
                // Three entries give 0, 1, 2, 2, and so on: the last is started anew each time it
                // ends. The outer Max keeps an empty list at 0.
                updater.currentIndex = Math.Max(Math.Min(updater.currentIndex + 1, Count - 1), 0);
                return true;
            case OperationMode.PlayStraight when ++updater.currentIndex < Count:
                return true;
            case OperationMode.WeightedLoop:
                return ChooseByWeight(ref updater);
            // Reached by WeightedOnce after its single pick and by PlayStraight past its last
            // entry, where the index equals Count; clearing isPlaying stops Update from using it.
            default:
                updater.isPlaying = false;
                return false;
        }
    }

    private readonly bool ChooseByWeight(ref Updater updater)
    {
        float total = 0;
        foreach (WeightedAnimation entry in animations)
            total += entry.weight;

        // Weights 1 and 3 total 4: a draw of 0.5 picks entry 0, a draw of 2.5 exceeds 1 and picks
        // entry 1.
        float draw = Rng.Range(0f, total),
            sum = 0;
        for (int i = 0; i < Count; i++)
        {
            sum += animations[i].weight;
            if (draw > sum)
                continue;
            updater.currentIndex = i;
            return true;
        }
        return false;
    }

    /// <summary>
    /// Never looped, as Update moves on only when the entry stops playing.
    /// </summary>
    private readonly void PlayCurrent(in Updater updater) =>
        updater.animation.SetAnimation(updater.track, animations[updater.currentIndex].animation, false, 0);

    [Serializable]
    public struct WeightedAnimation
    {
        [Animation(includeNone: false)]
        public int animation;
        public float weight;

        [Transient]
        public float cumulativeWeight;
    }

    public struct Updater
    {
        public AAnimation animation;
        public int track;
        public int currentIndex;
        public bool isPlaying;
    }
}
