namespace Vantor.Engine;

/// <summary>A value for each channel of a <see cref="ChannelSet"/>, weighted 0 where no clip keys it.</summary>
internal sealed class Pose
{
    private (Vector4 Value, float Weight)[] _entries = [];

    public ref (Vector4 Value, float Weight) this[int channel]
    {
        get
        {
            if (channel >= _entries.Length)
                Array.Resize(ref _entries, channel * 2 + 1);
            return ref _entries[channel];
        }
    }

    public void Clear() => Array.Clear(_entries);

    public void CopyFrom(Pose other)
    {
        Clear();
        for (int i = other._entries.Length - 1; i >= 0; i--)
        {
            if (other._entries[i].Weight > 0)
                this[i] = other._entries[i];
        }
    }
}
