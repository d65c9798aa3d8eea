namespace Vantor.Velmora;

/// <summary>The trigger into which tickets fall, to be used again.</summary>
public sealed class PetPlinkoRewardRecycler : Component, ITriggerHandler2D
{
    public event Action<PetPlinkoReward>? OnTrigger;

    public void OnOverlapBegan(Collider2D other)
    {
        if (other.Get<PetPlinkoReward>() is { } reward)
            OnTrigger?.Invoke(reward);
    }
}
