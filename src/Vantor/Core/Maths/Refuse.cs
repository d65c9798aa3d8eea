using System.Globalization;

namespace Vantor;

/// <summary>
/// Refusals at the call of a number no game can mean, as a public setter or method is given it from code: each answers
/// the value when it fits, and otherwise throws <see cref="ArgumentOutOfRangeException"/> naming the parameter and what
/// it takes, so that nothing is stored that fails later, far from the call.
/// </summary>
public static class Refuse
{
    /// <summary>The value, unless it is no number or infinite.</summary>
    public static float NotFinite(float value, string parameter) =>
        float.IsFinite(value) ? value : throw Out(parameter, value, "a finite number");

    /// <summary>The value, unless it is no number; infinity stands for never or for no bound.</summary>
    public static float NotANumber(float value, string parameter) =>
        !float.IsNaN(value) ? value : throw Out(parameter, value, "a number (infinity stands for never)");

    /// <summary>The value, unless it is no number, infinite or below 0.</summary>
    public static float BelowZero(float value, string parameter) =>
        float.IsFinite(value) && value >= 0 ? value : throw Out(parameter, value, "a finite number of 0 or more");

    /// <summary>The value, unless it is no number, infinite, or 0 or less.</summary>
    public static float NotAboveZero(float value, string parameter) =>
        float.IsFinite(value) && value > 0 ? value : throw Out(parameter, value, "a finite number above 0");

    /// <summary>The value, unless a part of it is no number or infinite.</summary>
    public static Vector2 NotFinite(Vector2 value, string parameter) =>
        value.AllFinite ? value : throw Out(parameter, value, "finite numbers");

    /// <summary>The value, unless a part of it is no number or infinite.</summary>
    public static Vector3 NotFinite(Vector3 value, string parameter) =>
        value.AllFinite ? value : throw Out(parameter, value, "finite numbers");

    /// <summary>The value, unless a part of it is no number or infinite.</summary>
    public static Quaternion NotFinite(Quaternion value, string parameter) =>
        float.IsFinite(value.X) && float.IsFinite(value.Y) && float.IsFinite(value.Z) && float.IsFinite(value.W)
            ? value
            : throw Out(parameter, value, "a turn of finite numbers");

    private static ArgumentOutOfRangeException Out(string parameter, object value, string takes) =>
        new(
            parameter,
            value,
            string.Create(CultureInfo.InvariantCulture, $"{parameter} takes {takes}; it was given {value}.")
        );
}
