/*
 * Fills the detail panel of one item with what InventoryModel knows of it: icon, name, perks,
 * rarity and base stat. UpdateView does all of this in one go and passes the same item to the
 * embedded card, so the two agree. Open only adds a sound to what the base class does.
 */
namespace Vantor.Velmora;

/// <summary>An equipment item's rarity, stat and bonus perks.</summary>
public sealed class VelmoraItemInfoPanel : ItemInfoPanelT<RarityReference>
{
    public Label rarityLabel = null!;
    public Label baseStatLabel = null!;
    public Label baseValueLabel = null!;
    public string baseStatLabelFormat = "{0}:";
    public UICollection<ItemInfoPanelSkillView> skillViewCollection = new();
    public SceneObject bonusPerksParent = null!;
    public AudioEffect? openSoundFx;
    public VelmoraItemPanel itemView = null!;

    public override void Open()
    {
        base.Open();
        openSoundFx?.Play();
    }

    public override void UpdateView(BaseGameContext context, Item<RarityReference> item, bool equipped)
    {
        base.UpdateView(context, item, equipped);
        var model = InventoryModel.Get(context);
        itemIcon?.Sprite = model.GetIconForItem(item);
        itemNameLabel?.Text = model.GetNameForItem(item);
        // Perk icons and texts are worked out for the current level's player, so a level must be
        // loaded when the panel is updated.
        ShowPerks(context.MenuManager.CurrentLevel!, model.GetBonusPerks(item));

        rarityLabel.Text = item.data.Rarity.rarityName;
        rarityLabel.Color = item.data.Rarity.color;

        var stat = model.GetBaseStatForItem(item);
        baseStatLabel.Text = string.Format(baseStatLabelFormat, stat.StatPerkDefinition.statName);
        baseValueLabel.Text = Utility.FormatValueCompactStyle(stat.Value);
        itemView.SetItem(model, item);
    }

    private void ShowPerks(LevelPlayer level, List<Perk> perks)
    {
        // Rows of the item shown before are dropped first, as AddElement only appends.
        skillViewCollection.Count = 0;
        foreach (var perk in perks)
            skillViewCollection.AddElement().UpdateView(perk.GetIcon(level), perk.GetDescription(level));
        // An item without perks hides the whole section and not just its rows.
        bonusPerksParent.SetActive(perks.Count > 0);
    }
}
