namespace Vantor;

/// <summary>Plays an animator's states as animations: an id indexes <see cref="animations"/> and a track is a layer.</summary>
/// <remarks>Whether an animation loops is up to its clip. Each track queues one animation at most.</remarks>
public sealed partial class AnimatorAdapter : AAnimation
{
    private static readonly PerRun<AnimationStatePool<Entry>> EntryPool = new(() => new());

    public Animator animator = null!;
    public AnimationDefinition[] animations = [];

    private readonly ExposedList<Entry?> _tracks = new();
    private bool _initialized;

    public override string?[] AnimationList => [.. animations.Select(definition => definition.clip?.ToString())];

    public override Color Color
    {
        get => Color.White;
        set { }
    }

    public override Animation GetAnimation(int index) => animations[index];

    public override AnimationState SetAnimation(int track, int animationId, bool loop, float crossFadeTime)
    {
        Entry entry = NewEntry(track, animationId);
        StopAnimation(track);
        PlayDirect(entry, crossFadeTime);
        return entry;
    }

    public override AnimationState AddAnimation(int track, int animationId, bool loop)
    {
        Entry entry = NewEntry(track, animationId);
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

    public override bool IsPlaying(int track, int animationId) => EntryOn(track)?.definition == animations[animationId];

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
        AnimationDefinition definition = animations[animationId];
        Entry entry = EntryPool.Value.NewState(null, track, animationId);
        (entry.time, entry.speed, entry.adapter, entry.definition) = (0, 1, this, definition);
        return entry;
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
