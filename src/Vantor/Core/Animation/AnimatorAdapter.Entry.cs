namespace Vantor;

public sealed partial class AnimatorAdapter
{
    /// <summary>An animation played by the state that carries its clip's name.</summary>
    public sealed class AnimationDefinition : Animation
    {
        public MotionClip clip = null!;

        [Transient]
        public int stateHash;

        /// <summary>The parameter that drives the state's speed; with none, the whole animator's speed is set.</summary>
        [AnimatorFloatParameter]
        public int speedKey;

        public override float Duration => clip.Length;

        public void Initialize() => stateHash = StateHash.Of(clip?.Name);
    }

    /// <summary>An animation that is playing, or waiting its turn, on an adapter.</summary>
    public sealed class Entry : AnimationState
    {
        public Entry? next;
        public AnimatorAdapter? adapter;
        public AnimationDefinition definition = null!;
        public float speed = 1;
        public bool isPlaying;
        public float time;

        public override float Duration => definition is null ? 0 : definition.Duration;

        public override float Speed
        {
            get => speed;
            set
            {
                speed = Refuse.NotFinite(value, nameof(Speed));
                if (!isPlaying)
                    return;
                if (definition.speedKey != StateHash.None)
                    adapter!.animator.SetNumber(definition.speedKey, value);
                else
                    adapter!.animator.Speed = value;
            }
        }

        public override float Time
        {
            get => time;
            set
            {
                time = Refuse.NotFinite(value, nameof(Time));
                adapter?.animator.Play(definition.stateHash, Track, Duration > 0 ? value / Duration : 0);
                adapter?.animator.Advance(0);
            }
        }

        public override object? RealState
        {
            get => this;
            set { }
        }

        public override bool Loop
        {
            get => false;
            set { }
        }
    }
}
