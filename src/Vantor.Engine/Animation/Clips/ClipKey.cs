namespace Vantor.Engine;

/// <summary>A value at a time in seconds, written <c>(time, value)</c> or <c>(time, value, ease)</c>.</summary>
/// <remarks>The ease shapes the way to this key from the one before.</remarks>
public readonly record struct ClipKey<T>(float Time, T Value, Ease Ease = Ease.InOutSine)
{
    public static implicit operator ClipKey<T>((float Time, T Value) key) => new(key.Time, key.Value);

    public static implicit operator ClipKey<T>((float Time, T Value, Ease Ease) key) =>
        new(key.Time, key.Value, key.Ease);
}
