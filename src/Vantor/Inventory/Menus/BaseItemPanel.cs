namespace Vantor.InventorySystem;

/// <summary>One item card: in a grid, in a slot, or in flight between them.</summary>
public abstract class BaseItemPanel<T> : UIAnimatorController
    where T : unmanaged
{
    public Label? nameText;
    public Image? iconImage;
    public Button? button;

    [Transient]
    public Action<BaseItemPanel<T>>? onClick;

    /// <summary>Free for the owner's use.</summary>
    [Transient]
    public int Tag { get; set; }

    public Item<T> Item { get; private set; }

    public Type DataType => typeof(T);

    public virtual void SetItem(BaseGameContext ctx, Item<T> item)
    {
        var entry = item.IsValid ? item.path.Item : null;
        SetItem(item, entry?.name ?? "", entry?.sprite);
    }

    public virtual void SetItem(Item<T> item, string itemName, Sprite? icon)
    {
        Item = item;
        nameText?.Text = itemName;
        iconImage?.Sprite = icon;
        button?.Clicked.RemoveAddListener(ClickAction);
    }

    private void ClickAction() => onClick?.Invoke(this);
}
