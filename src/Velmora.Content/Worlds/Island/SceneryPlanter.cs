namespace Vantor.Velmora.Content;

/// <summary>
/// Sets out a land's rows of Scenery.csv and its ground cover: the pieces with a place of their own each as an object,
/// so that a close shot can clear those in its way, and the scattered ones as one model.
/// </summary>
internal sealed class SceneryPlanter(WorldPlan plan, RandomGenerator random)
{
    private const int TriesForEach = 60;
    private const int GroundCoverCount = 32;

    // Measured inwards from the line that the hero walks.
    private const float SquareEdge = BoardShape.SquareSize / 2 + 0.1f;
    private const float DiceLaneEdge = 2.6f;

    private static readonly Row[] Rows = Table.Read<Row>("Scenery.csv", Cell.Of(SceneryModels.Find));

    private readonly Model _scenery = new();
    private readonly List<Transform> _standing = [];
    private readonly List<Transform> _landmarks = [];
    private readonly List<(Vector2 Centre, float Radius)> _taken = [];
    private SceneObject _root = null!;

    public SceneObject Plant(SceneObject land)
    {
        _root = new SceneObject("Scenery", land);
        foreach (var row in Rows.Where(row => row.land == plan.Land.name))
        {
            var model = row.model.Build(row.color);
            float radius = row.model.Radius * row.scale;
            if (row.place is { } place)
                Stand(model, place * BoardShape.SquareSize, radius, row.scale, row.model);
            else
                Scatter(model, row.count, radius, row.scale, radius > 0.5f ? DiceLaneEdge : SquareEdge + radius);
        }

        Scatter(Scenery.Tuft(plan.Land.tufts), GroundCoverCount, 0.15f, 0.9f, SquareEdge + 0.15f);
        foreach (var color in plan.Land.flowers)
            Scatter(Scenery.Flower(color), GroundCoverCount / 6, 0.18f, 0.8f, SquareEdge + 0.2f);
        _root.Add(new StandingScenery { pieces = [.. _standing], landmarks = [.. _landmarks] });
        return _scenery.DrawOn(_root);
    }

    private void Scatter(Model model, int count, float radius, float scale, float leastDepth)
    {
        for (int tries = count * TriesForEach; count > 0 && tries > 0; tries--)
        {
            var spot = random.InsideUnitCircle * plan.Shape.Radius;
            if (
                plan.Shape.Depth(spot) < leastDepth
                || _taken.Exists(other => Vector2.Distance(other.Centre, spot) < other.Radius + radius)
            )
                continue;
            Put(model, spot, radius, scale * random.Range(0.85f, 1.15f), hasFront: false);
            count--;
        }
    }

    private void Put(Model model, Vector2 spot, float radius, float scale, bool hasFront)
    {
        _scenery.Add(model).Scale(scale).Turn(0, Yaw(spot, hasFront), 0).At(spot.X, 0, spot.Y);
        _taken.Add((spot, radius));
    }

    private void Stand(Model model, Vector2 spot, float radius, float scale, SceneryModel kind)
    {
        var piece = new Model().Add(model).Scale(scale).Turn(0, Yaw(spot, kind.HasFront), 0).ToObject("Piece", _root);
        piece.Transform.LocalPosition = new Vector3(spot.X, 0, spot.Y);
        _standing.Add(piece.Transform);
        if (kind.IsLandmark)
            _landmarks.Add(piece.Transform);
        _taken.Add((spot, radius));
    }

    // A front faces south or west, the two sides that the camera sees.
    private float Yaw(Vector2 spot, bool hasFront) => hasFront ? (spot.X < spot.Y ? 270 : 180) : random.Range(0f, 360f);

    private sealed record Row(string land, SceneryModel model, Color color, float scale, int count, Vector2? place);
}
