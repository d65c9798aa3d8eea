namespace Vantor.Engine;

/// <summary>Keyed tracks and events, addressed by child path so that one clip serves many objects.</summary>
public sealed partial class MotionClip : DataAsset
{
    /// <summary>A normalised time from which events at the very start are still ahead.</summary>
    internal const float BeforeStart = -1e-6f;

    private readonly List<Track> _tracks = [];
    private readonly List<(float Time, Action<Transform> Raise)> _events = [];

    /// <param name="name">Also the name of the state that plays it.</param>
    /// <param name="length">Seconds. A later key or event lengthens the clip.</param>
    public MotionClip(string name, float length = 0)
    {
        Name = name;
        Length = length;
    }

    public float Length { get; private set; }
    public bool IsLooping { get; private set; }

    internal IReadOnlyList<Track> Tracks => _tracks;

    public MotionClip Looping()
    {
        IsLooping = true;
        return this;
    }

    /// <summary>Calls a component of the object at <paramref name="path"/> when playback passes the time.</summary>
    public MotionClip Call<T>(float time, Action<T> call, string path = "")
        where T : class =>
        AddEvent(
            time,
            root =>
            {
                if (NodePath.Resolve(root, path)?.Get<T>() is { } target)
                    call(target);
                else
                    AnimationAudit.Report(root.SceneObject.Name, StateHash.Of($"{Name}: {typeof(T).Name} at {path}"));
            }
        );

    /// <summary>Tells every <see cref="IClipEventHandler"/> on the animated object when playback passes the time.</summary>
    public MotionClip Event(float time, string name) =>
        AddEvent(
            time,
            root =>
                root.SceneObject.Send<IClipEventHandler, string>(
                    name,
                    static (handler, name) => handler.OnClipEvent(name)
                )
        );

    /// <summary>Adds another clip's tracks and events, starting at the given time.</summary>
    public MotionClip Include(MotionClip other, float startTime = 0) => Merge(other, startTime, 1);

    /// <summary>A copy under another name, stretched to <paramref name="length"/> seconds if that is given.</summary>
    public MotionClip Copy(string name, float? length = null)
    {
        var copy = new MotionClip(name) { IsLooping = IsLooping };
        copy.Merge(this, 0, Length > 0 ? (length ?? Length) / Length : 1);
        copy.Length = length ?? Length;
        return copy;
    }

    /// <summary>Describes each track that finds nothing to drive under <paramref name="root"/>.</summary>
    public IEnumerable<string> FindUnboundTracks(Transform root) =>
        _tracks
            .Where(track =>
                NodePath.Resolve(root, track.Path) is not { } node || track.Property.FindHolder(node) is null
            )
            .Select(track =>
                $"Clip '{Name}' finds no {track.Property.Name} at '{track.Path}' under '{root.SceneObject.Name}'"
            );

    /// <summary>Normalised time after some more seconds. A clip without length is over at once.</summary>
    internal float Advance(float normalizedTime, float seconds)
    {
        if (Length <= 0)
            return 1;

        // A speed worked out for a phase of no duration is infinite, or not a number.
        if (!float.IsFinite(seconds))
            return seconds > 0 ? MathF.Floor(normalizedTime) + 1 : normalizedTime;
        return normalizedTime + seconds / Length;
    }

    internal float ToSeconds(float normalizedTime) =>
        Length * (IsLooping ? normalizedTime - MathF.Floor(normalizedTime) : MathX.Clamp01(normalizedTime));

    /// <summary>Raises the events after normalised time <paramref name="from"/>, up to and at <paramref name="to"/>.</summary>
    internal void RaiseEvents(Transform root, float from, float to)
    {
        foreach ((float time, Action<Transform> raise) in _events)
        {
            float at = Length > 0 ? time / Length : 0;
            if (IsLooping)
                at += Math.Max(MathF.Floor(to - at), 0);
            if (from < at && at <= to)
                raise(root);
        }
    }

    private MotionClip Merge(MotionClip other, float startTime, float stretch)
    {
        foreach (Track track in other._tracks)
            _tracks.Add(
                track with
                {
                    Keys = [.. track.Keys.Select(key => key with { Time = startTime + key.Time * stretch })],
                }
            );
        foreach ((float time, Action<Transform> raise) in other._events)
            AddEvent(startTime + time * stretch, raise);
        Length = Math.Max(Length, startTime + other.Length * stretch);
        return this;
    }

    private MotionClip AddEvent(float time, Action<Transform> raise)
    {
        _events.Insert(_events.FindLastIndex(other => other.Time <= time) + 1, (time, raise));
        Length = Math.Max(Length, time);
        return this;
    }

    private MotionClip AddTrack<T>(string path, AnimatedProperty property, ClipKey<T>[] keys, Func<T, Vector4> convert)
    {
        ArgumentOutOfRangeException.ThrowIfZero(keys.Length);
        ClipKey<Vector4>[] converted =
        [
            .. keys.OrderBy(key => key.Time)
                .Select(key => new ClipKey<Vector4>(key.Time, convert(key.Value), key.Ease)),
        ];
        _tracks.Add(new Track(path, property, converted));
        Length = Math.Max(Length, converted[^1].Time);
        return this;
    }
}
