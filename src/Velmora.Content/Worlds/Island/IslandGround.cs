namespace Vantor.Velmora.Content;

/// <summary>Tells things on the board where the open ground inside the loop is.</summary>
public sealed class IslandGround : Component
{
    private const float SearchStep = 0.25f;
    private const int SearchRings = 16;

    // Open ground can lie further off, past a town or a pyramid.
    private const int OpenSearchRings = 40;
    private const int SearchDirections = 16;

    public BoardShape shape = null!;

    /// <summary>
    /// The nearest place that lies at least <paramref name="depth"/> inside the line that the hero walks and, where
    /// <paramref name="open"/> is given, that it finds open; where no such place is near, the nearest of the first kind.
    /// </summary>
    public Vector3 NearestInland(Vector3 point, float depth, Func<Vector2, bool>? open = null)
    {
        for (int ring = 0; ring < (open is null ? SearchRings : OpenSearchRings); ring++)
        for (int direction = 0; direction < SearchDirections; direction++)
        {
            var spot = point.XZ + Vector2.UnitX.Rotated(360f * direction / SearchDirections) * ring * SearchStep;
            if (shape.Depth(spot) >= depth && (open is null || open(spot)))
                return new Vector3(spot.X, point.Y, spot.Y);
        }
        return open is null ? point : NearestInland(point, depth);
    }
}
