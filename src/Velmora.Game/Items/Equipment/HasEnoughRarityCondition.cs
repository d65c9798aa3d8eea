namespace Vantor.Velmora;

/// <summary>Met while the player carries or wears an item of at least this rarity.</summary>
public sealed class HasEnoughRarityCondition : Condition
{
    public RarityReference targetRarity;

    public override bool IsMet(BaseGameContext context) =>
        InventoryModel.Get(context).OwnedItems.Select(item => item.data.rarityIndex).DefaultIfEmpty(-1).Max()
        >= targetRarity.rarityIndex;
}
