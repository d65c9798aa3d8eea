namespace Vantor.Velmora;

/// <summary>The designers' working figures for balancing equipment. The game reads none of them.</summary>
public sealed class ItemBalanceManager : DataAsset
{
    public SeriesFunction levelChestDropCount;
    public int upgradeTryCount = 3;
    public int startWorldIndex;
    public float upgradeButtonDelay = 0.5f;
    public float openChestDelay = 5;
    public ItemPerkDefinition? level1ChestPerk;
    public PowerData PowerData = new();
}
