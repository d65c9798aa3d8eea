/*
 * Draws a piece of equipment from the drop table that the perk's value selects, and adds it to the
 * player's inventory. The texts, the icon, the effect and ApplyPerk each get the item through
 * GetItem, which stores nothing. They therefore speak of the same item only as far as Draw repeats
 * its result for the same overrideSeed, so pass one seed throughout.
 */
namespace Vantor.Velmora;

/// <summary>Gives a random piece of equipment. The perk's value is the index of its drop table.</summary>
public sealed class InventoryItemPerkDefinition : PerkDefinition
{
    public InventoryConfiguration.ItemDropConfiguration[] itemDropConfigurations = [];
    public string description = "{0}";
    public string amountDescriptionFormat = "x{0}";

    /// <summary>
    /// The first value is cut to a whole number: 2 picks the third table, and so would 2.9. An
    /// empty values array or an index outside the tables throws.
    /// </summary>
    public Item<RarityReference> GetItem(LevelPlayer levelPlayer, float[] values, int overrideSeed) =>
        Draw(overrideSeed, () => Model(levelPlayer).DropItem(itemDropConfigurations[(int)values[0]]));

    public override void ApplyPerk(
        LevelPlayer levelPlayer,
        float[] values,
        bool sourceLevel,
        string source,
        string sourceDesc,
        UICollection<PerkView>? perkViewCollection,
        int overrideSeed
    )
    {
        var model = Model(levelPlayer);
        // Drawn once and kept, so that the item added is also the one named and pictured below.
        var item = GetItem(levelPlayer, values, overrideSeed);
        model.TryAdd(item);

        string name = model.GetNameForItem(item);
        // Without a collection the whole chain is skipped, its arguments included; the item has
        // been handed to the model by then.
        perkViewCollection
            ?.AddElement()
            .UpdateView(
                model.GetIconForItem(item),
                name,
                string.Format(description, name),
                GetAmountDescription(levelPlayer, values, overrideSeed)
            );
    }

    /// <summary>
    /// Colour and size have no effect here: the text is the short one.
    /// </summary>
    public override string GetDescription(
        LevelPlayer levelPlayer,
        float[] values,
        string colorRGB,
        float size,
        int overrideSeed
    ) => GetShortDescription(levelPlayer, values, overrideSeed);

    public override string GetShortDescription(LevelPlayer levelPlayer, float[] values, int overrideSeed) =>
        string.Format(description, Model(levelPlayer).GetNameForItem(GetItem(levelPlayer, values, overrideSeed)));

    /// <summary>
    /// One perk gives one item, so the amount is fixed at 1, "x1" in the default format.
    /// </summary>
    public override string GetAmountDescription(LevelPlayer levelPlayer, float[] values, int overrideSeed) =>
        string.Format(amountDescriptionFormat, 1);

    public override Sprite? GetIcon(LevelPlayer levelPlayer, float[] values, int overrideSeed) =>
        Model(levelPlayer).GetIconForItem(GetItem(levelPlayer, values, overrideSeed));

    /// <summary>The value is an index, which no upgrade may move.</summary>
    public override void ChangeValue(float[] baseValues, float[] values, float change, bool percentage) { }

    /// <summary>There is nothing to show until the item has been drawn, which happens on applying.</summary>
    public override void UpdateUI(
        LevelPlayer levelPlayer,
        float[] values,
        UICollection<PerkView> perkViewCollection,
        int overrideSeed
    ) { }

    public override void PlayParticleEffect(LevelPlayer levelPlayer, float[] values, int overrideSeed)
    {
        // Where no effect player is found, nothing is played and no item is drawn.
        if (InventoryItemEffectPlayer.TryGet(levelPlayer.GameContext!, out var player))
            player.Play(GetItem(levelPlayer, values, overrideSeed));
    }

    /// <summary>
    /// The position is ignored; the effect is the same as without one.
    /// </summary>
    public override void PlayParticleEffect(
        LevelPlayer levelPlayer,
        Vector3 position,
        float[] values,
        int overrideSeed
    ) => PlayParticleEffect(levelPlayer, values, overrideSeed);

    private static InventoryModel Model(LevelPlayer levelPlayer) => InventoryModel.Get(levelPlayer.GameContext!);
}
