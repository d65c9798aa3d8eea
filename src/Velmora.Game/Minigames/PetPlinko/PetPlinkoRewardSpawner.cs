namespace Vantor.Velmora;

/// <summary>Spawns the tickets of one goal of the pet board.</summary>
public sealed class PetPlinkoRewardSpawner : BurstRewardSpawner<PetPlinkoReward>
{
    public PetPlinkoRewardRecycler? recycler;

    protected override void OnCreate()
    {
        base.OnCreate();
        recycler?.OnTrigger += RecycleReward;
    }
}
