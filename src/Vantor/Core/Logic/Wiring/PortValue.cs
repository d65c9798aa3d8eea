using System.Globalization;

namespace Vantor;

/// <summary>
/// Reads the value that arrived on a component's input as the type that input works with. Numbers convert into
/// each other as a designer means them: an integer where a float is read widens, a float where a whole number is
/// read is cut toward zero, as a cast would. A value of any other type, no value where one is needed, or a number
/// that a whole number cannot hold is refused: one log line names the component, the input and what arrived, and
/// the input then does nothing.
/// </summary>
public static class PortValue
{
    /// <summary>The value as <typeparamref name="T"/>; false, after the log line, when it cannot be one.</summary>
    public static bool TryRead<T>(ILogicComponent owner, int input, object? value, out T result)
    {
        if (TryConvert(value, out result))
            return true;
        var who = owner is BaseComponent component ? component.Where : ComponentName(owner.GetType());
        Log.Error(
            $"{who} refused {Describe(value)} on {PortName(owner.GetType(), input)}: it takes "
                + $"{Article(TypeName(typeof(T)))} {TypeName(typeof(T))}."
        );
        return false;
    }

    /// <summary>Converts without a word: numbers into numbers, anything else only into its own type.</summary>
    public static bool TryConvert<T>(object? value, out T result)
    {
        if (value is T same)
        {
            result = same;
            return true;
        }
        result = default!;
        if (value is null || !IsNumber(value.GetType()) || !IsNumber(typeof(T)))
            return false;
        var number = Convert.ToDouble(value, CultureInfo.InvariantCulture);
        if (IsWhole(typeof(T)))
        {
            number = Math.Truncate(number);
            if (double.IsNaN(number) || number < MinOf(typeof(T)) || number > MaxOf(typeof(T)))
                return false;
        }
        result = (T)Convert.ChangeType(number, typeof(T), CultureInfo.InvariantCulture);
        return true;
    }

    /// <summary>"input 10 (Set)": named as the component's ports name it, or the bare number.</summary>
    public static string PortName(Type owner, int input) => $"input {ComponentPorts.Of(owner).Inputs.Label(input)}";

    /// <summary>A level component's data is usually the <c>Data</c> class inside its definition: name the definition.</summary>
    public static string ComponentName(Type type) =>
        type.Name == "Data" && type.DeclaringType is { } definition ? definition.Name : type.Name;

    private static string Describe(object? value) =>
        value is null ? "nothing" : $"{Article(TypeName(value.GetType()))} {TypeName(value.GetType())} ({value})";

    /// <summary>"a" or "an", as the kind's name begins.</summary>
    internal static string Article(string name) => "aeiou".Contains(char.ToLowerInvariant(name[0])) ? "an" : "a";

    /// <summary>A kind as a message names it: "float", "int", "Vector3".</summary>
    public static string KindName(Type type) => TypeName(type);

    private static string TypeName(Type type) =>
        Type.GetTypeCode(type) switch
        {
            TypeCode.Single => "float",
            TypeCode.Double => "double",
            TypeCode.Int32 => "int",
            TypeCode.Int64 => "long",
            TypeCode.Int16 => "short",
            TypeCode.Byte => "byte",
            TypeCode.Boolean => "bool",
            TypeCode.String => "string",
            _ => type.Name,
        };

    internal static bool IsNumber(Type type) =>
        Type.GetTypeCode(type)
            is TypeCode.SByte
                or TypeCode.Byte
                or TypeCode.Int16
                or TypeCode.UInt16
                or TypeCode.Int32
                or TypeCode.UInt32
                or TypeCode.Int64
                or TypeCode.UInt64
                or TypeCode.Single
                or TypeCode.Double
                or TypeCode.Decimal
        && !type.IsEnum;

    private static bool IsWhole(Type type) =>
        Type.GetTypeCode(type) is not (TypeCode.Single or TypeCode.Double or TypeCode.Decimal);

    private static double MinOf(Type type) =>
        Convert.ToDouble(type.GetField("MinValue")!.GetValue(null), CultureInfo.InvariantCulture);

    private static double MaxOf(Type type) =>
        Convert.ToDouble(type.GetField("MaxValue")!.GetValue(null), CultureInfo.InvariantCulture);
}
