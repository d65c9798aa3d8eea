namespace Vantor.Geometry;

public partial class BezierPath3D
{
    /// <summary>How an editor keeps a point's controls; stored and copied only.</summary>
    public enum ControlMode
    {
        Automatic = 0,
        Mirrored = 1,
        Aligned = 2,
        Free = 3,
    }

    public enum NormalAlgorithmType
    {
        None = 0,
        ConstantVector = 1,
        TangentAlgorithm = 2,
        IterativeReflectionAlgorithm = 3,
    }

    /// <summary>The points of a path, under a name of their own so that they are stored.</summary>
    [Serializable]
    public sealed class PointList : ExposedList<Point>;

    /// <summary>An anchor with its incoming and outgoing controls and a twist of the normal, in degrees.</summary>
    [Serializable]
    public struct Point
    {
        public Vector3 position;
        public Vector3 leftControl;
        public Vector3 rightControl;
        public float normalOffset;

        public Point(Vector3 position, Vector3 leftControl, Vector3 rightControl, float normalOffset = 0)
        {
            this.position = position;
            this.leftControl = leftControl;
            this.rightControl = rightControl;
            this.normalOffset = normalOffset;
        }
    }

    /// <summary>The four control points of one segment and its two twists.</summary>
    public readonly struct BezierPoints(
        Vector3 a1,
        Vector3 c1,
        Vector3 c2,
        Vector3 a2,
        float normalOffset1,
        float normalOffset2
    )
    {
        public readonly Vector3 a1 = a1;
        public readonly Vector3 c1 = c1;
        public readonly Vector3 c2 = c2;
        public readonly Vector3 a2 = a2;
        public readonly float normalOffset1 = normalOffset1;
        public readonly float normalOffset2 = normalOffset2;
    }

    /// <summary>A place on a path: a segment and the progress within it.</summary>
    public readonly struct SegmentInfo(int index, float progress)
    {
        public readonly float progress = progress;
        public readonly int index = index;
    }
}
