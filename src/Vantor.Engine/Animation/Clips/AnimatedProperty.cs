/*
 * Describes each property that a clip can key as functions that find its holder and convert its
 * value to and from a Vector4, so that channels can blend values without knowing their types. A
 * track's property finds the holder under a node, then a Channel reads the rest value and writes
 * the result through it. The kind tells how a keyed value combines with that rest value. Channels
 * are matched by holder and Name, so two properties of one holder need different names.
 */
namespace Vantor.Engine;

/// <summary>A property that clips can key: how to find its holder on an object, read it and write it.</summary>
internal sealed record AnimatedProperty(
    string Name,
    ChannelKind Kind,
    Func<Transform, object?> FindHolder,
    Func<object, Vector4> Read,
    Action<object, Vector4> Write
)
{
    public static readonly AnimatedProperty Position = Of<Transform>(
        "position",
        ChannelKind.Offset,
        node => node,
        ReadPosition,
        WritePosition
    );

    public static readonly AnimatedProperty Rotation = Of<Transform>(
        "rotation",
        ChannelKind.Rotation,
        node => node,
        node => node.LocalRotation.AsVector4(),
        (node, value) => node.LocalRotation = value.AsQuaternion()
    );

    public static readonly AnimatedProperty Scale = Of<Transform>(
        "scale",
        ChannelKind.Factor,
        node => node,
        node => node.LocalScale.AsVector4(),
        (node, value) => node.LocalScale = value.AsVector3()
    );

    /// <summary>
    /// Blending can give values between 0 and 1; 0.5 and above counts as active, so 0.4 switches
    /// the object off.
    /// </summary>
    public static readonly AnimatedProperty Active = Of<SceneObject>(
        "active",
        ChannelKind.Absolute,
        node => node.SceneObject,
        holder => new Vector4(holder.ActiveSelf ? 1 : 0),
        (holder, value) => holder.SetActive(value.X >= 0.5f)
    );

    // A group fades its whole subtree, so it wins over a graphic on the same object.
    public static readonly AnimatedProperty Alpha = Of<IFadeable>(
        "alpha",
        ChannelKind.Absolute,
        node => node.GetAll<IFadeable>().MinBy(holder => holder is ITintable),
        holder => new Vector4(holder.Alpha),
        (holder, value) => holder.Alpha = MathX.Clamp01(value.X)
    );

    /// <summary>
    /// Alpha stays out of the tint: reading reports a fixed 1, so a fade is not taken for a new
    /// rest colour, and writing puts the holder's current alpha back.
    /// </summary>
    public static readonly AnimatedProperty Tint = Of<ITintable>(
        "colour",
        ChannelKind.Absolute,
        node => node.Get<ITintable>(),
        holder => ChannelValue.From(holder.Color) with { W = 1 },
        (holder, value) => holder.Color = ChannelValue.ToColor(value with { W = holder.Color.A })
    );

    /// <summary>
    /// The number fills all four components on reading, but only X is written back.
    /// </summary>
    public static AnimatedProperty Number<T>(string name, Func<T, float> get, Action<T, float> set)
        where T : class =>
        Of<T>(
            $"{typeof(T).Name}.{name}",
            ChannelKind.Absolute,
            node => node.Get<T>(),
            holder => new Vector4(get(holder)),
            (holder, value) => set(holder, value.X)
        );

    // An interface node is keyed by its anchored position, which a resize of its parent does not disturb.
    private static Vector4 ReadPosition(Transform node) =>
        node is RectNode rect
            ? new Vector4(rect.AnchoredPosition, node.LocalPosition.Z, 0)
            : node.LocalPosition.AsVector4();

    private static void WritePosition(Transform node, Vector4 value)
    {
        // For a RectNode, X and Y hold the anchored position, so this line must come first: it
        // sets Z, and the next line then puts X and Y where they belong.
        node.LocalPosition = value.AsVector3();
        (node as RectNode)?.AnchoredPosition = value.AsVector2();
    }

    /// <summary>
    /// Wraps typed functions in ones that take object. The casts hold only for a holder that came
    /// from the same property's FindHolder.
    /// </summary>
    private static AnimatedProperty Of<T>(
        string name,
        ChannelKind kind,
        Func<Transform, T?> find,
        Func<T, Vector4> read,
        Action<T, Vector4> write
    )
        where T : class => new(name, kind, find, holder => read((T)holder), (holder, value) => write((T)holder, value));
}
