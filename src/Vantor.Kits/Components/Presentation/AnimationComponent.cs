namespace Vantor.Core.Components;

/// <summary>An animated object in the level that plays named sequences of its animations when logic asks.</summary>
public sealed class AnimationComponent : ComponentDefinition<AnimationComponent.Data>
{
    /// <summary>Any other input i plays the sequence whose key is i and answers its first clip's length.</summary>
    public static class Inputs
    {
        /// <summary>Plays the sequence whose key arrives.</summary>
        [Answers]
        [Takes(typeof(int))]
        public const int PlaySequence = Data.id_playSequence;

        /// <summary>Plays the clip whose id arrives, once, on the default track.</summary>
        [Answers]
        [Takes(typeof(int))]
        public const int PlayAnimation = Data.id_playAnimation;

        /// <summary>Answers the component.</summary>
        [Answers]
        public const int This = Data.id_this;

        public static int Sequence(int key) => key;
    }

    public enum PlayMode
    {
        /// <summary>The last animation loops.</summary>
        LoopLast = 0,

        /// <summary>Nothing loops.</summary>
        PlayStraight = 2,
    }

    [Serializable]
    public struct Sequence
    {
        public int track;
        public string name;

        /// <summary>Animation ids, at least one.</summary>
        public int[] animations;

        /// <summary>Kept for the designer; playing does not consult it.</summary>
        public float firstAnimationTime;
        public float crossFadeTime;
        public PlayMode mode;
    }

    [Serializable]
    public sealed class SequenceMap : AutoIndexedMap<Sequence>;

    [Serializable]
    public sealed class Data : BaseComponent, IChild
    {
        public const int id_playSequence = 1 << 30;
        public const int id_playAnimation = id_playSequence + 1;
        public const int id_this = id_playSequence + 2;

        /// <summary>The animated object's template.</summary>
        public AAnimation? animation;
        public SequenceMap sequences = new();

        /// <summary>Looped from the start; -1 plays nothing.</summary>
        public int defaultAnimation = -1;
        public Quaternion rotation = Quaternion.Identity;
        public Vector3 scale = Vector3.One;

        public ElementReference _parent = -1;

        [Transient]
        private AAnimation? _instance;

        [Transient]
        private LevelPlayer? _player;

        [Transient]
        private bool _reportedSequence;

        public AAnimation? Instance => _instance;

        protected override void AddPorts(ComponentPorts ports)
        {
            foreach (var (key, _) in sequences)
                ports.Inputs.Add($"{nameof(Inputs.Sequence)}({key})", key);
        }

        public ElementReference Parent
        {
            get => _parent;
            set => _parent = value;
        }

        public override void Start(InitArgs initData)
        {
            _player = initData.player;
            _instance = CreateAnimation(initData.parentTr);
            if (_instance is not null && defaultAnimation >= 0)
                _instance.PlayAnimation(defaultAnimation, loop: true, crossFadeTime: 0);
        }

        public AAnimation? CreateAnimation(Transform parent)
        {
            if (animation is null)
                return null;
            var copy = animation.Instantiate(parent);
            copy.Transform.LocalPosition = position;
            copy.Transform.LocalRotation = rotation;
            UpdateVisual(copy);
            return copy;
        }

        public void UpdateVisual(AAnimation anim) => anim.Transform.LocalScale = scale;

        /// <summary>Plays the sequence of that key; its first animation's play duration comes back.</summary>
        /// <remarks>A key that no sequence has, or a component without an animated object, plays nothing, named once.</remarks>
        public float PlaySequence(int id)
        {
            if (sequences.ContainsKey(id) && _instance is not null)
                return PlayFirstAnimation(sequences[id]);
            if (!_reportedSequence)
                Log.Warning(
                    $"Level '{_player?.LevelName}': the AnimationComponent at {position} "
                        + (
                            _instance is null
                                ? $"has no animated object, so sequence {id} plays nothing."
                                : $"has no sequence {id}; its sequences are {string.Join(", ", sequences.Select(pair => pair.Key))}."
                        )
                );
            _reportedSequence = true;
            return 0;
        }

        public float PlayFirstAnimation(Sequence sequence)
        {
            var anim = _instance!;
            var first = anim.PlayAnimation(sequence.track, sequence.animations[0], false, sequence.crossFadeTime);
            var last = first;
            for (var i = 1; i < sequence.animations.Length; i++)
                last = anim.QueueAnimation(sequence.track, sequence.animations[i], false);
            if (sequence.mode != PlayMode.PlayStraight)
                last.Loop = true;
            return first.PlayDuration;
        }

        public override object? HandleInput(ILogicComponent? sender, int index, object? input) =>
            index switch
            {
                id_playSequence => PortValue.TryRead(this, index, input, out int key) ? PlaySequence(key) : null,
                id_playAnimation => PortValue.TryRead(this, index, input, out int clip) && _instance is not null
                    ? _instance.PlayAnimation(clip, false, 0).PlayDuration
                    : null,
                id_this => this,
                _ => PlaySequence(index),
            };
    }
}
