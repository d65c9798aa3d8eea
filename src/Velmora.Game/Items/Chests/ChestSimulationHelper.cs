/*
 * Plays out chest openings in code, with random draws in place of the player's choices. Simulate
 * takes the owned chests from the lowest index up and sends each through free tries, then paid
 * options, then its drops. Upgrades move only a local index, while the save loses the chest that
 * was owned.
 */
namespace Vantor.Velmora;

/// <summary>Opens the owned chests with no menu, as the simulated player of the current world would.</summary>
public sealed class ChestSimulationHelper(GameComponent.Data gc)
{
    private const string SourceDescription = "chestTile";

    private readonly OwnedChests _owned = new(gc.Context);
    private readonly ChestItemConfiguration _chestItemConfiguration =
        ChestItemConfiguration.GetConfigurationFromContext(gc.Context);
    private readonly ChestTileBehaviour.SimulationConfiguration _simConfig = SimulationConfiguration
        .GetConfigurationFromContext(gc.Context)
        .chestTileSheetConfig[0];

    /// <summary>
    /// The last index an upgrade may reach: with a maxUpgradeCount of 4 and four chests it is
    /// min(4, 3) = 3, so no upgrade runs past the array.
    /// </summary>
    private int TopIndex => Math.Min(_simConfig.maxUpgradeCount, _chestItemConfiguration.chests.Length - 1);

    private BaseGameProgress.QuantityItemSetData OptionWallet =>
        gc.Context.BaseGameProgressValue.GetQuantityItemSet(_simConfig.optionItem.item.set);

    /// <param name="isChestTile">A chest tile first grants one level 1 chest.</param>
    public void Simulate(bool isChestTile)
    {
        if (isChestTile)
            _owned.Add(_owned[0], 1);

        // Kept outside the loop, so the price climbs from chest to chest: after options at 1 and 2
        // times the count, the next chest's first costs 3 times.
        int nextOption = 1;
        while (HasAnyChest())
        {
            int index = _owned.LowestIndex;
            DecreaseChestCount(_owned[index].id);
            Open(BuyOptions(TryUpgrades(index), ref nextOption));
        }
    }

    public bool HasAnyChest() => _owned.LowestIndex >= 0;

    public bool HasOption(int optionCount) =>
        OptionWallet[_simConfig.optionItem.item.id] >= optionCount * _simConfig.optionItem.count;

    public void DecreaseChestCount(int chestId) => _owned.Add(new(gc.ItemConfig.chestSet, chestId), -1);

    /// <summary>
    /// Takes an amount of the item, not a number of options as HasOption does; the caller
    /// multiplies first.
    /// </summary>
    public void DecreaseOptionContent(int contentCount)
    {
        OptionWallet[_simConfig.optionItem.item.id] -= contentCount;
        gc.Context.RequestSave();
    }

    private int TryUpgrades(int index)
    {
        for (int tries = 0; tries < _simConfig.maxUpgradeCount && index < TopIndex; tries++)
        {
            // A failed draw still uses up its try: from index 0, draws of 0.6, 0.2, 0.5 and 0.9
            // against 0.5 end at 3.
            if (Rng.Value >= _simConfig.chestUpgradeChance)
                index++;
        }

        return index;
    }

    private int BuyOptions(int index, ref int nextOption)
    {
        for (int bought = 0; bought < _simConfig.maxOptionCount; bought++)
        {
            // Funds and room come first, so a draw is made only for an option that could be
            // bought. A refusal ends the buying for this chest.
            if (!HasOption(nextOption) || index >= TopIndex || Rng.Value < _simConfig.optionAcceptChance)
                break;

            // Paid before the upgrade draw, so a failed upgrade still costs its price.
            DecreaseOptionContent(nextOption++ * _simConfig.optionItem.count);
            if (Rng.Value >= _simConfig.optionUpgradeChance)
                index++;
        }

        return index;
    }

    private void Open(int index)
    {
        var chest = _chestItemConfiguration.chests[index];
        foreach (
            var drop in _chestItemConfiguration.GetDrops(
                gc.Context,
                chest,
                gc.PlayerModel.WorldIndex,
                isRwWatched: false
            )
        )
        {
            if (drop.type == ChestItemConfiguration.RewardType.Perk)
                drop.perk?.ApplyPerk(gc.Player, sourceLevel: true, TileBehaviour.PerkSource, SourceDescription);
            else
                drop.ApplySilent(gc.Player);
        }
    }
}
