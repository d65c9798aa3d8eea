namespace Vantor.Engine;

// Moves, turns and scales are relative to the object's rest pose, and several of them on one object add up.
public sealed partial class MotionClip
{
    public MotionClip Move(string path, params ClipKey<Vector3>[] offsets) =>
        AddTrack(path, AnimatedProperty.Position, offsets, offset => offset.AsVector4());

    public MotionClip MoveX(string path, params ClipKey<float>[] offsets) =>
        AddTrack(path, AnimatedProperty.Position, offsets, x => Vector4.UnitX * x);

    public MotionClip MoveY(string path, params ClipKey<float>[] offsets) =>
        AddTrack(path, AnimatedProperty.Position, offsets, y => Vector4.UnitY * y);

    public MotionClip MoveZ(string path, params ClipKey<float>[] offsets) =>
        AddTrack(path, AnimatedProperty.Position, offsets, z => Vector4.UnitZ * z);

    public MotionClip Turn(string path, params ClipKey<Vector3>[] degrees) =>
        AddTrack(path, AnimatedProperty.Rotation, degrees, angles => angles.AsVector4());

    public MotionClip TurnX(string path, params ClipKey<float>[] degrees) =>
        AddTrack(path, AnimatedProperty.Rotation, degrees, x => Vector4.UnitX * x);

    public MotionClip TurnY(string path, params ClipKey<float>[] degrees) =>
        AddTrack(path, AnimatedProperty.Rotation, degrees, y => Vector4.UnitY * y);

    public MotionClip TurnZ(string path, params ClipKey<float>[] degrees) =>
        AddTrack(path, AnimatedProperty.Rotation, degrees, z => Vector4.UnitZ * z);

    /// <summary>Turns at an even rate through the given angles.</summary>
    public MotionClip Spin(string path, Vector3 degrees, float seconds) =>
        Turn(path, (0, Vector3.Zero), (seconds, degrees, Ease.Linear));

    public MotionClip Scale(string path, params ClipKey<float>[] factors) =>
        AddTrack(path, AnimatedProperty.Scale, factors, factor => new Vector4(factor));

    public MotionClip Scale(string path, params ClipKey<Vector3>[] factors) =>
        AddTrack(path, AnimatedProperty.Scale, factors, factor => factor.AsVector4());

    /// <summary>Scales the height by the keyed (positive) factor and the girth against it, keeping the volume.</summary>
    public MotionClip Squash(string path, params ClipKey<float>[] heights) =>
        AddTrack(
            path,
            AnimatedProperty.Scale,
            heights,
            height => new Vector4(1 / MathF.Sqrt(height)) with { Y = height }
        );

    /// <summary>Keys the opacity of the object's group, or else of its graphic.</summary>
    public MotionClip Alpha(string path, params ClipKey<float>[] alphas) =>
        AddTrack(path, AnimatedProperty.Alpha, alphas, alpha => new Vector4(alpha));

    /// <summary>Keys red, green and blue; opacity is left to <see cref="Alpha"/>.</summary>
    public MotionClip Tint(string path, params ClipKey<Color>[] colors) =>
        AddTrack(path, AnimatedProperty.Tint, colors, color => ChannelValue.From(color) with { W = 1 });

    public MotionClip Active(string path, params ClipKey<bool>[] flags) =>
        AddTrack(
            path,
            AnimatedProperty.Active,
            [.. flags.Select(key => key with { Ease = Ease.Step })],
            active => new Vector4(active ? 1 : 0)
        );

    /// <summary>Keeps the objects active for the whole clip.</summary>
    public MotionClip Show(params string[] paths) =>
        paths.Aggregate(this, (clip, path) => clip.Active(path, (0, true)));

    /// <summary>Keeps the objects inactive for the whole clip.</summary>
    public MotionClip Hide(params string[] paths) =>
        paths.Aggregate(this, (clip, path) => clip.Active(path, (0, false)));

    public MotionClip Fill(string path, params ClipKey<float>[] amounts) =>
        Number<IFillable>(
            path,
            nameof(IFillable.FillAmount),
            target => target.FillAmount,
            (target, fill) => target.FillAmount = fill,
            amounts
        );

    /// <summary>Keys any number of a component. Clips that give the same <paramref name="name"/> blend.</summary>
    public MotionClip Number<T>(
        string path,
        string name,
        Func<T, float> get,
        Action<T, float> set,
        params ClipKey<float>[] values
    )
        where T : class => AddTrack(path, AnimatedProperty.Number(name, get, set), values, value => new Vector4(value));
}
