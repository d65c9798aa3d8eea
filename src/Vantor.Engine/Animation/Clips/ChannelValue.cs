/*
 * Converts colours to and from vectors of four floats and combines such vectors by channel kind,
 * without keeping any state. Stacking a kind's Neutral value on an offset, factor or rotation
 * leaves it unchanged; Blend moves between two values of one kind.
 */
namespace Vantor.Engine;

/// <summary>Arithmetic on animated values, which are all carried as four floats.</summary>
internal static class ChannelValue
{
    public static Vector4 From(Color color) => new(color.R, color.G, color.B, color.A);

    public static Color ToColor(Vector4 value) => new(value.X, value.Y, value.Z, value.W);

    /// <summary>The keyed value that leaves the property at rest.</summary>
    public static Vector4 Neutral(this ChannelKind kind, Vector4 rest) =>
        kind switch
        {
            ChannelKind.Offset => Vector4.Zero,
            ChannelKind.Factor => Vector4.One,
            ChannelKind.Rotation => Quaternion.Identity.AsVector4(),
            _ => rest,
        };

    /// <summary>
    /// Order matters for rotations, as quaternion products do not commute. Kinds not named here let
    /// the value above replace the one below.
    /// </summary>
    public static Vector4 Stack(this ChannelKind kind, Vector4 below, Vector4 above) =>
        kind switch
        {
            ChannelKind.Offset => below + above,
            ChannelKind.Factor => below * above,
            ChannelKind.Rotation => (below.AsQuaternion() * above.AsQuaternion()).AsVector4(),
            _ => above,
        };

    public static Vector4 Blend(this ChannelKind kind, Vector4 from, Vector4 to, float share)
    {
        // Returning the ends as they are keeps a share outside 0 to 1 from extrapolating.
        if (share <= 0)
            return from;
        if (share >= 1)
            return to;
        return kind == ChannelKind.Rotation
            ? Quaternion.Slerp(from.AsQuaternion(), to.AsQuaternion(), share).AsVector4()
            : Vector4.Lerp(from, to, share);
    }
}
