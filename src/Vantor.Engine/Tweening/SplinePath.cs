/*
 * The constructor samples the curve and sums the distances between samples; Evaluate looks a
 * distance up in that table and turns it back into a curve position for AtSegment.
 */
namespace Vantor.Engine;

/// <summary>A Catmull-Rom curve through waypoints, walked at an even speed.</summary>
public sealed class SplinePath
{
    private readonly Vector3[] _points;
    private readonly float[] _distances;

    public SplinePath(Vector3[] waypoints, int segmentsPerSpan = 10)
    {
        ArgumentOutOfRangeException.ThrowIfZero(waypoints.Length);
        ArgumentOutOfRangeException.ThrowIfLessThan(segmentsPerSpan, 1);
        // The array is kept, not copied, so it must not change once the distances are measured.
        _points = waypoints;
        _distances = new float[(waypoints.Length - 1) * segmentsPerSpan + 1];
        for (int i = 1; i < _distances.Length; i++)
            _distances[i] = _distances[i - 1] + Vector3.Distance(AtSegment(i - 1), AtSegment(i));
    }

    public float Length => _distances[^1];

    /// <summary>The point at a share (0..1) of the path's length.</summary>
    public Vector3 Evaluate(float share)
    {
        // Also covers a single waypoint, whose table has one entry and no span to evaluate.
        if (share >= 1 || Length <= 0)
            return _points[^1];

        float distance = Math.Max(share, 0) * Length;
        int end = 1;
        while (end < _distances.Length - 1 && _distances[end] < distance)
            end++;
        // With distances 0, 1 and 3, a distance of 2 lies halfway through the second segment, at
        // 1.5.
        return AtSegment(end - 1 + MathX.InverseLerp(_distances[end - 1], _distances[end], distance));
    }

    private Vector3 AtSegment(float segment)
    {
        float position = segment / (_distances.Length - 1) * (_points.Length - 1);
        // The last segment falls on the last waypoint, so it is held to the final span with t at
        // 1.
        int span = Math.Min((int)position, _points.Length - 2);
        float t = position - span;
        Vector3 b = _points[span],
            c = _points[span + 1];
        // End spans lack an outer neighbour, so one is mirrored.
        Vector3 a = span > 0 ? _points[span - 1] : 2 * b - c;
        Vector3 d = span + 2 < _points.Length ? _points[span + 2] : 2 * c - b;
        return b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
    }
}
