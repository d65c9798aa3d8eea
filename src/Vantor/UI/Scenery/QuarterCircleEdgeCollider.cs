namespace Vantor;

/// <summary>Builds the outline of a quarter circle from line colliders.</summary>
public class QuarterCircleEdgeCollider : Component
{
    public float radius = 2;
    public int segments = 20;

    /// <summary>Replaces every child with the arc and its two straight edges.</summary>
    public void Generate()
    {
        foreach (var child in Transform.Children.ToArray())
            child.SceneObject.DestroyNow();
        CreateArcCollider("OuterArc", 0, MathF.PI / 2);
        CreateEdgeCollider("LeftEdge", Vector2.Zero, new Vector2(0, radius));
        CreateEdgeCollider("BottomEdge", Vector2.Zero, new Vector2(radius, 0));
    }

    /// <summary>Takes radians.</summary>
    public void CreateArcCollider(string name, float startAngle, float endAngle)
    {
        var points = new Vector2[Math.Max(1, segments) + 1];
        for (var i = 0; i < points.Length; i++)
        {
            var (sin, cos) = MathF.SinCos(MathX.Lerp(startAngle, endAngle, (float)i / (points.Length - 1)));
            points[i] = new Vector2(cos, sin) * radius;
        }
        AddLine(name, points);
    }

    public void CreateEdgeCollider(string name, Vector2 start, Vector2 end) => AddLine(name, [start, end]);

    // The outline stands at the world origin, wherever this object is.
    private void AddLine(string name, Vector2[] points) =>
        new SceneObject(name)
            .Add(new LineCollider { Points = points })
            .Transform.SetParent(Transform, keepWorldPose: true);
}
