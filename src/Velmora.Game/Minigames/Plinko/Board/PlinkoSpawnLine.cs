namespace Vantor.Velmora;

/// <summary>Spawns things at random along a level line.</summary>
public abstract class PlinkoSpawnLine : Component
{
    public Transform spawnPositionCenter = null!;
    public Transform spawnPositionLeft = null!;
    public Transform spawnPositionRight = null!;
    public int burstCount = 5;
    public bool useBurstSpawn = true;

    /// <summary>A place within <paramref name="parent"/>, no further from the centre than the right end is.</summary>
    protected Pose RandomPose(Transform parent, RandomGenerator random)
    {
        var centre = parent.InverseTransformPoint(spawnPositionCenter.Position);
        float reach = parent.InverseTransformPoint(spawnPositionRight.Position).X - centre.X;
        return new Pose(centre.WithX(centre.X + reach * random.Range(-1f, 1f)), Quaternion.Identity);
    }
}
