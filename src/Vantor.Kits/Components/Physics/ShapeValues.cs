namespace Vantor.Core.Components;

/// <summary>
/// What the 2D and 3D shapes' named values share: their points, and one check of their values, which a setter throws
/// and an area given the same values as points names at start.
/// </summary>
internal static class ShapeValues
{
    /// <summary>The point at that index, or zero where the shape has not been given it.</summary>
    public static T Point<T>(T[]? points, int index)
        where T : struct => index < (points?.Length ?? 0) ? points![index] : default;

    /// <summary>The points, grown first where they do not reach that index.</summary>
    public static T[] Reaching<T>(ref T[] points, int index)
        where T : struct
    {
        if ((points?.Length ?? 0) <= index)
            Array.Resize(ref points, index + 1);
        return points!;
    }

    /// <summary>
    /// Why the value <paramref name="property"/> holds along these axes is refused, or null: an offset takes finite
    /// numbers as far from the origin as a level keeps (<see cref="LevelDataCheck.Farthest"/>), and a length (a size or
    /// radius) such numbers of zero or more. A level refuses the same points as it loads.
    /// </summary>
    public static string? Refusal(string property, bool length, params ReadOnlySpan<float> axes)
    {
        foreach (var axis in axes)
        {
            if (!float.IsFinite(axis))
                return $"{property} takes finite numbers";
            if (Math.Abs(axis) > LevelDataCheck.Farthest)
                return $"{property} takes numbers from -{LevelDataCheck.Farthest} to {LevelDataCheck.Farthest}";
            if (length && axis < 0)
                return $"{property} takes a length of zero or more";
        }
        return null;
    }

    public static T Checked<T>(T value, string? refusal, string property)
        where T : struct =>
        refusal is null ? value : throw new ArgumentOutOfRangeException(property, value, $"{refusal}.");

    /// <summary>
    /// Why an area's shape touches nothing, or null, alike in 2D and 3D: it lacks points it reads, holds a value its
    /// setter would refuse, or has no extent along an axis it spans.
    /// </summary>
    public static string? Shapeless(
        int count,
        int reads,
        string? refusal,
        bool noExtent,
        string hasNoExtent,
        bool orMore = false
    ) =>
        count < reads ? $"has {count} of the {reads}{(orMore ? " or more" : "")} points it reads"
        : refusal is not null ? $"holds a value its setter refuses ({refusal})"
        : noExtent ? $"has {hasNoExtent}"
        : null;
}
