/*
 * Builds the pins row by row below a first position and remembers them, so that the next
 * GenerateObstacles or a ClearObstacles can remove them. Each run starts from nothing, and changes
 * made by hand to earlier pins are lost.
 */
namespace Vantor.Velmora;

/// <summary>A designer's tool that sets out a triangle of pins: three in the first row and one more in each after it.</summary>
public sealed class PlinkoObstacleMaker : Component
{
    private const int FirstRowPins = 3;

    public PlinkoObstacle? obstacleTemplate;
    public Transform? firstObstaclePosition;

    /// <summary>Only its y counts, as the number of rows.</summary>
    public Vector2Int gridSize = new(5, 10);
    public Vector2 spacing = Vector2.One;
    public bool staggerRows = true;

    [Stored]
    private List<PlinkoObstacle> _spawnedObstacles = [];

    public IReadOnlyList<PlinkoObstacle> GetSpawnedObstacles() => _spawnedObstacles;

    public void GenerateObstacles()
    {
        // Clearing comes before the check, so a run with a missing reference still removes the old
        // pins.
        ClearObstacles();
        if (!obstacleTemplate.IsAlive() || !firstObstaclePosition.IsAlive())
        {
            Log.Error("The obstacle template or the first obstacle position is missing.");
            return;
        }

        // The default of 10 rows makes 3 + 4 + ... + 12 = 75 pins; zero or fewer rows make none.
        for (int row = 0; row < gridSize.Y; row++)
        {
            int pins = FirstRowPins + row;
            // Subtracting (pins - 1) / 2 centres a row: row 0 has 3 pins in columns -1, 0 and 1,
            // and row 2 has 5 from -2 to 2.
            float firstColumn = (staggerRows && row % 2 == 1 ? 0.5f : 0) - (pins - 1) / 2f;
            for (int i = 0; i < pins; i++)
            {
                var pin = obstacleTemplate.Instantiate(Transform);
                // The minus sign sends later rows downwards, and spacing scales each axis by
                // itself.
                pin.Transform.Position =
                    firstObstaclePosition.Position + new Vector3(spacing * new Vector2(firstColumn + i, -row), 0);
                pin.Transform.Rotation = Quaternion.Identity;
                _spawnedObstacles.Add(pin);
            }
        }
    }

    public void ClearObstacles()
    {
        // Pins that were deleted in the meantime are still listed, and have to be skipped.
        foreach (var pin in _spawnedObstacles.Where(pin => pin.IsAlive()))
            pin.SceneObject.DestroyNow();
        _spawnedObstacles.Clear();
    }
}
