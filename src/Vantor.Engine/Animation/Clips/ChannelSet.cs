/*
 * Turns clips into property values through a list of channels that all clips under the root share.
 * Bind maps each track to a channel index, Sample fills a pose by those indexes, and Blend merges
 * one pose into another. Begin, Mix and Commit, in that order, then combine poses with the rest
 * values and write the outcome. A clip must be bound before it is sampled, since Sample looks up
 * its indexes without a check.
 */
namespace Vantor.Engine;

/// <summary>Binds clips to the objects under a root, and samples, blends and writes their poses.</summary>
internal sealed class ChannelSet(Transform root)
{
    private const int Unbound = -1;

    private readonly List<Channel> _channels = [];
    /// <summary>
    /// Holds an index into _channels for each track, or Unbound. Channels are only appended, so an
    /// index keeps its meaning.
    /// </summary>
    private readonly Dictionary<MotionClip, int[]> _channelOfTrack = [];

    public Transform Root => root;

    /// <summary>Called whenever a clip starts, so that parts added since its last play are found.</summary>
    public void Bind(MotionClip clip)
    {
        if (!_channelOfTrack.TryGetValue(clip, out int[]? channels) || channels.Length != clip.Tracks.Count)
        {
            _channelOfTrack[clip] = channels = new int[clip.Tracks.Count];
            Array.Fill(channels, Unbound);
        }
        for (int i = 0; i < channels.Length; i++)
        {
            // Working bindings are kept; only tracks that found nothing before, or whose holder
            // has died, are searched for again.
            if (channels[i] == Unbound || !_channels[channels[i]].IsAlive)
                channels[i] = FindChannel(clip.Tracks[i]);
        }
    }

    public void Sample(MotionClip? clip, float normalizedTime, Pose pose)
    {
        pose.Clear();
        if (clip is null)
            return;

        float time = clip.ToSeconds(normalizedTime);
        int[] channels = _channelOfTrack[clip];
        for (int i = 0; i < channels.Length; i++)
        {
            if (channels[i] == Unbound)
                continue;
            Track track = clip.Tracks[i];
            ref var entry = ref pose[channels[i]];
            // The first track on a channel sets the value and later ones stack on it. A later
            // Absolute track joins only from its first key: if that is at 0.5 seconds, a sample at
            // 0.3 keeps the earlier value.
            if (entry.Weight == 0)
                entry = (track.Sample(time), 1);
            else if (track.Property.Kind != ChannelKind.Absolute || time >= track.Keys[0].Time)
                entry.Value = track.Property.Kind.Stack(entry.Value, track.Sample(time));
        }
    }

    /// <summary>Moves <paramref name="pose"/> the given share of the way to <paramref name="target"/>.</summary>
    public void Blend(Pose pose, Pose target, float share)
    {
        for (int i = 0; i < _channels.Count; i++)
        {
            ref var entry = ref pose[i];
            float incoming = target[i].Weight * share;
            // With weights 0 and 1 and a share of 0.25, the new weight is 0.25 and the value moves
            // by 0.25 / 0.25 = 1, fully to the target. With both weights 1, it moves by 0.25.
            entry.Weight = entry.Weight * (1 - share) + incoming;
            if (incoming > 0)
                entry.Value = _channels[i].Kind.Blend(entry.Value, target[i].Value, incoming / entry.Weight);
        }
    }

    public void Begin()
    {
        foreach (Channel channel in _channels)
            channel.Begin();
    }

    public void Mix(Pose pose, float weight, bool additive)
    {
        for (int i = 0; i < _channels.Count; i++)
            _channels[i].Mix(pose[i].Value, pose[i].Weight * weight, additive);
    }

    public void Commit()
    {
        // Activating an object runs its callbacks, which may start a clip and so add channels.
        for (int i = 0; i < _channels.Count; i++)
            _channels[i].Commit();
    }

    public void Show(Pose pose)
    {
        Begin();
        Mix(pose, 1, additive: false);
        Commit();
    }

    public void Restore()
    {
        // With nothing mixed in between, Commit writes the rest values back.
        Begin();
        Commit();
    }

    private int FindChannel(Track track)
    {
        if (NodePath.Resolve(root, track.Path) is not { } node || track.Property.FindHolder(node) is not { } holder)
            return Unbound;

        // Clips that key the same property must share a channel, or they would overwrite each
        // other instead of blending.
        for (int index = 0; index < _channels.Count; index++)
        {
            if (_channels[index].Drives(holder, track.Property))
                return index;
        }
        var added = new Channel(holder, track.Property);
        // A channel added during Commit is reached by that same loop, so it needs its neutral
        // value now rather than a zero one.
        added.Begin();
        _channels.Add(added);
        return _channels.Count - 1;
    }
}
