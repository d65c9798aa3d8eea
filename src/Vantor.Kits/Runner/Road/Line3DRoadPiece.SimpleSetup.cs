using Vantor.Geometry;

namespace Vantor.VuvorIdovudEveze.RoadGenerator;

public sealed partial class Line3DRoadPiece
{
    /// <summary>A quick shape for a piece: its length, how much it climbs and how far it turns, in degrees.</summary>
    [Serializable]
    public struct SimpleSetup
    {
        public const float c_cubicness = 0.3f;

        public bool enabled;
        public float length;
        public float deltaHeight;
        public float turnDegree;

        /// <summary>Gives the line exactly two points for this shape, centred on the line's origin.</summary>
        public readonly void Apply(Line3D line)
        {
            var path = line.path ??= new BezierPath3D();
            var turn = turnDegree * MathX.Deg2Rad;
            var heading = new Vector3(MathF.Sin(turn), 0, MathF.Cos(turn));
            var start = new Vector3(0, 0, -length / 2);
            var end = new Vector3(length / 2 * heading.X, deltaHeight, length / 2 * heading.Z);
            var middle = (start + end) / 2;
            (start, end) = (start - middle, end - middle);
            var reach = c_cubicness * length;
            path.Points.Clear();
            path.Points.Add(
                new BezierPath3D.Point(start, start - Vector3.UnitZ * reach, start + Vector3.UnitZ * reach)
            );
            path.Points.Add(new BezierPath3D.Point(end, end - heading * reach, end + heading * reach));
            path.controlMode = BezierPath3D.ControlMode.Mirrored;
            line.SetDirty();
        }
    }
}
