/*
 * Passes each click of its button to the onClick subscribers along with itself, so that they can
 * read or fill in its item.
 */
namespace Vantor.InventorySystem;

/// <summary>A button that stands for one leveled item.</summary>
[Serializable]
public sealed class AddButton
{
    public Button button = null!;
    public Item<LeveledItem> item;

    public event Action<AddButton>? onClick;

    public void AddListener(Action<AddButton> callback)
    {
        onClick += callback;
        button.Clicked.RemoveAddListener(HandleClick);
    }

    public void HandleClick() => onClick?.Invoke(this);
}
