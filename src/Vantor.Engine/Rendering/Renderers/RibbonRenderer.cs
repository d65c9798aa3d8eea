/*
 * Turns the points a subclass supplies through WorldPoints into a strip of quads that faces the
 * viewer. Draw walks the points once, asks CrossSection for the two edge vertices at each, and
 * joins each pair to the one before. Bounds reads the same points, so both follow whatever
 * WorldPoints returns at that moment.
 */
using System.Buffers;

namespace Vantor.Engine;

/// <summary>A band along a run of points that always faces the camera.</summary>
public abstract class RibbonRenderer : Renderer
{
    public float StartWidth { get; set; } = 0.1f;
    public float EndWidth { get; set; } = 0.1f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;

    /// <summary>Its texture's u runs from the start to the end.</summary>
    public Material? Material { get; set; }

    public override Bounds Bounds
    {
        get
        {
            var bounds = Bounds.Around(WorldPoints());
            // Half the larger width is added on each side, since the edges stand off the points by
            // at most that.
            return new Bounds(bounds.Center, bounds.Size + new Vector3(MathF.Max(StartWidth, EndWidth)));
        }
    }

    public override void Draw(DrawList list)
    {
        var points = WorldPoints();
        if (points.Length < 2)
            return;
        var count = (points.Length - 1) * 4;
        // The pool may hand back a longer array, so only the first count vertices are passed on.
        var corners = ArrayPool<Vertex>.Shared.Rent(count);
        var previous = CrossSection(points, 0, list.View.Forward);
        for (var i = 1; i < points.Length; i++)
        {
            var next = CrossSection(points, i, list.View.Forward);
            var quad = corners.AsSpan((i - 1) * 4);
            (quad[0], quad[1], quad[2], quad[3]) = (previous.Low, previous.High, next.High, next.Low);
            previous = next;
        }
        list.AddQuads(corners.AsSpan(0, count), Paint.From(null, Material));
        ArrayPool<Vertex>.Shared.Return(corners);
    }

    protected abstract ReadOnlySpan<Vector3> WorldPoints();

    /// <summary>
    /// Needs at least two points, or along divides by zero. The direction runs between the
    /// neighbours, clamped at the ends: of three points, index 1 gives along 0.5 and points[2] -
    /// points[0], which smooths the corner.
    /// </summary>
    private (Vertex Low, Vertex High) CrossSection(ReadOnlySpan<Vector3> points, int index, Vector3 forward)
    {
        var along = index / (points.Length - 1f);
        var direction = points[Math.Min(index + 1, points.Length - 1)] - points[Math.Max(index - 1, 0)];
        var side = Vector3.Cross(forward, direction).Normalized * float.Lerp(StartWidth, EndWidth, along) / 2;
        var color = Color.Lerp(StartColor, EndColor, along) * (Material?.Tint ?? Color.White);
        return (
            new Vertex(points[index] - side, new Vector2(along, 0), color),
            new Vertex(points[index] + side, new Vector2(along, 1), color)
        );
    }
}
