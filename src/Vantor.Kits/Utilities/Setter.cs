namespace Vantor.Utilities;

/// <summary>For setters that rebuild what a value shapes only when the value changes.</summary>
internal static class Setter
{
    /// <summary>Keeps a value that differs from the field's, and says whether it did.</summary>
    public static bool Changed<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return false;
        field = value;
        return true;
    }

    /// <summary>As the other, with a difference within float rounding counting as none.</summary>
    public static bool Changed(ref float field, float value)
    {
        if (MathX.Approximately(value, field))
            return false;
        field = value;
        return true;
    }
}
