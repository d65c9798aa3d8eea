namespace Vantor.Core.Components;

/// <summary>A corner of a platform's outline.</summary>
[Serializable]
public struct Corner(Vector2 position)
{
    public Vector2 position = position;

    public static Vector2[] CornerToVector2Array(Corner[] corners) =>
        Array.ConvertAll(corners, corner => corner.position);
}

/// <summary>A platform's outline with how it is skinned and collided.</summary>
[Serializable]
public struct Polygon()
{
    public Corner[] corners = [];
    public bool noCollider;
    public float skinScale = 1;
    public bool openShape;
    public bool noFill;
    public float height;

    public readonly void AddPositions2List(List<Vector2> list, bool closedShape = false)
    {
        foreach (var corner in corners)
            list.Add(corner.position);
        if (closedShape && corners.Length > 0)
            list.Add(corners[0].position);
    }

    public readonly Vector2[] ToVector2Array(bool closedShape = false)
    {
        var list = new List<Vector2>(corners.Length + 1);
        AddPositions2List(list, closedShape);
        return [.. list];
    }

    /// <summary>Fewer than three corners count as clockwise.</summary>
    public static bool IsClockWise(Polygon polygon)
    {
        var corners = polygon.corners;
        if (corners.Length < 3)
            return true;
        var sum = 0f;
        for (var i = 0; i < corners.Length; i++)
        {
            Vector2 a = corners[i].position,
                b = corners[(i + 1) % corners.Length].position;
            sum += Vector2.Cross(a, b);
        }
        return sum <= 0;
    }

    /// <summary>
    /// Whether the point is inside, by the winding of the edges that its height crosses. An edge counts from the end
    /// that lies above the point, so a corner at the point's height is met once, by one of its two edges.
    /// </summary>
    public static bool Contains(Polygon polygon, Vector2 point)
    {
        var corners = polygon.corners;
        var winding = 0;
        for (var i = 0; i < corners.Length; i++)
        {
            Vector2 start = corners[i].position,
                end = corners[(i + 1) % corners.Length].position;
            bool startAbove = start.Y > point.Y,
                endAbove = end.Y > point.Y;
            if (startAbove == endAbove)
                continue;
            var right = GeometryUtils.PointLineRightSide(start, end, point);
            if (startAbove && right)
                winding++;
            else if (!startAbove && !right)
                winding--;
        }
        return winding != 0;
    }
}

/// <summary>Draws platform outlines.</summary>
public interface IPolygonVisualizer
{
    IPolygonRenderer Visualize(
        IReadOnlyList<Polygon> polygons,
        Vector3 offset,
        Quaternion rotation,
        bool final,
        Transform parent,
        Color color
    );

    void UpdateVisuals(IPolygonRenderer renderer, IReadOnlyList<Polygon> polygons);
}

/// <summary>What a polygon visualizer drew.</summary>
public interface IPolygonRenderer
{
    Transform Transform { get; }

    Color Color { get; set; }
}
