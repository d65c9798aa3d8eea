namespace Vantor.Velmora;

public sealed partial class VelmoraPurchaseModule
{
    private static IEnumerable<Item<RarityReference>> DrawEquipment(AGameContext context, int count)
    {
        var drops = ChestItemConfiguration
            .GetConfigurationFromContext(context)
            .GetDropConfig(PlayerModel.Get(context).WorldIndex);
        for (int i = 0; i < count; i++)
            yield return InventoryModel.Get(context).DropItem(drops.itemDropData.dropConfig);
    }

    // Each card is added before the next is drawn, since a draw depends on which pets are owned.
    private static IEnumerable<ItemSet.ItemPath> DrawAndAddPets(AGameContext context, int count)
    {
        var pets = PetModel.Get(context);
        for (int i = 0; i < count; i++)
        {
            var pet = pets.DropPet();
            if (!pet.IsValid)
                continue;
            pets.AddPetCard(pet, 1);
            yield return pet;
        }
    }

    /// <summary>
    /// Grants the contents. The placeholders and the equipment are taken out of the list, so that it holds on return
    /// only what the base module claimed.
    /// </summary>
    private Gains Grant(AGameContext context, List<ShopContent> contents, string source, string sourceDesc)
    {
        var items = ItemConfiguration.GetConfigurationFromContext(context);
        var equipmentSets = InventoryConfiguration.GetConfigurationFromContext(context).ItemSets;
        var gains = new Gains(contents, [], []);
        for (int index = 0; index < contents.Count; )
        {
            var content = contents[index];
            if (content.item == items.drawedItemPath)
                gains.Equipment.AddRange(DrawEquipment(context, content.count));
            else if (content.item == items.drawedPetPath)
                gains.Pets.AddRange(DrawAndAddPets(context, content.count));
            else if (equipmentSets.Contains(content.item.set))
                gains.Equipment.Add(content.GetItemData<Item<RarityReference>>());
            else
            {
                index++;
                continue;
            }
            contents.RemoveAt(index);
        }

        foreach (var piece in gains.Equipment)
            InventoryModel.Get(context).TryAdd(piece);
        base.ClaimContents(context, gains.Plain, source, sourceDesc);

        var currencies = context.GameProgressValue.GetQuantityItemSet(items.currencySet);
        foreach (var content in gains.Plain.Where(content => content.item.set == items.currencySet))
            context.EventBusManager.Invoke(
                new TransactionSucceedEvent(
                    content.item.Item.name,
                    content.count,
                    currencies[content.item.id],
                    source,
                    sourceDesc
                )
            );
        return gains;
    }

    /// <summary>What one claim gave, each kind in the order of gain.</summary>
    private sealed record Gains(
        List<ShopContent> Plain,
        List<Item<RarityReference>> Equipment,
        List<ItemSet.ItemPath> Pets
    )
    {
        /// <summary>Drawn pets are always shown.</summary>
        public bool ShouldBeRevealed(bool displayContents) =>
            Pets.Count > 0 || (displayContents && Plain.Count + Equipment.Count > 0);
    }
}
