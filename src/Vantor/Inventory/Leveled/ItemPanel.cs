namespace Vantor.InventorySystem;

/// <summary>An item card that shows its level, counted from 1.</summary>
public class ItemPanel : BaseItemPanel<LeveledItem>
{
    public Label? levelText;

    public override void SetItem(BaseGameContext ctx, Item<LeveledItem> item)
    {
        base.SetItem(ctx, item);
        levelText?.Text = (item.data.level + 1).ToString();
    }
}
