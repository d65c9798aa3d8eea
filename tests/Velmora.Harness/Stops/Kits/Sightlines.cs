namespace Vantor.Velmora.Harness;

/// <summary>What a camera looking down on figures standing on the ground draws of each over another.</summary>
internal static class Sightlines
{
    /// <summary>
    /// Seen along a flat bearing back towards a camera, how far apart across the view the nearest two figures stand of
    /// those less than <paramref name="depth"/> apart along it, near enough for one to be drawn over the other.
    /// </summary>
    public static float Clearance(IReadOnlyList<Vector3> figures, Vector3 back, float depth)
    {
        var along = (back with { Y = 0 }).Normalized;
        var nearest = float.MaxValue;
        for (var i = 0; i < figures.Count; i++)
        {
            for (var j = i + 1; j < figures.Count; j++)
            {
                var apart = (figures[j] - figures[i]) with { Y = 0 };
                var ahead = Vector3.Dot(apart, along);
                if (MathF.Abs(ahead) < depth)
                    nearest = Math.Min(nearest, (apart - (along * ahead)).Length());
            }
        }
        return nearest;
    }
}
