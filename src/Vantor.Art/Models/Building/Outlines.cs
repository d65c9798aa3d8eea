namespace Vantor.Art;

/// <summary>Flat outlines to lathe or extrude.</summary>
public static class Outlines
{
    /// <summary>Points on a circle, both ends included, with angles counter-clockwise from +x.</summary>
    public static IEnumerable<Vector2> Arc(
        Vector2 centre,
        float radius,
        float fromDegrees,
        float toDegrees,
        int steps
    ) =>
        Enumerable
            .Range(0, steps + 1)
            .Select(step =>
                centre + Vector2.Right.Rotated(MathX.Lerp(fromDegrees, toDegrees, (float)step / steps)) * radius
            );

    /// <summary>A star with one tip straight up.</summary>
    public static Vector2[] Star(float outer, float inner, int tips = 5) =>
        [
            .. Enumerable
                .Range(0, tips * 2)
                .Select(i => Vector2.Up.Rotated(180f * i / tips) * (i % 2 == 0 ? outer : inner)),
        ];

    /// <summary>A centred heart of about the given width.</summary>
    public static Vector2[] Heart(float width)
    {
        var lobe = width / 4f;
        return
        [
            new(0f, -2f * lobe),
            .. Arc(new(lobe, 0.7f * lobe), lobe, -40f, 180f, 7),
            .. Arc(new(-lobe, 0.7f * lobe), lobe, 0f, 220f, 7).Skip(1),
        ];
    }

    public static List<Vector2> CounterClockwise(IReadOnlyList<Vector2> outline)
    {
        var area = outline.Select((point, i) => Vector2.Cross(point, outline[(i + 1) % outline.Count])).Sum();
        return [.. area >= 0f ? outline : outline.Reverse()];
    }

    /// <summary>Cuts a counter-clockwise outline into triangles by clipping its ears.</summary>
    public static IEnumerable<(Vector2 A, Vector2 B, Vector2 C)> Triangulate(IEnumerable<Vector2> outline)
    {
        List<Vector2> left = [.. outline];
        (Vector2, Vector2, Vector2) Corner(int i) =>
            (left[MathX.Wrap(i - 1, left.Count)], left[i], left[(i + 1) % left.Count]);

        while (left.Count >= 3)
        {
            // Only points in a straight line leave no ear; dropping any of them loses no area.
            var ear = Enumerable.Range(0, left.Count).FirstOrDefault(i => IsEar(Corner(i), left));
            yield return Corner(ear);
            left.RemoveAt(ear);
        }
    }

    private static bool IsEar((Vector2 A, Vector2 B, Vector2 C) corner, List<Vector2> points)
    {
        var (a, b, c) = corner;
        bool Covers(Vector2 point) =>
            Vector2.Orientation(a, b, point) >= 0f
            && Vector2.Orientation(b, c, point) >= 0f
            && Vector2.Orientation(c, a, point) >= 0f;
        return Vector2.Orientation(a, b, c) > 0f
            && !points.Exists(point => point != a && point != b && point != c && Covers(point));
    }
}
