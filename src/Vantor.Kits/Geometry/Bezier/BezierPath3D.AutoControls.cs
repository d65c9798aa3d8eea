namespace Vantor.Geometry;

public partial class BezierPath3D
{
    /// <summary>An open path's ends get a virtual neighbour this share of their last segment beyond them.</summary>
    private const float VirtualNeighbour = 0.01f;

    /// <summary>Sets every point's controls along the bisector of its neighbours, whatever the control mode.</summary>
    public void UpdateControlsForAuto()
    {
        var count = _points.Count;
        if (count < 2)
            return;
        var points = _points.array;
        var first = points[0].position;
        var last = points[count - 1].position;
        var previous = closed ? last : first + (first - points[1].position) * VirtualNeighbour;
        for (var i = 0; i < count - 1; i++)
        {
            var position = points[i].position;
            UpdateControlsForAuto(ref points[i], previous, points[i + 1].position);
            previous = position;
        }
        var next = closed ? first : last + (last - points[count - 2].position) * VirtualNeighbour;
        UpdateControlsForAuto(ref points[count - 1], points[count - 2].position, next);
    }

    public void UpdateControlsForAuto(ref Point p, Vector3 prev, Vector3 next)
    {
        var toNext = next - p.position;
        var toPrevious = prev - p.position;
        float nextDistance = toNext.Length(),
            previousDistance = toPrevious.Length();
        // A neighbour on the point itself gives no direction; its term drops out instead of making the controls NaN.
        var direction = NormalizedOrZero(Unit(toNext, nextDistance) - Unit(toPrevious, previousDistance));
        p.leftControl = p.position - direction * previousDistance * autoControlLength;
        p.rightControl = p.position + direction * nextDistance * autoControlLength;
    }

    private static Vector3 Unit(Vector3 vector, float length) => length == 0 ? Vector3.Zero : vector / length;
}
