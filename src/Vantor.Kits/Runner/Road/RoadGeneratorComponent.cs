using Vantor.Geometry;

namespace Vantor.VuvorIdovudEveze.RoadGenerator;

/// <summary>A road laid from piece templates end to end; each piece carries a bezier centre line between its ends.</summary>
public sealed partial class RoadGeneratorComponent : ComponentDefinition<RoadGeneratorComponent.Data>
{
    /// <summary>The one path that sampling writes; main thread only, so sampling is not re-entrant.</summary>
    private static readonly PerRun<BezierPath3D> TempPath = new(() => new BezierPath3D());

    /// <summary>
    /// Replaces the path's points with the two-point curve between two end poses that face out of their piece; both
    /// controls lie inside the piece, <paramref name="cubicness"/> of the ends' distance from their ends.
    /// </summary>
    public static void UpdateBezier(BezierPath3D path, Pose startPoint, Pose endPoint, float cubicness)
    {
        var points = path.Points;
        points.Clear();
        var reach = Vector3.Distance(endPoint.Position, startPoint.Position) * cubicness;
        points.Add(
            new BezierPath3D.Point(
                startPoint.Position,
                Vector3.Zero,
                startPoint.Position + startPoint.Rotation * Vector3.Back * reach,
                -Roll(startPoint.Rotation)
            )
        );
        points.Add(
            new BezierPath3D.Point(
                endPoint.Position,
                endPoint.Position - endPoint.Rotation * Vector3.Forward * reach,
                Vector3.Zero,
                Roll(endPoint.Rotation)
            )
        );
        path.controlMode = BezierPath3D.ControlMode.Free;
        path.normalAlgorithm = BezierPath3D.NormalAlgorithmType.TangentAlgorithm;
    }

    /// <summary>The pose at a bezier progress (not arc length) along the curve between two end poses.</summary>
    public static Pose SampleBezier(Pose start, Pose end, float cubicness, float percentage)
    {
        var path = TempPath.Value;
        UpdateBezier(path, start, end, cubicness);
        var normal = path.EvaluateNormal(0, percentage);
        return new Pose(
            path.Evaluate(0, percentage),
            Quaternion.LookRotation(path.EvaluateDerivative(0, percentage), normal)
        );
    }

    /// <summary>The rotation turned half a turn about its own up axis.</summary>
    public static Quaternion Reverse(Quaternion rotation) =>
        Quaternion.LookRotation(-(rotation * Vector3.Forward), rotation * Vector3.Up);

    /// <summary>The roll in degrees, in [-180, 180), so that a rotation without roll reads 0 however it is decomposed.</summary>
    private static float Roll(Quaternion rotation)
    {
        var roll = rotation.EulerAngles.Z;
        return roll >= 180 ? roll - 360 : roll;
    }
}
