namespace Vantor.Platformer.Character;

/// <summary>
/// A character's answers to the names of its <see cref="CharacterMappingScheme"/>: which state module, splitter and
/// attachment each hash stands for, so that data assets can drive any character without knowing its set-up.
/// </summary>
public sealed class CharacterMappings : Component
{
    public CharacterMappingScheme? scheme;
    public List<State> modules = [];
    public List<AimationSplit> animations = [];
    public List<AnimationAttachment> animationAttachments = [];

    /// <summary>-1 when no module has the hash.</summary>
    public int GetModuleIndex(int hash)
    {
        for (var i = 0; i < modules.Count; i++)
        {
            if (modules[i].hash == hash)
                return i;
        }
        return -1;
    }

    /// <summary>
    /// The splitter mapped to <paramref name="durations"/>' id, with those durations written into it unless this owner
    /// wrote them last. The splitter is shared, so what is written holds for every later user.
    /// </summary>
    public AnimationSpliter? GetAnimation(object owner, AnimationSplitDurations durations, out int track)
    {
        var index = AnimationIndex(durations.splitterId);
        if (index < 0)
        {
            track = -1;
            return null;
        }
        var split = animations[index];
        split.SetDurations(owner, durations.durations);
        animations[index] = split;
        track = split.track;
        return split.spliter;
    }

    /// <summary>The animation id of the splitter mapped to the hash, -1 (and track -1) when none is.</summary>
    public int GetAnimation(object owner, int hash, out int track)
    {
        var index = AnimationIndex(hash);
        track = index < 0 ? -1 : animations[index].track;
        return index < 0 ? -1 : animations[index].spliter.animation;
    }

    // Looked up at every step of a cast: a loop, where a predicate would allocate its closure each time.
    private int AnimationIndex(int hash)
    {
        for (var i = 0; i < animations.Count; i++)
        {
            if (animations[i].hash == hash)
                return i;
        }
        return -1;
    }

    [Serializable]
    public struct State
    {
        public int hash;
        public IStateModule? module;
    }

    /// <summary>A splitter by hash, on its track.</summary>
    [Serializable]
    public struct AimationSplit
    {
        public int hash;
        public AnimationSpliter spliter;
        public int track;

        [Transient]
        private object? _lastOwner;

        public void SetDurations(object owner, List<float> durations)
        {
            if (ReferenceEquals(owner, _lastOwner))
                return;
            if (durations.Count < spliter.divisions.Length)
            {
                throw new ArgumentException(
                    $"{durations.Count} durations were given for a splitter of {spliter.divisions.Length} divisions."
                );
            }
            _lastOwner = owner;
            for (var i = 0; i < spliter.divisions.Length; i++)
                spliter.divisions[i].duration = durations[i];
        }
    }

    [Serializable]
    public struct AnimationAttachment
    {
        public int hash;
        public string boneName;
        public string visualName;
    }
}
