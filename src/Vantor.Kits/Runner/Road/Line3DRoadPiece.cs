using Vantor.Geometry;

namespace Vantor.VuvorIdovudEveze.RoadGenerator;

/// <summary>A road piece whose centre line is a 3D line's path, its end points pulled in a little from the line's ends.</summary>
public sealed partial class Line3DRoadPiece : Component, RoadGeneratorComponent.IRoadPiece
{
    /// <summary>The line, with an object and frame of its own under the piece.</summary>
    public Line3D? line;

    /// <summary>How far, in segment progress, the end points are pulled in from the line's ends.</summary>
    public float endOffset = 0.05f;

    /// <summary>Level the line's end tangents at creation.</summary>
    public bool alignEndPoints;

    public SimpleSetup simpleSetup;

    private BezierPath3D.NormalModule _normalCaluclator;

    private Matrix4x4 _lineToLocal = Matrix4x4.Identity;

    private bool _initialized;

    public int EndPointCount => 2;

    private BezierPath3D? Path => line?.path;

    public void EnsureInit()
    {
        if (_initialized)
            return;
        _initialized = true;
        CalculateLineToLocalMatrix();
        line?.EnsureInitialization();
        line?.ReconstructImmediate();
    }

    public void AlignEndPoints()
    {
        if (line is null)
            return;
        line.AlignEndPoints();
        line.SetDirty();
        line.ReconstructImmediate();
    }

    /// <summary>Called when a child is switched off: the line may have been edited, so its ends are levelled again.</summary>
    public void OnChildDisabled()
    {
        if (alignEndPoints)
            AlignEndPoints();
    }

    public void CalculateLineToLocalMatrix() =>
        _lineToLocal = line is null ? Matrix4x4.Identity : line.Transform.LocalToWorld * Transform.WorldToLocal;

    public Pose GetLocalEndPoint(int index)
    {
        EnsureInit();
        if (Path is not { Points.Count: >= 2 } path)
            return Pose.Identity;
        var pose = BezierPose(index == 1 ? path.Points.Count - 1 : 0, endOffset, reversed: index != 1);
        return new Pose(Vector3.Transform(pose.Position, _lineToLocal), LineTurn() * pose.Rotation);
    }

    /// <summary>
    /// A pose near point <paramref name="index"/>: going on past it, or, reversed, facing back from just after it. The
    /// direction is the point's outgoing tangent.
    /// </summary>
    public Pose BezierPose(int index, float progress, bool reversed)
    {
        var path = Path!;
        var direction = path.EvaluateDerivative(index, 0);
        var position = reversed ? path.Evaluate(index, progress) : path.Evaluate(index - 1, 1 - progress);
        var up = _normalCaluclator.GetNormal(path, index, 0);
        return new Pose(position, Quaternion.LookRotation(reversed ? -direction : direction, up));
    }

    /// <summary>The line's path in world coordinates, its two ends pulled in by <see cref="endOffset"/>.</summary>
    public void UpdateBezier(BezierPath3D path, int endpoint1, int endpoint2)
    {
        var points = path.Points;
        points.Clear();
        if (Path is not { } source)
            return;
        var toWorld = line!.Transform.LocalToWorld;
        foreach (var point in source.Points)
        {
            points.Add(
                new BezierPath3D.Point(
                    Vector3.Transform(point.position, toWorld),
                    Vector3.Transform(point.leftControl, toWorld),
                    Vector3.Transform(point.rightControl, toWorld),
                    point.normalOffset
                )
            );
        }
        path.controlMode = source.controlMode;
        path.normalAlgorithm = source.normalAlgorithm;
        if (points.Count < 2)
            return;
        points.array[0].position = path.Evaluate(0, endOffset);
        points.array[points.Count - 1].position = path.Evaluate(points.Count - 2, 1 - endOffset);
    }

    public Pose SampleFromPose(float percentage, Pose pose, int endpoint1, int endpoint2)
    {
        if (Path is not { Points.Count: >= 2 } path)
            return pose;
        var segments = path.Points.Count - 1;
        var t = segments * percentage;
        var index = Math.Min((int)MathF.Floor(t), segments - 1);
        var progress = t - index;
        var local = new Pose(
            Vector3.Transform(path.Evaluate(index, progress), _lineToLocal) * Transform.LocalScale,
            LineTurn()
                * Quaternion.LookRotation(
                    path.EvaluateDerivative(index, progress),
                    path.EvaluateNormal(index, progress)
                )
        );
        return local.GetTransformedBy(pose);
    }

    protected override void OnCreate()
    {
        EnsureInit();
        if (alignEndPoints)
            AlignEndPoints();
    }

    private Quaternion LineTurn() =>
        Matrix4x4.Decompose(_lineToLocal, out _, out var turn, out _) ? turn : Quaternion.Identity;
}
