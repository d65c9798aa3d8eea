using System.Diagnostics.CodeAnalysis;

namespace Vantor.Engine;

/// <summary>The test for absence that sees destroyed objects, which <c>?.</c> and <c>is null</c> do not.</summary>
public static class Lifetime
{
    public static bool IsAlive([NotNullWhen(true)] this object? value) =>
        value is not (null or EngineObject { IsDestroyed: true });

    /// <summary>The object, or null once it is destroyed, for use with <c>?.</c> and <c>??</c>.</summary>
    public static T? OrNull<T>(this T? value)
        where T : class => value.IsAlive() ? value : null;
}
