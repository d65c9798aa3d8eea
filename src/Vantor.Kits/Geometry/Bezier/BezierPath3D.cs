using System.Runtime.CompilerServices;

namespace Vantor.Geometry;

/// <summary>A piecewise cubic bezier path in three dimensions; segment i runs from point i to point i + 1.</summary>
[Serializable]
public partial class BezierPath3D
{
    private const float ZeroLength = 1e-5f;

    /// <summary>Shared by the evaluations that are given no module of their own; main thread only.</summary>
    private static readonly PerRun<StrongBox<NormalModule>> SharedNormalModule = new(() => new());

    public bool closed;

    [Stored]
    private PointList _points = new();

    public float autoControlLength = 0.3f;
    public ControlMode controlMode = ControlMode.Free;
    public NormalAlgorithmType normalAlgorithm = NormalAlgorithmType.TangentAlgorithm;
    public bool flipNormals;
    public Vector3 constantVector = Vector3.Up;

    public PointList Points => _points;

    public SegmentEnumerator GetEnumerator(float defaultMovement) => new(this, defaultMovement);

    public SegmentEnumerator GetEnumerator(float defaultMovement, int index, float progress) =>
        new(this, defaultMovement, index, progress);

    public BezierPath3D Clone()
    {
        var copy = new BezierPath3D
        {
            closed = closed,
            autoControlLength = autoControlLength,
            controlMode = controlMode,
            normalAlgorithm = normalAlgorithm,
            flipNormals = flipNormals,
            constantVector = constantVector,
        };
        foreach (var point in _points)
            copy._points.Add(point);
        return copy;
    }

    /// <summary>The control points of a segment; an end index past the last point wraps to the start.</summary>
    public void GetBezierPoints(int index, out BezierPoints points)
    {
        var count = _points.Count;
        var (from, to) = (index >= count ? index - count : index, index + 1 >= count ? index + 1 - count : index + 1);
        // A segment past the points threw the array's own index message, naming neither the path nor its points.
        if ((uint)from >= (uint)count || (uint)to >= (uint)count)
            throw new ArgumentOutOfRangeException(
                nameof(index),
                index,
                count == 0
                    ? "The path has no points, so no segment."
                    : $"The path's {count} points make segments 0 to {count - 1}, the last back to the first."
            );
        ref var start = ref _points.array[from];
        ref var end = ref _points.array[to];
        points = new BezierPoints(
            start.position,
            start.rightControl,
            end.leftControl,
            end.position,
            start.normalOffset,
            end.normalOffset
        );
    }

    public Vector3 Evaluate(int index, float progress)
    {
        GetBezierPoints(index, out var points);
        return EvaluateCurve(points, progress);
    }

    public Vector3 EvaluateDerivative(int index, float progress)
    {
        GetBezierPoints(index, out var points);
        return EvaluateDerivative(points, progress);
    }

    public Vector3 EvaluateSecondDerivative(int index, float progress)
    {
        GetBezierPoints(index, out var points);
        return EvaluateCurveSecondDerivative(points, progress);
    }

    public Vector3 EvaluateDirection(int index, float progress) =>
        NormalizedOrZero(EvaluateDerivative(index, progress));

    public Vector3 EvaluateNormal(int index, float progress) =>
        SharedNormalModule.Value.Value.GetNormal(this, index, progress);

    /// <summary>Takes the module by value: the cache that the evaluation fills is the copy's, not the caller's.</summary>
    public Vector3 EvaluateNormal(NormalModule module, int index, float progress) =>
        module.GetNormal(this, index, progress);

    /// <summary>The twist at a place: the shortest turn between the segment's two offsets, by progress.</summary>
    public float EvaluateNormalOffset(int index, float progress)
    {
        GetBezierPoints(index, out var points);
        var delta = points.normalOffset2 - points.normalOffset1;
        delta = MathX.Clamp(delta - MathF.Floor(delta / 360) * 360, 0, 360);
        if (delta > 180)
            delta -= 360;
        return points.normalOffset1 + MathX.Clamp01(progress) * delta;
    }

    public static Vector3 EvaluateCurve(BezierPoints points, float t) =>
        EvaluateCurve(points.a1, points.c1, points.c2, points.a2, t);

    public static Vector3 EvaluateCurve(Vector3 a1, Vector3 c1, Vector3 c2, Vector3 a2, float t)
    {
        var s = 1 - t;
        return s * s * s * a1 + 3 * s * s * t * c1 + 3 * s * t * t * c2 + t * t * t * a2;
    }

    public static Vector3 EvaluateDerivative(BezierPoints points, float t)
    {
        var s = 1 - t;
        return 3 * s * s * (points.c1 - points.a1)
            + 6 * s * t * (points.c2 - points.c1)
            + 3 * t * t * (points.a2 - points.c2);
    }

    public static Vector3 EvaluateCurveSecondDerivative(BezierPoints points, float t) =>
        6 * (1 - t) * (points.c2 - 2 * points.c1 + points.a1) + 6 * t * (points.a2 - 2 * points.c2 + points.c1);

    /// <summary>The whole chord plus half the control polygon: quick, and what every walk by length measures with.</summary>
    public static float EstimateCurveLength(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3) =>
        Vector3.Distance(p3, p0)
        + 0.5f * (Vector3.Distance(p1, p0) + Vector3.Distance(p2, p1) + Vector3.Distance(p3, p2));

    internal float SegmentLength(int index)
    {
        GetBezierPoints(index, out var points);
        return EstimateCurveLength(points.a1, points.c1, points.c2, points.a2);
    }

    internal int SegmentCount => closed ? _points.Count : Math.Max(0, _points.Count - 1);

    internal static Vector3 NormalizedOrZero(Vector3 vector) =>
        vector.Length() <= ZeroLength ? Vector3.Zero : vector / vector.Length();
}
