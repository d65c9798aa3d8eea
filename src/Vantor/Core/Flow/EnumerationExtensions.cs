/*
 * Tests and combines enum flags by boxing each value and unboxing it as an int, which works only
 * for an enum backed by int. The tests check the backing type first and answer false for others,
 * while Add and Remove go through Combine, which turns the failed unboxing into an
 * ArgumentException.
 */
namespace Vantor;

/// <summary>Flag operations for enumerations backed by a 32-bit integer.</summary>
public static class EnumerationExtensions
{
    /// <summary>Whether every bit of <paramref name="value"/> is set; false for other underlying types.</summary>
    public static bool Has<T>(this T type, T value)
        where T : struct, Enum => IsInt32<T>() && (ToInt32(type) & ToInt32(value)) == ToInt32(value);

    public static bool Is<T>(this T type, T value)
        where T : struct, Enum => IsInt32<T>() && ToInt32(type) == ToInt32(value);

    public static T Add<T>(this T type, T value)
        where T : struct, Enum => Combine(type, value, "append", static (flags, added) => flags | added);

    /// <summary>
    /// Bits of the value that are not set are ignored: 0b110 without 0b011 gives 0b100.
    /// </summary>
    public static T Remove<T>(this T type, T value)
        where T : struct, Enum => Combine(type, value, "remove", static (flags, removed) => flags & ~removed);

    private static T Combine<T>(T type, T value, string verb, Func<int, int, int> combine)
        where T : struct, Enum
    {
        try
        {
            return (T)(object)combine(ToInt32(type), ToInt32(value));
        }
        catch (InvalidCastException cause)
        {
            throw new ArgumentException($"Could not {verb} value from enumerated type '{typeof(T).Name}'.", cause);
        }
    }

    /// <summary>
    /// GetTypeCode gives an enum the code of its backing type, so an enum over byte is false here.
    /// </summary>
    private static bool IsInt32<T>() => Type.GetTypeCode(typeof(T)) == TypeCode.Int32;

    private static int ToInt32<T>(T value)
        where T : struct, Enum => (int)(object)value;
}
