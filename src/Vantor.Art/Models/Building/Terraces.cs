/*
 * Collects loose triangles, three positions and three colours each, and turns them into a mesh at
 * the end. Round and Oval make outlines, Floor fills one at a single height and Slope bridges two;
 * the last two return the builder, so calls chain until ToMesh. Outlines must run anticlockwise,
 * since the side a triangle faces follows from their direction.
 */
namespace Vantor.Art;

/// <summary>Builds a flat-shaded mesh from outlines on the ground (x east, y north, anticlockwise) at given heights.</summary>
public sealed class Terraces
{
    private readonly List<Vector3> _positions = [];
    private readonly List<Color32> _colors = [];

    /// <summary>Replaces each corner with a curve that starts <paramref name="radius"/> before it.</summary>
    public static Vector2[] Round(Vector2[] outline, float radius, int segments)
    {
        // Each corner gives segments + 1 points, so outlines with equal corner counts still match
        // for Slope when rounded with equal segments. There must be at least 1 segment, as the
        // step is divided by it.
        List<Vector2> rounded = [];
        for (int i = 0; i < outline.Length; i++)
        {
            var corner = outline[i];
            var (before, after) = (
                Towards(outline[(i + outline.Length - 1) % outline.Length]),
                Towards(outline[(i + 1) % outline.Length])
            );
            for (int step = 0; step <= segments; step++)
            {
                float t = (float)step / segments;
                // A quadratic curve pulled towards the corner: halfway along, it mixes a quarter
                // of before, half of corner and a quarter of after.
                rounded.Add(Vector2.Lerp(Vector2.Lerp(before, corner, t), Vector2.Lerp(corner, after, t), t));
            }

            // The cut stops at 0.45 of the edge so that curves from its two ends cannot overlap:
            // on an edge of 10, a radius of 6 becomes 4.5 and leaves 1 straight.
            Vector2 Towards(Vector2 neighbour) =>
                corner
                + (neighbour - corner).Normalized * Math.Min(radius, Vector2.Distance(corner, neighbour) * 0.45f);
        }
        return [.. rounded];
    }

    /// <summary>
    /// Stretching comes before the tilt, so the radii lie along the oval's own axes.
    /// </summary>
    public static Vector2[] Oval(Vector2 centre, Vector2 radii, float degrees = 0, int sides = 10) =>
        [
            .. Enumerable
                .Range(0, sides)
                .Select(i => centre + (Vector2.UnitX.Rotated(360f * i / sides) * radii).Rotated(degrees)),
        ];

    /// <summary>Fills an outline, which may be concave.</summary>
    public Terraces Floor(Vector2[] outline, float height, Color color)
    {
        // Ground y becomes z, which flips the winding, so b and c swap to make the floor face up.
        foreach (var (a, b, c) in Outlines.Triangulate(outline))
            Triangle(At(a, height), At(c, height), At(b, height), color);
        return this;
    }

    /// <summary>Joins an upper outline to a lower one with the same number of corners.</summary>
    public Terraces Slope(Vector2[] upper, float upperHeight, Vector2[] lower, float lowerHeight, Color color) =>
        Slope(upper, upperHeight, color, lower, lowerHeight, color);

    /// <summary>A slope whose colour blends from the upper outline's to the lower one's.</summary>
    public Terraces Slope(
        Vector2[] upper,
        float upperHeight,
        Color upperColor,
        Vector2[] lower,
        float lowerHeight,
        Color lowerColor
    )
    {
        for (int i = 0; i < upper.Length; i++)
        {
            int next = (i + 1) % upper.Length;
            var (a, b) = (At(upper[i], upperHeight), At(upper[next], upperHeight));
            var (c, d) = (At(lower[next], lowerHeight), At(lower[i], lowerHeight));
            Triangle(a, upperColor, b, upperColor, c, lowerColor);
            Triangle(a, upperColor, c, lowerColor, d, lowerColor);
        }
        return this;
    }

    /// <summary>
    /// No vertex is shared between triangles, so the indices simply count up.
    /// </summary>
    public Mesh ToMesh(string name) =>
        new()
        {
            Name = name,
            Positions = [.. _positions],
            Colors = [.. _colors],
            Indices = [.. Enumerable.Range(0, _positions.Count)],
        };

    private static Vector3 At(Vector2 ground, float height) => new(ground.X, height, ground.Y);

    private void Triangle(Vector3 a, Vector3 b, Vector3 c, Color color) => Triangle(a, color, b, color, c, color);

    private void Triangle(Vector3 a, Color aColor, Vector3 b, Color bColor, Vector3 c, Color cColor)
    {
        _positions.AddRange(a, b, c);
        _colors.AddRange(aColor, bColor, cColor);
    }
}
