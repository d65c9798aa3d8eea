namespace Vantor.Engine;

/// <summary>The keys of one property of one object, in time order.</summary>
internal sealed record Track(string Path, AnimatedProperty Property, ClipKey<Vector4>[] Keys)
{
    public Vector4 Sample(float time)
    {
        Vector4 value = Interpolate(time);

        // Rotations are keyed as angles so that a track can make whole turns.
        return Property.Kind == ChannelKind.Rotation ? Quaternion.Euler(value.X, value.Y, value.Z).AsVector4() : value;
    }

    private Vector4 Interpolate(float time)
    {
        int next = 0;
        while (next < Keys.Length && Keys[next].Time <= time)
            next++;
        if (next == 0)
            return Keys[0].Value;
        if (next == Keys.Length)
            return Keys[^1].Value;

        ClipKey<Vector4> from = Keys[next - 1],
            to = Keys[next];
        return Vector4.Lerp(from.Value, to.Value, to.Ease.Evaluate((time - from.Time) / (to.Time - from.Time)));
    }
}
