using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Runtime.CompilerServices;

namespace Vantor;

/// <summary>
/// The tuning values of a live component, which a designer or the game may change at any time and so are read where
/// they are used: one that is no number, or below the least the component can take, is named once for its object and
/// field and kind of mistake (no number, or a number out of its range), with the value, and the component plays on with the field's default in its place until it is set right.
/// </summary>
public static class Tuning
{
    // The fields named for each object, by field and kind of mistake, so that a value read every step is named once,
    // yet a field set from NaN to -5 is named again; the objects die with a level.
    private static readonly ConditionalWeakTable<Component, HashSet<string>> Named = new();

    /// <summary>The value, or <paramref name="fallback"/> when it is not finite or is below <paramref name="least"/>.</summary>
    public static float Read(
        Component owner,
        string field,
        float value,
        float fallback,
        float least = float.NegativeInfinity
    )
    {
        if (Fits(value, least))
            return value;
        Name(owner, field, !float.IsFinite(value), Say(value), Say(fallback), least);
        return fallback;
    }

    /// <summary>The value, or <paramref name="fallback"/> when it is not finite or lies outside least to most.</summary>
    public static float ReadWithin(Component owner, string field, float value, float fallback, float least, float most)
    {
        if (Fits(value, least) && value <= most)
            return value;
        Name(
            owner,
            field,
            !float.IsFinite(value),
            Say(value),
            Say(fallback),
            $"a finite number from {Say(least)} to {Say(most)}"
        );
        return fallback;
    }

    /// <summary>The count, or <paramref name="fallback"/> when it is below <paramref name="least"/>.</summary>
    public static int Read(Component owner, string field, int value, int fallback, int least)
    {
        if (value >= least)
            return value;
        Name(owner, field, false, Say(value), Say(fallback), $"a count of {Say(least)} or more");
        return fallback;
    }

    /// <summary>The count, or <paramref name="fallback"/> when it lies outside least to most.</summary>
    public static int ReadWithin(Component owner, string field, int value, int fallback, int least, int most)
    {
        if (value >= least && value <= most)
            return value;
        Name(owner, field, false, Say(value), Say(fallback), $"a count from {Say(least)} to {Say(most)}");
        return fallback;
    }

    /// <summary>The value, or <paramref name="fallback"/> when either part is not finite.</summary>
    public static Vector2 Read(Component owner, string field, Vector2 value, Vector2 fallback)
    {
        if (float.IsFinite(value.X) && float.IsFinite(value.Y))
            return value;
        Name(
            owner,
            field,
            true,
            $"({Say(value.X)}, {Say(value.Y)})",
            $"({Say(fallback.X)}, {Say(fallback.Y)})",
            float.NegativeInfinity
        );
        return fallback;
    }

    /// <summary>The value, or <paramref name="fallback"/> when either part is not finite or lies outside least to most.</summary>
    public static Vector2 ReadWithin(
        Component owner,
        string field,
        Vector2 value,
        Vector2 fallback,
        float least,
        float most
    )
    {
        if (Fits(value.X, least) && Fits(value.Y, least) && value.X <= most && value.Y <= most)
            return value;
        Name(
            owner,
            field,
            !float.IsFinite(value.X) || !float.IsFinite(value.Y),
            $"({Say(value.X)}, {Say(value.Y)})",
            $"({Say(fallback.X)}, {Say(fallback.Y)})",
            $"finite numbers from {Say(least)} to {Say(most)}"
        );
        return fallback;
    }

    /// <summary>The value, or <paramref name="fallback"/> when any part is not finite or is below <paramref name="least"/>.</summary>
    public static Vector3 Read(
        Component owner,
        string field,
        Vector3 value,
        Vector3 fallback,
        float least = float.NegativeInfinity
    )
    {
        if (Fits(value.X, least) && Fits(value.Y, least) && Fits(value.Z, least))
            return value;
        Name(
            owner,
            field,
            !float.IsFinite(value.X) || !float.IsFinite(value.Y) || !float.IsFinite(value.Z),
            $"({Say(value.X)}, {Say(value.Y)}, {Say(value.Z)})",
            $"({Say(fallback.X)}, {Say(fallback.Y)}, {Say(fallback.Z)})",
            least
        );
        return fallback;
    }

    /// <summary>The value, or <paramref name="fallback"/> when it is not finite or is not above <paramref name="floor"/>.</summary>
    public static float ReadAbove(Component owner, string field, float value, float fallback, float floor)
    {
        if (float.IsFinite(value) && value > floor)
            return value;
        Name(owner, field, !float.IsFinite(value), Say(value), Say(fallback), $"a finite number above {Say(floor)}");
        return fallback;
    }

    /// <summary>
    /// Whether a part the component cannot play without is missing: named once for its object and field, with what the
    /// component does until the part is set.
    /// </summary>
    public static bool Missing([NotNullWhen(false)] object? part, Component owner, string field, string meanwhile)
    {
        if (part.IsAlive())
            return false;
        if (Named.GetOrCreateValue(owner).Add(field))
            Log.Error(
                $"{owner.SceneObject.Path}: the {owner.GetType().Name}'s {field} is missing, so {meanwhile} until it is set."
            );
        return true;
    }

    private static bool Fits(float value, float least) => float.IsFinite(value) && value >= least;

    private static string Say(float value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Say(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static void Name(
        Component owner,
        string field,
        bool noNumber,
        string value,
        string fallback,
        float least
    ) =>
        Name(
            owner,
            field,
            noNumber,
            value,
            fallback,
            float.IsFinite(least) ? $"a finite number of {Say(least)} or more" : "a finite number"
        );

    private static void Name(Component owner, string field, bool noNumber, string value, string fallback, string takes)
    {
        if (!Named.GetOrCreateValue(owner).Add(noNumber ? field + " (no number)" : field))
            return;
        Log.Error(
            $"{owner.SceneObject.Path}: the {owner.GetType().Name}'s {field} is {value}, where it takes {takes}; it "
                + $"uses {fallback} until that is set right."
        );
    }
}
