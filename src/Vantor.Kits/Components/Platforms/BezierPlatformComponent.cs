using Vantor.Geometry;

namespace Vantor.Core.Components;

/// <summary>A platform of one outline sampled from a bezier path.</summary>
public sealed class BezierPlatformComponent : BasePlatformComponent<BezierPlatformComponent.Data>
{
    [Serializable]
    public new sealed class Data : BasePlatformComponent<Data>.Data
    {
        public BezierPath3D bezierData = new();

        public Data() => subdivisionCount = 6;

        /// <summary>A new polygon of the path's points, so many a segment from each segment's start.</summary>
        public override Polygon[] GetPolygons() =>
            [new Polygon { corners = PolygonUtilities.Sample(bezierData, subdivisionCount) }];
    }
}
