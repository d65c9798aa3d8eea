/*
 * Makes the simulated player's choices around a roll. PrepareForTurn collects prizes, buys
 * buildings, crafts, and equips items and pets, while ChoosePaidOptions settles how many offers to
 * accept on a tile. It names each activity in the ledger before spending or collecting, so that
 * the changes are booked under it.
 */
namespace Vantor.Velmora;

/// <summary>What a sensible player who pays no money does between rolls. Tiles make their own simulated choices.</summary>
internal sealed class SimulatedPlayer
{
    private readonly GameComponent.Data _board;
    private readonly CurrencyLedger _ledger;
    private readonly PlayerModel _player;
    private readonly InventoryModel _inventory;
    private readonly UpgradeModel _town;
    private readonly PetModel _pets;
    /// <summary>
    /// Starts true so that the first turn checks the inventory. Later turns skip that work until
    /// the inventory reports a change.
    /// </summary>
    private bool _hasNewItems = true;

    public SimulatedPlayer(GameComponent.Data board, CurrencyLedger ledger)
    {
        (_board, _ledger, _player, _inventory) = (board, ledger, board.PlayerModel, board.InventoryModel);
        (_town, _pets) = (UpgradeModel.Get(board.Context), PetModel.Get(board.Context));
        _inventory.onChange += _ => _hasNewItems = true;
    }

    public void PrepareForTurn()
    {
        _ledger.Activity = "level prizes";
        _player.CollectTrophies(_board.Player, _board.Character);
        // This name stays in force through crafting and pets, until the activity is set again.
        _ledger.Activity = "buildings";
        BuyBuildings();
        CraftAndEquip();
        EquipPets();
    }

    /// <summary>Decides how many of a tile's paid options to take, by the world's table.</summary>
    public void ChoosePaidOptions(VelmoraTile tile)
    {
        var table = _player.World.simulationConfiguration.gemOptionOfferConfiguration;
        float[] weights = table.GetOfferAcceptWeights(tile.GetTileBehaviourIdentifier());
        // The index drawn is itself the count, so the first weight is for accepting none.
        _board.SimulationGemOfferAcceptCount = weights.DrawIndex(weight => weight);
    }

    private void BuyBuildings()
    {
        var buildings = UpgradeConfiguration.GetConfigurationFromContext(_board.Context).buildingUpgrades;
        // MinBy passes over buildings with no next stage, whose price is null, unless none has
        // one, and then the price test ends the loop. With 120 gold and prices of 50 and 80, it
        // buys the first, and the 70 left cannot pay for the second. Prices are read again each
        // time because a purchase moves its building to another stage.
        while (buildings.MinBy(PriceOf) is { } cheapest && PriceOf(cheapest) is { } price && price <= _player.Gold)
        {
            _player.Gold -= price;
            _town.OnBuildingUpgraded(cheapest, out _, out _);
        }
    }

    private int? PriceOf(BuildingUpgrade building) => _town.GetNextStage(building)?.GetCost(_player);

    private void CraftAndEquip()
    {
        if (!_hasNewItems)
            return;

        while (_inventory.CountCraftableItems().Any(group => group.Count >= group.Item.CraftRequirement))
            _inventory.CraftAllCraftableItems();
        if (_inventory.HasBetterItemToEquip())
            _inventory.OnAutoEquipBestInslots();
        // Cleared last, because crafting and equipping can themselves raise the change event and
        // set it again.
        _hasNewItems = false;
    }

    private void EquipPets()
    {
        if (!_pets.IsPetEnabled)
            return;

        // Listed before the loop, since equipping changes what the filter reads.
        foreach (var pet in _pets.GetOwnedPets().Where(pet => !_pets.IsPetEquipped(pet)).ToList())
            _pets.EquipPet(pet);
    }
}
