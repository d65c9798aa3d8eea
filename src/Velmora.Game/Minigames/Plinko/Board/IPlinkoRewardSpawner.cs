namespace Vantor.Velmora;

/// <summary>Pays out what a goal has earned, one object at a time.</summary>
public interface IPlinkoRewardSpawner
{
    void SpawnRewards(int count, float delay);

    void SingleSpawn();

    /// <summary>Announces at once, without objects, the rewards that the running burst still owes.</summary>
    void CreditPending();

    void CleanUp();
}
