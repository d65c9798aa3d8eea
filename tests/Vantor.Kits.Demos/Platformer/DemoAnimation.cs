namespace Vantor.Kits.Demos;

/// <summary>
/// The demo characters' animation player: clips are lengths with a pose rule, advanced on the physics clock so that a
/// character plays the same at any frame rate, and posed onto the puppet's parts after every step.
/// </summary>
public sealed partial class DemoAnimation : AAnimation
{
    public List<Clip> clips = [];
    public Transform body = null!;
    public Transform weapon = null!;
    public SpriteRenderer[] tinted = [];

    [Transient]
    private State?[] _tracks = new State?[2];

    [Transient]
    private Color _color = Color.White;

    public override string?[] AnimationList => [.. clips.Select(clip => clip.name)];

    public override Color Color
    {
        get => _color;
        set
        {
            _color = value;
            foreach (var sprite in tinted)
                sprite.Color = value;
        }
    }

    public override Vantor.Animation GetAnimation(int index) => clips[index];

    public override AnimationState SetAnimation(int track, int animationId, bool loop, float crossFadeTime)
    {
        var state = new State(clips[animationId], track, animationId, loop);
        _tracks[track] = state;
        return state;
    }

    public override AnimationState AddAnimation(int track, int animationId, bool loop)
    {
        if (_tracks[track] is not { } current)
            return SetAnimation(track, animationId, loop, 0);
        current.next = new State(clips[animationId], track, animationId, loop);
        return current.next;
    }

    /// <summary>The track falls idle once its animation has played to the end.</summary>
    public override void QueueStop(int track)
    {
        if (_tracks[track] is { } current)
            (current.Loop, current.next) = (false, null);
    }

    public override void StopAnimation(int track) => _tracks[track] = null;

    public override bool IsPlaying(int track, int animationId) => _tracks[track]?.AnimationId == animationId;

    public override bool IsPlaying(AnimationState state) => _tracks[state.Track] == state;

    public override AnimationState? GetCurrent(int track) => _tracks[track];

    public override void ForceUpdate() => Pose();

    public override bool PrepareForEditor() => true;

    protected override void PhysicsTick()
    {
        for (var track = 0; track < _tracks.Length; track++)
        {
            if (_tracks[track] is { } state && state.Advance(Clock.FixedDelta))
                _tracks[track] = state.next;
        }
    }

    protected override void LateTick() => Pose();

    /// <summary>One clip: its length and the pose it gives at each point of it.</summary>
    [Serializable]
    public sealed class Clip(string name, float duration, PoseRule pose) : Vantor.Animation
    {
        public readonly string name = name;
        public readonly PoseRule pose = pose;

        public override float Duration => duration;
    }

    /// <summary>A clip playing on a track.</summary>
    public sealed class State : AnimationState
    {
        private readonly Clip _clip;
        private float _time;

        public State(Clip clip, int track, int animationId, bool loop)
        {
            _clip = clip;
            (Track, AnimationId, Loop, Speed) = (track, animationId, loop, 1);
            Animation = clip;
        }

        public State? next;

        public override float Speed { get; set; }

        public override float Duration => _clip.Duration;

        public override float Time
        {
            get => _time;
            set => _time = value;
        }

        public override object? RealState { get; set; }

        public override bool Loop { get; set; }

        public float Progress => Duration <= 0 ? 1 : Math.Clamp(_time / Duration, 0, 1);

        public PoseRule Pose => _clip.pose;

        /// <summary>True once a clip that does not loop has played to its end.</summary>
        public bool Advance(float seconds)
        {
            _time += Speed * seconds;
            if (Loop)
            {
                _time = Duration > 0 ? MathX.Repeat(_time, Duration) : 0;
                return false;
            }
            return _time >= Duration;
        }
    }
}
