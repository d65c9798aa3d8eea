/*
 * Interpolates the z values of scattered points over a texture, so that blending methods can be
 * compared by eye. When update is set, Tick computes a grey for each pixel through Sample, which
 * picks the method by algorithmIndex. The methods share _selectedIndexes, refilled for each sample
 * with the nearest points, closest first. OnCreate sizes the texture once, so a later change to
 * simulationSize has no effect on it.
 */
namespace Vantor.Test;

/// <summary>Paints, in greys, how four ways of blending scattered values fill a plane.</summary>
public sealed class CameraGroupAlgorithmTest : Component
{
    public MeshRenderer renderer = null!;

    /// <summary>A position in x and y, and its value in z.</summary>
    public Vector3[] points = [];
    public Vector2Int simulationSize = new(512, 512);
    public int nearestPointCount = 1;

    /// <summary>Set it to repaint on the next frame.</summary>
    public bool update;
    public int algorithmIndex;

    private readonly List<int> _selectedIndexes = [];
    private Texture _tex = null!;

    public float Sample(Vector2 position) =>
        points.Length == 0
            ? 0
            : algorithmIndex switch
            {
                1 => AlongNearestPair(position),
                2 => ByRepeatedProjection(position),
                3 => BySegmentDistance(position),
                _ => ByInverseDistance(position),
            };

    /// <summary>
    /// Each call to Nearest passes over the points already listed, so the list grows in order of
    /// distance: distances 3, 1 and 2 with a count of 2 give indexes 1 and 2. Cutting the count to
    /// the number of points keeps Nearest from running out and adding -1.
    /// </summary>
    public void UpdateSelectedIndexes(Vector2 position, int count)
    {
        _selectedIndexes.Clear();
        for (int i = 0; i < Math.Min(count, points.Length); i++)
            _selectedIndexes.Add(Nearest(position));
    }

    /// <summary>The nearest point that is not selected yet, or -1.</summary>
    public int Nearest(Vector2 position)
    {
        var (nearest, least) = (-1, float.PositiveInfinity);
        for (int i = 0; i < points.Length; i++)
        {
            // Squared distances sort like real ones and need no square root. In a tie the lower
            // index wins, as the comparison is strict.
            float distance = Vector2.DistanceSquared(points[i].XY, position);
            if (distance < least && !_selectedIndexes.Contains(i))
                (nearest, least) = (i, distance);
        }
        return nearest;
    }

    protected override void OnCreate()
    {
        _tex = new Texture(simulationSize.X, simulationSize.Y);
        // Copying the material keeps the texture set below from showing on other objects that
        // share it.
        var material = renderer.Material?.Copy() ?? new Material();
        material.Texture = _tex;
        renderer.Material = material;
    }

    protected override void Tick()
    {
        if (!update)
            return;
        update = false;
        var pixels = _tex.Pixels;
        for (int i = 0; i < pixels.Length; i++)
        {
            // Pixels run row by row, so at a width of 512 pixel 1030 is x = 6, y = 2. The points
            // are therefore placed in pixel units.
            float grey = Sample(new Vector2(i % _tex.Width, i / _tex.Width));
            pixels[i] = new Color(grey, grey, grey, 1);
        }
        _tex.Apply();
    }

    /// <summary>
    /// Gives how far along the line the position falls: 0 at from, 1 at to, and beyond that range
    /// outside them. From (0, 0) to (4, 0), position (1, 3) gives 4 / 16 = 0.25. Coinciding points
    /// would divide by zero, so they give 0.
    /// </summary>
    private static float Projection(Vector2 position, Vector3 from, Vector3 to)
    {
        var line = to.XY - from.XY;
        return line == Vector2.Zero ? 0 : Vector2.Dot(position - from.XY, line) / line.LengthSquared();
    }

    private float ByInverseDistance(Vector2 position)
    {
        UpdateSelectedIndexes(position, nearestPointCount);
        float sum = 0,
            weights = 0;
        foreach (int index in _selectedIndexes)
        {
            float distance = Vector2.Distance(points[index].XY, position);
            // On the point itself the weight would be infinite, so its own value is the answer.
            if (distance == 0)
                return points[index].Z;
            sum += points[index].Z / distance;
            weights += 1 / distance;
        }
        // Value 0 at distance 1 and value 1 at distance 3 give (1/3) / (4/3) = 0.25. At least one
        // point must be selected, or this is 0 / 0.
        return sum / weights;
    }

    private float AlongNearestPair(Vector2 position) => ProjectThrough(position, 2);

    private float ByRepeatedProjection(Vector2 position) => ProjectThrough(position, points.Length);

    private float ProjectThrough(Vector2 position, int count)
    {
        UpdateSelectedIndexes(position, count);
        var blend = points[_selectedIndexes[0]];
        for (int i = 1; i < _selectedIndexes.Count; i++)
        {
            var next = points[_selectedIndexes[i]];
            // Moves x, y and z together to the projection on the line towards the next point. For
            // position (1, 3), a blend of (0, 0, 0) and a next point of (4, 0, 1) give (1, 0,
            // 0.25), from which the next round starts.
            blend += (next - blend) * Projection(position, blend, next);
        }
        return blend.Z;
    }

    private float BySegmentDistance(Vector2 position)
    {
        UpdateSelectedIndexes(position, 1);
        var nearest = points[_selectedIndexes[0]];
        float sum = 0,
            weights = 0;
        for (int i = 0; i < points.Length; i++)
        {
            if (i == _selectedIndexes[0])
                continue;
            float t = Projection(position, nearest, points[i]);
            float value = nearest.Z + (points[i].Z - nearest.Z) * t;
            // The value above follows the endless line, but the distance is taken to the segment
            // between the two points, hence the clamp.
            float distance = Vector2.Distance(position, Vector2.Lerp(nearest.XY, points[i].XY, MathX.Clamp01(t)));
            if (distance == 0)
                return value;
            sum += value / distance;
            weights += 1 / distance;
        }
        // A single point has no segments, so the weights stay 0 and its own value is returned.
        return weights > 0 ? sum / weights : nearest.Z;
    }
}
