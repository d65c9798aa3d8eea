namespace Vantor.Velmora.Content;

/// <summary>The town: its buildings, its page and its look in every world.</summary>
internal sealed class TownContent : Feature
{
    public override void Register(GameContent game)
    {
        var buildings = TownTables.ReadBuildings();
        game.AddConfiguration(new UpgradeConfiguration { buildingUpgrades = buildings });
    }
}
