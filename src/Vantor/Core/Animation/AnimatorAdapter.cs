namespace Vantor;

/// <summary>Plays an animator's states as animations: an id indexes <see cref="animations"/> and a track is a layer.</summary>
/// <remarks>Whether an animation loops is up to its clip. Each track queues one animation at most.</remarks>
public sealed partial class AnimatorAdapter : AAnimation
{
    private static readonly PerRun<AnimationStatePool<Entry>> EntryPool = new(() => new());

    /// <summary>Stands for an id that names no animation: it lasts no time and plays nothing.</summary>
    private static readonly PerRun<AnimationDefinition> Unknowns = new(() => new() { clip = new MotionClip("", 0) });

    public Animator animator = null!;
    public AnimationDefinition[] animations = [];

    private readonly ExposedList<Entry?> _tracks = new();
    private bool _initialized;

    // Whether an id with no animation has been named in the log; one line an adapter, however many such ids it meets.
    private bool _reportedUnknown;

    private static AnimationDefinition Unknown => Unknowns.Value;

    public override string?[] AnimationList => [.. animations.Select(definition => definition.clip?.ToString())];

    public override Color Color
    {
        get => Color.White;
        set { }
    }

    public override Animation GetAnimation(int index) => Knows(index) ? animations[index] : Unknown;

    public override AnimationState SetAnimation(int track, int animationId, bool loop, float crossFadeTime)
    {
        CheckTrack(track);
        if (!(crossFadeTime >= 0) || !float.IsFinite(crossFadeTime))
            throw new ArgumentOutOfRangeException(
                nameof(crossFadeTime),
                crossFadeTime,
                $"{SceneObject.Path}: a cross-fade lasts a finite number of seconds of 0 or more."
            );
        Entry entry = NewEntry(track, animationId);
        if (entry.definition == Unknown)
            return entry;
        StopAnimation(track);
        PlayDirect(entry, crossFadeTime);
        return entry;
    }

    public override AnimationState AddAnimation(int track, int animationId, bool loop)
    {
        CheckTrack(track);
        Entry entry = NewEntry(track, animationId);
        if (entry.definition == Unknown)
            return entry;
        if (EntryOn(track) is { } current)
        {
            Release(current.next);
            current.next = entry;
        }
        else
        {
            PlayDirect(entry, 0);
        }
        return entry;
    }

    /// <summary>Does nothing: a track falls idle by itself when the animator leaves its state.</summary>
    public override void QueueStop(int track) { }

    /// <summary>Does nothing: every change already updates the animator.</summary>
    public override void ForceUpdate() { }

    public override void StopAnimation(int track)
    {
        if (EntryOn(track) is not { } entry)
            return;
        animator.SetLayerWeight(track, 0);
        _tracks.array[track] = null;
        Release(entry);
    }

    public override bool IsPlaying(int track, int animationId) =>
        animationId >= 0 && animationId < animations.Length && EntryOn(track)?.definition == animations[animationId];

    public override bool IsPlaying(AnimationState state) => EntryOn(state.Track) == state;

    public override AnimationState? GetCurrent(int track) => EntryOn(track);

    public override bool PrepareForEditor() => EnsureInit();

    public override bool EnsureInit()
    {
        if (!_initialized)
            Array.ForEach(animations, definition => definition.Initialize());
        return _initialized = true;
    }

    protected override void OnCreate() => EnsureInit();

    protected override void Tick()
    {
        for (int track = 0; track < _tracks.Count; track++)
        {
            if (EntryOn(track) is { } entry)
                Follow(entry);
        }
    }

    protected override void OnTeardown()
    {
        for (int track = 0; track < _tracks.Count; track++)
            StopAnimation(track);
    }

    private void Follow(Entry entry)
    {
        // While the entry is still fading in, its state is the next one rather than the current one.
        StateInfo state = animator.NextState(entry.Track);
        if (state.Hash != entry.definition.stateHash)
            state = animator.CurrentState(entry.Track);
        if (state.Hash == entry.definition.stateHash)
        {
            entry.time = state.Length * state.NormalizedTime;
            return;
        }

        Entry? next = entry.next;
        entry.next = _tracks.array[entry.Track] = null;
        Release(entry);
        if (next is not null)
            PlayDirect(next, 0);
    }

    private Entry? EntryOn(int track) => track < _tracks.Count ? _tracks.array[track] : null;

    private Entry NewEntry(int track, int animationId)
    {
        AnimationDefinition definition = Knows(animationId) ? animations[animationId] : Unknown;
        Entry entry = EntryPool.Value.NewState(null, track, animationId);
        // A state for an unknown id belongs to no adapter, so that moving it in time moves no animator.
        (entry.time, entry.speed, entry.definition) = (0, 1, definition);
        entry.adapter = definition == Unknown ? null : this;
        return entry;
    }

    /// <summary>
    /// Whether the id names one of the animations. An unknown one is named once in the log, and what plays it gets a
    /// state that plays nothing, rather than an index fault at every frame that asks for it.
    /// </summary>
    private bool Knows(int animationId)
    {
        if (animationId >= 0 && animationId < animations.Length)
            return true;
        // A stand-in with neither animator nor animations, such as a character's where none was set, plays nothing by
        // design, and its owner has said so.
        if (!_reportedUnknown && animator is not null)
            Log.Error(
                $"{SceneObject.Path}: the AnimatorAdapter was asked for animation {animationId}, but its animations "
                    + (animations.Length == 0 ? "list is empty" : $"run from 0 to {animations.Length - 1}")
                    + "; nothing plays for it, nor for any other id it lacks."
            );
        _reportedUnknown = true;
        return false;
    }

    // A track is a layer of the animator's graph: one it lacks would play on nothing, and one below 0 on no slot.
    private void CheckTrack(int track)
    {
        var layers = animator?.Graph?.LayerCount ?? 1;
        if (track < 0 || track >= Math.Max(layers, 1))
            throw new ArgumentOutOfRangeException(
                nameof(track),
                track,
                $"{SceneObject.Path}: the AnimatorAdapter's tracks are its animator's layers, "
                    + (layers <= 1 ? "0 alone." : $"0 to {layers - 1}.")
            );
    }

    private void EnsureTrackCount(int track)
    {
        if (track >= _tracks.Count)
            _tracks.SetCountFast(track + 1);
    }

    private void PlayDirect(Entry entry, float crossFadeTime)
    {
        EnsureTrackCount(entry.Track);
        _tracks.array[entry.Track] = entry;
        entry.isPlaying = true;
        entry.Speed = entry.speed;
        animator.SetLayerWeight(entry.Track, 1);
        animator.FadeTo(entry.definition.stateHash, crossFadeTime, entry.Track);
        animator.Advance(0);
    }

    private static void Release(Entry? entry)
    {
        if (entry is null)
            return;
        Release(entry.next);
        (entry.next, entry.adapter, entry.isPlaying) = (null, null, false);
        EntryPool.Value.ReleaseState(entry);
    }
}
