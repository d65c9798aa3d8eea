/*
 * Shows an item's sprite and name and offers one of two buttons, depending on whether the item is
 * equipped. It equips nothing itself: the two request events are the buttons' own click events,
 * and listeners do the work. Close only deactivates the object; the deactivation then detaches the
 * close buttons and raises OnClosedEvent.
 */
namespace Vantor.InventorySystem;

/// <summary>Describes one item and offers to equip or unequip it. It is open while its object is active.</summary>
public class ItemInfoPanelT<T> : Component
    where T : unmanaged
{
    public Button equipButton = null!;
    public Button unequipButton = null!;
    public Button[] closeButtons = [];
    public Image? itemIcon;
    public Label? itemNameLabel;

    public DesignerEvent OnClosedEvent { get; } = new();

    public DesignerEvent OnEquipRequestedEvent => equipButton.Clicked;

    public DesignerEvent OnUnequipRequestedEvent => unequipButton.Clicked;

    public virtual void Open() => SceneObject.SetActive(true);

    public virtual void Close() => SceneObject.SetActive(false);

    public virtual void UpdateView(BaseGameContext context, Item<T> item, bool equipped)
    {
        equipButton.SceneObject.SetActive(!equipped);
        unequipButton.SceneObject.SetActive(equipped);
        itemIcon?.Sprite = item.path.Item.sprite;
        itemNameLabel?.Text = item.path.Item.name;
    }

    protected override void OnActivate()
    {
        foreach (var button in closeButtons)
            button.Clicked.Add(Close);
    }

    protected override void OnDeactivate()
    {
        foreach (var button in closeButtons)
            button.Clicked.Remove(Close);
        // Raised here rather than in Close, so hiding the object in another way notifies listeners
        // too.
        OnClosedEvent.Raise();
    }

    protected override void OnTeardown()
    {
        // This also drops click listeners added straight to the button, as both names lead to one
        // event.
        OnEquipRequestedEvent.RemoveAll();
        OnUnequipRequestedEvent.RemoveAll();
        OnClosedEvent.RemoveAll();
    }
}
