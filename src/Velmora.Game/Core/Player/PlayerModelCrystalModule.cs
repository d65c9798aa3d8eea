namespace Vantor.Velmora;

/// <summary>Lists the crystals that the player holds.</summary>
public sealed class PlayerModelCrystalModule(BaseGameContext context)
{
    /// <summary>One path for every crystal held, in the order of the set.</summary>
    public List<ItemSet.ItemPath> GetCrystals()
    {
        var set = ItemConfiguration.GetConfigurationFromContext(context).crystalSet;
        var held = context.BaseGameProgressValue.GetQuantityItemSet(set);
        return
        [
            .. set.items.SelectMany(item =>
                Enumerable.Repeat(new ItemSet.ItemPath(set, item.Key), Math.Max(held[item.Key], 0))
            ),
        ];
    }
}
