using Vantor.Geometry;

namespace Vantor.Core.Components;

/// <summary>Outline work shared by the platforms: subdivision, bands around open lines and colliders.</summary>
public static class PolygonUtilities
{
    private const float ZeroLength = 1e-5f;

    /// <summary>The points of the collider being built; main thread only, not re-entrant.</summary>
    private static readonly PerRun<List<Vector2>> SharedPoints = new(() => []);

    /// <summary>The path that outlines are smoothed through; main thread only, not re-entrant.</summary>
    private static readonly PerRun<BezierPath3D> SharedBezier = new(() => new BezierPath3D());

    public static BezierPath3D BezierCache => SharedBezier.Value;

    /// <summary>Each outline smoothed into n corners an edge; below 2 the polygons themselves.</summary>
    public static Polygon[] GetSubdividedPolygon(Polygon[] polygons, int n, float cubicness)
    {
        if (n < 2)
            return polygons;
        var result = new Polygon[polygons.Length];
        for (var i = 0; i < polygons.Length; i++)
            result[i] = polygons[i] with { corners = Subdivide(polygons[i].corners, n, cubicness) };
        return result;
    }

    /// <summary>The outline as a closed path with automatic controls, sampled n times an edge from the first corner.</summary>
    public static Corner[] Subdivide(Corner[] corners, int n, float cubicness)
    {
        var path = BezierCache;
        path.Points.Clear();
        foreach (var corner in corners)
        {
            var at = new Vector3(corner.position, 0);
            path.Points.Add(new BezierPath3D.Point(at, at, at));
        }
        path.closed = true;
        path.controlMode = BezierPath3D.ControlMode.Automatic;
        path.autoControlLength = cubicness;
        path.UpdateControlsForAuto();
        return Sample(path, n);
    }

    /// <summary>Corners from a path: n a segment, from progress 0, until the walk meets the path's end.</summary>
    public static Corner[] Sample(BezierPath3D path, int n)
    {
        var corners = new List<Corner>();
        if (path.Points.Count < 2)
            return [];
        var cursor = path.GetEnumerator(1f / n);
        while (cursor.MoveForwardByPercent(1f / n))
            corners.Add(new Corner(cursor.CurrentPoint.XY));
        return [.. corners];
    }

    public static PolygonCollider AddCollider(SceneObject target, Polygon polygon, float thicknessForNoFill = 0) =>
        InternalAddCollider(target, polygon, null, thicknessForNoFill);

    public static PolygonCollider AddCollider(
        SceneObject target,
        Polygon polygon,
        Quaternion rotation,
        float thicknessForNoFill = 0
    ) => InternalAddCollider(target, polygon, rotation, thicknessForNoFill);

    /// <summary>A closed band of 2n points around an open line of n corners, half the thickness to each side.</summary>
    public static void LineToPolygon(Corner[] corners, float thickness, List<Vector2> output)
    {
        var n = corners.Length;
        var half = thickness / 2;
        SetCount(output, 2 * n);
        for (var i = 0; i < n; i++)
        {
            var m = BandNormal(corners, i);
            output[i] = corners[i].position + half * m;
            output[2 * n - 1 - i] = corners[i].position - half * m;
        }
    }

    public static void SetCount<T>(List<T> list, int n)
    {
        if (list.Count > n)
            list.RemoveRange(n, list.Count - n);
        while (list.Count < n)
            list.Add(default!);
    }

    /// <summary>
    /// One component under the renderer for each polygon: those found when their number fits, else made afresh (more
    /// than the polygons) or topped up (fewer).
    /// </summary>
    public static List<T> GetControllersWithSanityCheckTryFix<T>(
        IPolygonRenderer renderer,
        Polygon[] polygons,
        Func<Transform, T> generate
    )
        where T : Component
    {
        var found = renderer.Transform.Children.Select(child => child.SceneObject.Get<T>()).OfType<T>().ToList();
        if (found.Count == polygons.Length)
            return found;
        if (found.Count > polygons.Length)
        {
            foreach (var child in renderer.Transform.Children.ToArray())
                child.SceneObject.Destroy();
            found.Clear();
        }
        while (found.Count < polygons.Length)
            found.Add(generate(renderer.Transform));
        return found;
    }

    private static PolygonCollider InternalAddCollider(
        SceneObject target,
        Polygon polygon,
        Quaternion? rotation,
        float thicknessForNoFill
    )
    {
        var points = SharedPoints.Value;
        points.Clear();
        if (polygon.noFill && polygon.corners.Length >= 2)
            LineToPolygon(polygon.corners, thicknessForNoFill, points);
        else
            polygon.AddPositions2List(points, closedShape: true);
        if (rotation is { } turn)
            for (var i = 0; i < points.Count; i++)
                points[i] = (turn * new Vector3(points[i], 0)).XY;
        var collider = target.Add<PolygonCollider>();
        if (points.Count > 0)
            collider.Points = [.. points];
        return collider;
    }

    private static Vector2 BandNormal(Corner[] corners, int i)
    {
        var n = corners.Length;
        if (n < 2)
            return Vector2.Zero;
        if (i == 0)
            return Normal(Direction(corners, 0));
        if (i == n - 1)
            return Normal(Direction(corners, n - 2));
        var sum = Direction(corners, i - 1) + Direction(corners, i);
        if (sum == Vector2.Zero)
            return Normal(Direction(corners, i));
        return sum.Length() <= ZeroLength ? Vector2.Zero : Normal(sum / sum.Length());
    }

    private static Vector2 Direction(Corner[] corners, int i)
    {
        var along = corners[i + 1].position - corners[i].position;
        return along.Length() <= ZeroLength ? Vector2.Zero : along / along.Length();
    }

    private static Vector2 Normal(Vector2 v) => new(-v.Y, v.X);
}
