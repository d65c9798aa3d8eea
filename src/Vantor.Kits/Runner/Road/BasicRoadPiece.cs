using Vantor.Core.Components;
using Vantor.Geometry;
using Vantor.Utilities;

namespace Vantor.VuvorIdovudEveze.RoadGenerator;

/// <summary>A road piece whose end points the designer sets; index 0 is the entry and 1 the exit, both facing out.</summary>
public sealed class BasicRoadPiece : Component, RoadGeneratorComponent.IRoadPiece
{
    public StoredPose[] endPoints = [];
    public float roadCubicness = 0.3f;

    public int EndPointCount => endPoints?.Length ?? 0;

    public Pose GetLocalEndPoint(int index) => Lookup.At(endPoints, index, $"The end points of {Name}");

    /// <summary>The curve between two end points of the piece where it stands; its scale is not applied.</summary>
    public void UpdateBezier(BezierPath3D path, int endpoint1, int endpoint2)
    {
        var world = new Pose(Transform.Position, Transform.Rotation);
        RoadGeneratorComponent.UpdateBezier(
            path,
            ((Pose)endPoints[endpoint1]).GetTransformedBy(world),
            ((Pose)endPoints[endpoint2]).GetTransformedBy(world),
            roadCubicness
        );
    }

    public Pose SampleFromPose(float percentage, Pose pose, int endpoint1, int endpoint2) =>
        RoadGeneratorComponent.SampleBezier(
            ((Pose)endPoints[endpoint1]).GetTransformedBy(pose),
            ((Pose)endPoints[endpoint2]).GetTransformedBy(pose),
            roadCubicness,
            percentage
        );
}
