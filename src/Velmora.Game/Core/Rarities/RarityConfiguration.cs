namespace Vantor.Velmora;

/// <summary>The game's rarities, from the lowest up.</summary>
public sealed class RarityConfiguration : SingletonDataAsset<RarityConfiguration>
{
    public Rarity[] rarities = [];
}
