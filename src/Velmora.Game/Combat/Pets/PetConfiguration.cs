namespace Vantor.Velmora;

/// <summary>The rules of the pet collection.</summary>
public sealed class PetConfiguration : GenericContextSingletonConfigurations<PetConfiguration>
{
    /// <summary>The cards needed to leave each level; the top level is this array's length.</summary>
    public int[] petLevelCardRequirements = [];
    public int slotCount;

    /// <summary>The chance that a drop is a pet the player does not own yet.</summary>
    public float newPetUnlockChance = 0.1f;
    public APaymentModule petLevelUpPaymentModule = null!;

    /// <summary>The price of reaching a level, before the rarity's multiplier.</summary>
    public SeriesFunction petLevelUpCostFunc;
    public int petEnabledWorldIndex = 9999;
}
